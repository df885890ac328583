namespace Ostravine.CS_General;

/// <summary>Asks for one page of a ranking.</summary>
public class GE_GetGameListC
{
    /// <summary>Counted from 1.</summary>
    public int page;

    /// <summary>0 all time, 1 by day, 2 by week, 3 newest.</summary>
    public int type;
}

/// <summary>Asks for a game with its content.</summary>
public class DownLoadOneGameAllC
{
    /// <summary>True for the version that passed review, false for the one being edited and tested.</summary>
    public bool is_review;

    /// <summary>The game's author: an id from a reply, or the caller's own uid.</summary>
    public string? to_uid;

    public string? game_idx;

    /// <summary>The client never sets it.</summary>
    public string? up_pwd;
}

/// <summary>Sets the title (<see cref="n"/>) and the summary of a game.</summary>
public class GE_SetName_SummaryC
{
    public string? n;
    public string? summary;
    public string? idx;
}

/// <summary>The body of an account registration; the name and the password travel in the query.</summary>
public class GE_CreateAuthorInfoC
{
    public string? nick_name;
}

/// <summary>Asks for a game's title and summary; the client never sends it.</summary>
public class GE_GetName_SummaryC
{
    public string? idx;
}

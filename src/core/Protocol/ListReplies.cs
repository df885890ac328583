namespace Ostravine.CS_General;

/// <summary>One page of a ranking; an empty list means there is no such page.</summary>
public class GE_GetGameListRC : GE_NormalRC
{
    /// <summary>The number of pages of the whole ranking.</summary>
    public int sum_page;

    public List<GE_GetGameListOneRC>? list_g;
}

/// <summary>One row of a game list: the game's figures and its title page.</summary>
public class GE_GetGameListOneRC
{
    public GE_GameInfo? g_info;
    public GameEditDB_InfoOne? e_info;
}

/// <summary>The base of the replies that list a player's games.</summary>
public class GE_ShareGameRC : GE_NormalRC
{
    public int g_id;
}

/// <summary>The games that the caller created.</summary>
public class GetCreateGameListRC : GE_ShareGameRC
{
    public List<GE_GetGameListOneRC>? list_g;

    /// <summary>The caller has registered an author account.</summary>
    public bool isZC;
}

/// <summary>The games that the caller has opened.</summary>
public class GetBrowseListRC : GE_ShareGameRC
{
    public List<GE_GetGameListOneRC>? list_g;
}

/// <summary>Games by author and index; the client never uses it.</summary>
public class GE_UidGameNumRC : GE_NormalRC
{
    public List<GE_UidGameNum>? list;
}

/// <summary>One row of <see cref="GE_UidGameNumRC"/>.</summary>
public class GE_UidGameNum
{
    public string? uid;
    public int idx;
}

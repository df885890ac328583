namespace Ostravine.CS_General;

/// <summary>Names the game just created.</summary>
public class NewGameRC : GE_NormalRC
{
    public string? idx;
}

/// <summary>A game with its content; it travels packed.</summary>
public class DownLoadOneGameAllRC : GE_NormalRC
{
    public GameEditDB_InfoOne? g_info;

    /// <summary>The content package.</summary>
    public UpdateEventD? g_version_d;

    public string? idx;

    /// <summary>The author's nickname.</summary>
    public string? nick_name;

    public bool CanEdit;
}

/// <summary>A game's title page as the server now holds it.</summary>
public class GE_GetName_SummaryRC : GE_NormalRC
{
    public GameEditDB_InfoOne? info;
}

/// <summary>A bare answer to a change of title; never used.</summary>
public class GE_SetName_SummaryRC : GE_NormalRC;

/// <summary>The uploaded versions of a game that the server keeps.</summary>
public class GetEditSD_ListRC : GE_NormalRC
{
    public List<GetEditSD_ListRC_One> list = [];
}

/// <summary>One uploaded version.</summary>
public class GetEditSD_ListRC_One(string? v, int c)
{
    /// <summary>The version number; the wire carries this spelling.</summary>
    public string? verion = v;

    /// <summary>The upload time in whole seconds.</summary>
    public int create_t = c;
}

/// <summary>The public id of a submitted game and, when a test was opened, its password.</summary>
public class GE_SubmitReviewRC : GE_NormalRC
{
    public string? pwd;
    public int g_id;
}

/// <summary>The answer to a rating.</summary>
public class SetStarRateRC : GE_NormalRC
{
    /// <summary>The stars that the caller gave this game before; 0 for a first rating.</summary>
    public int pre_s;
}

/// <summary>Where a test game is found: its author's id and its index.</summary>
public class GE_GetTestGameRC : GE_NormalRC
{
    public string? uid;
    public string? idx;
}

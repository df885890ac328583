namespace Ostravine.CS_General;

/// <summary>A game's place in the workshop: whose it is, how often it was played, its review, test and ratings.</summary>
public class GE_GameInfo
{
    public bool isUnAdd;

    /// <summary>The all-time play count.</summary>
    public int sum_play;

    /// <summary>When the game first passed review.</summary>
    public int first_pass_t;

    /// <summary>The author's id, to be sent back as <see cref="DownLoadOneGameAllC.to_uid"/>.</summary>
    public string? uid;

    public string? idx;
    public GE_GameDayInfo day_info = new();
    public GE_GameDayInfo week_info = new();
    public GE_ReviewGame review_info = new();
    public GE_TestGame test_info = new();
    public GE_StarRate star_info = new();
}

/// <summary>A counter that restarts with each period; <see cref="idx"/> is the period's number.</summary>
public class GE_GameTimeInfo
{
    public int sum;
    public int idx;

    public void Add(int now_idx)
    {
        sum = now_idx == idx ? sum + 1 : 1;
        idx = now_idx;
    }
}

/// <summary>A counter by day; the week counter of a game has this type too.</summary>
public class GE_GameDayInfo : GE_GameTimeInfo;

/// <summary>A counter by week.</summary>
public class GE_GameWeekInfo : GE_GameTimeInfo;

/// <summary>A version that was released, and when.</summary>
public class GE_ReviewBase
{
    public int time;
    public int version;
}

/// <summary>The version that passed review, and the one that waits for it.</summary>
public class GE_ReviewGame : GE_ReviewBase
{
    public int submit_t;

    /// <summary>The version that waits for review; 0 when none does.</summary>
    public int un_review_v;
}

/// <summary>An open test with its password and its testers.</summary>
public class GE_TestGame : GE_ReviewBase
{
    public string? pwd;
    public List<string> test_uid = [];
}

/// <summary>The number of ratings and the sum of their stars.</summary>
public class GE_StarRate
{
    public int num;
    public int star;
}

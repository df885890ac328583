namespace Ostravine.Simulation;

/// <summary>The event table as stored.</summary>
public class EventD : NamedTableD<EventOneD>;

/// <summary>The result of saving an event in the editor.</summary>
public class EventSetD
{
    /// <summary>Why it was refused; null when it was accepted.</summary>
    public string? have_s;

    /// <summary>The event was renamed, and its old name is gone.</summary>
    public bool is_del;
}

/// <summary>How running an option went.</summary>
public class EventPassD
{
    public List<E_PassRandD> list_rand = [];
    public bool isRandSuc;

    /// <summary>The option had a judgement.</summary>
    public bool isEventRand;

    /// <summary>The option brought nothing worth telling.</summary>
    public bool isEventRandAllFaild;

    public double fix_rate = 1;
    public double jj_rate;

    /// <summary>The chance of the judgement's "随机" key.</summary>
    public double rand_rate;

    public bool isEventRandFail() => isEventRand && !isRandSuc;
}

/// <summary>One rated key of a judgement, with the threshold that was compared.</summary>
public class E_PassRandD(string n, double v, double un_lv, int rate)
{
    public string n = n;
    public double v = v;
    public double un_lv = un_lv;
    public int rate = rate;

    public string ToS() => $"{n} {v:F1} {un_lv:F0} {rate}";
}

/// <summary>Options for showing an event.</summary>
public class ShowEventC
{
    public bool isCheckGTH;
    public string? do_action;
    public Action? win_close;
}

/// <summary>The events of one game that the player has seen, in any life.</summary>
public class EventShowHistory
{
    public List<string> list_s = [];
}

namespace Ostravine.DevTools;

/// <summary>The worth of an event, which is that of its last option.</summary>
public class CalTestAdd
{
    public int sum;

    /// <summary>The sum without signs: how much is at stake.</summary>
    public int abs_num;

    public string? n;
}

/// <summary>The worth of one option, under the name "event_option".</summary>
public class CalTestEventPassOneD(string n, int sum, int abs)
{
    public string n = n;
    public int sum = sum;
    public int abs = abs;
}

/// <summary>The options that a listing has valued.</summary>
public class CalTestEventPassD
{
    public List<CalTestEventPassOneD> list_d = [];
}

/// <summary>A follow-up event, and the name of the event that led to it.</summary>
public class CalTestEventD(EventOneD e, string from_e)
{
    public EventOneD e = e;
    public string from_e = from_e;
}

namespace Ostravine.DevTools;

/// <summary>A scripted test event: an entry that is both an event and an action, with the option to take.</summary>
public class TestSD_EventD(string n, string a)
{
    /// <summary>How often each test event has been done.</summary>
    public static readonly Dictionary<string, int> dic_do_times = [];

    public string n = n;

    /// <summary>The option's label.</summary>
    public string a = a;

    public static bool CanDoE(string n) => n switch
    {
        "扫荡魔族" => SaveData.GI().m_oPlayer.getIsHaveTF(Words.Invasion),
        "魔族决战" => !dic_do_times.ContainsKey(n),
        _ => true,
    };

    /// <summary>Counts a test event as done.</summary>
    public static void EndE(string n) => G_Fun.AddDicIntNum(dic_do_times, n, 1);
}

/// <summary>A practice, and how much it adds to the property that is wanted.</summary>
public class TestSD_A_List_D(string n, double num)
{
    public string n = n;
    public double num = num;
}

/// <summary>Whether a title step can be taken.</summary>
public class TestSD_DW_D
{
    public bool isCanDo;
}

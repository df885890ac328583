namespace Ostravine.Simulation;

/// <summary>One value of a character.</summary>
public class MP_DicNum(string key, double m_dNum) : IClone
{
    public double m_dNum = m_dNum;
    public string key = key;

    /// <summary>Where a total comes from. Only the records of a totals table have it, and it is never saved.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public List<MP_FromC>? list_gen;
}

/// <summary>One contribution to the total <c>n</c>.</summary>
public class MP_FromC(string n, double num, string from, string? p_n = null) : ZX_PD_GenBase(n, num)
{
    /// <summary>The <see cref="from"/> of the value that a total holds of its own, before its parts.</summary>
    public const string Own = "基础";

    /// <summary>The part that contributes, or <see cref="Own"/>.</summary>
    public string from = from;

    /// <summary>The property through which the part was reached.</summary>
    public string? p_n = p_n;
}

/// <summary>A talent or buff that a character holds.</summary>
public class MP_SaveBuff(string key, int m_dStartT, int m_uLv) : IClone
{
    /// <summary>The day number of its last change.</summary>
    public int m_dStartT = m_dStartT;

    public int m_uLv = m_uLv;
    public string key = key;
}

/// <summary>A character's experience in one job.</summary>
public class MP_JobOneD(string name, int exp) : IClone
{
    public string name = name;
    public int exp = exp;
}

/// <summary>A character's jobs.</summary>
public class MP_JobD
{
    public Dictionary<string, MP_JobOneD> dic_job = [];
}

/// <summary>How far an action has come.</summary>
public class MP_A_Progress(string n, int nowProgress) : IClone
{
    public string n = n;
    public int nowProgress = nowProgress;
}

/// <summary>Steers a change of a value that the realm caps, and reports on it.</summary>
public class AddDicNum4LimitJJ_D
{
    /// <summary>Set when the cap applied.</summary>
    public bool isLimit;

    /// <summary>Store the result; otherwise the change is only tried.</summary>
    public bool isFlush;
}

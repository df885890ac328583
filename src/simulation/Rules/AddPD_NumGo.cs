namespace Ostravine.Simulation;

/// <summary>A trace of the modifiers that act on a change.</summary>
public class AddPD_NumGo
{
    /// <summary>Make the change as well; otherwise the modifiers are only collected.</summary>
    public bool isFlush;

    /// <summary>The modifiers by name, in the order found.</summary>
    public Dictionary<string, AddPD_NumOne> dic = [];

    /// <summary>The modifiers of all held talents, by the property that they act on.</summary>
    public Dictionary<string, List<AddPD_NumOne>> bf_dic = [];

    /// <summary>Records a modifier; two of one name add up.</summary>
    public void Add(string n, double v, int type)
    {
        if (!dic.TryAdd(n, new(n, v, type)))
            dic[n].num += v;
    }

    public void AddBuff(string property, string talent, double v, int type) =>
        G_Fun.addToListDic(new AddPD_NumOne(talent, v, type), property, bf_dic);

    /// <summary>Records the talents' modifiers of one property.</summary>
    public void AddBuffEnd(string property)
    {
        foreach (var modifier in bf_dic.GetValueOrDefault(property) ?? [])
            Add(modifier.n, modifier.num, modifier.type);
    }
}

/// <summary>One modifier, as a fraction: 0.5 is +50 %.</summary>
public class AddPD_NumOne(string n, double num, int type) : ZX_PD_GenBase(n, num)
{
    public int type = type;
}

/// <summary>Receives the experience behind a level.</summary>
public class getPD_LV_Pass
{
    public int now_exp;
}

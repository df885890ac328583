namespace Ostravine.Simulation;

using Provenance = Dictionary<string, List<MP_FromC>>;

public partial class PropertyData
{
    /// <summary>The sum of the parts of every property that has any; <paramref name="dic"/> collects their sources.</summary>
    public Dictionary<string, double> getAddSumV(MP_Data pd, Provenance? dic = null) =>
        Names.Where(name => PartsOf(name) is not null).ToDictionary(name => name, name => getAddSum4OneV(pd, name, null, dic));

    /// <summary>The sum of the parts of <paramref name="n"/>, or its base value when it has none.</summary>
    /// <param name="pre_n">The top property that is being summed.</param>
    /// <param name="sub_n">The sum that asks for this one.</param>
    public double getAddSum4OneV(MP_Data pd, string n, string? pre_n = null, Provenance? dic = null, string? sub_n = null)
    {
        string top = string.IsNullOrEmpty(pre_n) ? n : pre_n;
        if (PartsOf(n) is not { } parts)
            return LeafValue(pd, n, top, dic, sub_n);
        double sum = 0;
        foreach (string part in parts)
            sum += getAddSum4OneV(pd, part, top, dic, n);
        if (top != n && dic is not null && dic.TryGetValue(top, out var lines))
            MergeLines(lines, top, n, sub_n);
        return sum;
    }

    /// <summary>Whether <paramref name="t_s"/> is <paramref name="f_s"/> or is counted in it at face value.</summary>
    public bool isContainAdd(string f_s, string t_s)
    {
        if (f_s == t_s)
            return true;
        if ((f_s, t_s) is (Words.Lifespan, Words.Realm) or ("势力", Words.Power))
            return false;
        return PartsOf(f_s) is { } parts && parts.Exists(part => isContainAdd(part, t_s));
    }

    /// <summary>The leaves of a property's part tree.</summary>
    public List<string> getListA(string n) => PartsOf(n) is { } parts ? [.. parts.SelectMany(getListA)] : [n];

    internal List<string>? PartsOf(string name) => getD4Name(name)?.add is { Count: > 0 } parts ? parts : null;

    private static double LeafValue(MP_Data pd, string name, string top, Provenance? sources, string? parent)
    {
        double value = pd.getDicNum(name, is_base: true);
        if (top == Words.Lifespan && name == Words.Realm)
            value = Tables.Realms.getD4Idx((int)value).add_sm;
        if (sources is not null && value != 0)
            G_Fun.addToListDic(new MP_FromC(top, value, name, parent), top, sources);
        return value;
    }

    private static void MergeLines(List<MP_FromC> lines, string top, string nested, string? parent)
    {
        var own = lines.FindAll(line => line.p_n == nested);
        if (own.Count == 0)
            return;
        lines.RemoveAll(line => line.p_n == nested);
        lines.Add(new MP_FromC(top, own.Sum(line => line.num), nested, parent));
    }
}

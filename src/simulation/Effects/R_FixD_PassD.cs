namespace Ostravine.Simulation;

/// <summary>How an option's judgement went, for the effect that it gates.</summary>
public class R_FixD_PassD
{
    /// <summary>The event itself missed its chance.</summary>
    public bool isEventUnRun;

    public bool isSuc = true;

    /// <summary>The event's name.</summary>
    public string? e_n;

    public string? r_rand4UnLvSum;
    public double rand_jj_fix;

    /// <summary>The judgement's first key, once for each item, with its threshold in <see cref="list_r_v"/>.</summary>
    public List<string>? list_r_k;

    public List<double>? list_r_v;
    public List<double>? list_f_r;

    /// <summary>For each item, 0 when it belongs to success and anything else when to failure.</summary>
    public List<double>? list_f_r_type;

    /// <summary>The chance of an item, by its index.</summary>
    public Dictionary<string, double>? pass_dic_f_r;

    /// <summary>Empty lists are kept as absent ones, and the level list is not kept.</summary>
    public R_FixD_PassD(
        List<string>? keys, List<double>? values, List<int>? unLv, List<double>? outcomeTypes,
        Dictionary<string, double>? chances, string? e_n, bool isEventUnRun)
    {
        if (keys is { Count: > 0 })
            (list_r_k, list_r_v) = (keys, values);
        list_f_r_type = outcomeTypes is { Count: > 0 } ? outcomeTypes : null;
        pass_dic_f_r = chances is { Count: > 0 } ? chances : null;
        this.e_n = e_n;
        this.isEventUnRun = isEventUnRun;
    }
}

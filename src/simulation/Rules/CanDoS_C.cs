namespace Ostravine;

/// <summary>Whether an action, upgrade or option is open, and the lines that tell what it asks and gives.</summary>
public partial class CanDoS_C
{
    /// <summary>The kind of refusal.</summary>
    public string? type;

    /// <summary>The refusal text; empty when allowed.</summary>
    public string? can_s;

    /// <summary>The item that failed.</summary>
    public ZX_PD_CostOne? un_pass;

    /// <summary>The display lines.</summary>
    public List<ZX_PD_CheckOne>? l_ck;

    public bool isCanDo() => string.IsNullOrEmpty(can_s);

    /// <summary>Refuses with a reason that is its own text.</summary>
    public void Add4S(string kind) => (type, can_s) = (kind, MultiLang.S(kind));

    /// <summary>Refuses <paramref name="name"/> because an item failed.</summary>
    public void Add4UnPass(ZX_PD_CostOne item, string? name)
    {
        un_pass = item;
        type = MultiLang.getUnPassType(item);
        can_s = MultiLang.GetNoneHaveS(item.n, item.num, name, item);
    }

    /// <summary>Refuses when the check failed; a passed one changes nothing.</summary>
    public void AddRewardUnPass(PassRewardD? result, string? name)
    {
        if (result?.check_unPass_cost is { } item)
            Add4UnPass(item, name);
    }
}

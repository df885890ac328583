namespace Ostravine.Simulation;

/// <summary>The result of a check: the item that failed, or the amounts to give and take.</summary>
public class PassRewardD
{
    public Dictionary<string, PassRewardOneD> dic = [];

    /// <summary>The item that failed; null when the check passed.</summary>
    public ZX_PD_CostOne? check_unPass_cost;

    /// <summary>The effect that was checked, for a caller that asked for it.</summary>
    public R_FixRetD? r_fix_d;

    public void AddOne(string n, double add, double sub)
    {
        dic.TryAdd(n, new(n, 0, 0));
        dic[n].add += add;
        dic[n].sub += sub;
    }

    /// <summary>Tells of a failure: always when there are no screens, and as a toast only when asked.</summary>
    public void ShowMsg(string? name, bool isToast)
    {
        if (check_unPass_cost is not { } item)
            return;
        string text = MultiLang.GetNoneHaveS(item.n, item.num, name, item);
        if (!Game_KV.GI().bIsClient)
            GIC.G<UI_Ma>().ShowCenterText(text);
        else if (isToast)
            GIC.G<ClientFun>().ShowCenterText(text);
    }
}

/// <summary>How much of a name is given and how much taken, both as magnitudes.</summary>
public class PassRewardOneD(string n, double add, double sub)
{
    public string n = n;
    public double add = add;
    public double sub = sub;

    /// <summary>The amount is a percentage.</summary>
    public bool isRate;

    /// <summary>The amount with its sign, for a help text.</summary>
    public string getFixShowS() => G_Fun.NumAddOrSubString(add != 0 ? add : sub, " ", false) + (isRate ? "%" : "");
}

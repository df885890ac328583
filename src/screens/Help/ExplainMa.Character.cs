using static Ostravine.Core.MultiLang;

namespace Ostravine;

public partial class ExplainMa
{
    /// <summary>The body for a property: what modifies its changes, and where its value comes from.</summary>
    public static string? GetShowE4Pro(string name, ExplianE e, MP_Data pd, string? none = null)
    {
        if (Tables.Properties.getD4Name(name) is null)
            return none;
        string modifiers = Modifiers(name, pd);
        if (pd.getDicNum().GetValueOrDefault(name)?.list_gen is not { } sources)
            return modifiers;
        return modifiers + (modifiers == "" ? "" : "\n\n")
            + string.Join('\n', sources.Select(source => $"{SourceName(source.from)} {G_Fun.NumToString(source.num, 0)}"));
    }

    /// <summary>The body for a talent: its level, how long it lasts, what it gives and what follows it.</summary>
    public static string? GetShowE4Buff(string name, ExplianE e, MP_Data pd, string? none = null)
    {
        if (Tables.Talents.getD4Name(name) is not { } talent)
            return none;
        int level = pd.getBuff4Key(talent.name)?.m_uLv ?? 1;
        string progress = string.IsNullOrEmpty(talent.exp_tag)
            ? ""
            : $"({G_Fun.NumToString(Calculate.GetPD_Num(pd, talent.exp_tag), 0)}/{G_Fun.NumToString(NextThreshold(level), 0)})";
        string duration = talent.time == PD_BuffOneD.Forever
            ? S("无限期")
            : HB_S(new(talent.time.ToString()) { isUnToS = true }, new("天-复数"));

        string text = $"\n{S("等级")}:{level}{progress}\n\n{S("时长")}:{duration}\n";
        if (talent.GetRewardList(1) is { Count: > 0 } rewards)
            text += "\n" + Section(S("奖励"), rewards.Select(one => $"{Link(ExplianE.属性, one.n)} {one.getFixShowS()}/{S("级")}"));
        return string.IsNullOrEmpty(talent.end_event) ? text : text + "\n" + Section(S("结束后"), Markup.Escape(talent.end_event));
    }

    /// <summary>The body for a starting preset: what it gives.</summary>
    public static string? GetShowE4PD_Init(string name, ExplianE e, MP_Data pd, string? none, GetShowE_PassD? pass_d)
    {
        if (GIC.G<PD_Init>().getD4Name(name) is not { } preset)
            return none;
        return Section(S("奖励"), (preset.add_n ?? []).Zip(preset.add_rate ?? [], Gift));

        static string Gift(string gift, int amount) => Tables.Talents.getD4Name(gift) is null
            ? Markup.Escape(gift) + G_Fun.NumAddOrSubString(amount, " ")
            : Link(ExplianE.加成, gift);
    }

    /// <summary>The section on what would scale a change of a property; empty when nothing would.</summary>
    private static string Modifiers(string property, MP_Data pd)
    {
        var trace = new AddPD_NumGo();
        Calculate.AddPD_Num(pd, property, 10, null, trace);
        return trace.dic.Count == 0
            ? ""
            : Section(Term("修正属性"), trace.dic.Values.Select(one => $"{Markup.Escape(one.n)}{Percent(one.num)}%"));
    }

    private static string SourceName(string from) => from == MP_FromC.Own ? S(from) : Markup.Escape(from);

    // The text drops decimals, so a factor stored as 0.28999… must not read as 28.
    private static string Percent(double factor) => G_Fun.NumAddOrSubString(Math.Round(factor * 100, 3), "", isShow: true);
}

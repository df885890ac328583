using static Ostravine.Core.MultiLang;

namespace Ostravine;

public partial class ExplainMa
{
    /// <summary>The body for an action: what it trains, asks and gives, the events it can bring, and what modifies it.</summary>
    public static string? GetShowE4Practice(string name, ExplianE e, MP_Data pd, string? none = null)
    {
        if (Tables.Practice.getD4Name(name) is not { } action)
            return none;
        string trained = ExperienceName(name);
        bool trainsProperty = Tables.Properties.getD4Name(trained) is not null;

        string text = trainsProperty ? Section(Term("经验类型"), Markup.Escape(trained)) + LevelSection(name, pd) : "";
        if (getShowS(EffectOf(action, trained, pd), pd, name, null, "") is { Length: > 0 } effect)
            text += (trainsProperty ? "\n" : "") + effect;
        if (Tables.Events.getListD4Type(name) is { Count: > 0 } events)
            text += "\n" + Section(S("事件"), events.Select(one => Markup.Escape(one.name)));
        if (trainsProperty && Modifiers(trained, pd) is { Length: > 0 } modifiers)
            text += "\n\n" + modifiers;
        return text;
    }

    /// <summary>The body for a job: its actions, the character's level in it, and what entering and rising take.</summary>
    public static string? GetShowE4Job(string name, ExplianE e, MP_Data pd, string? none = null)
    {
        if (Tables.Jobs.getD4Name(name) is not { isJob: true } job)
            return none;
        var actions = (job.add_a ?? []).Prepend(name).Select(action => Link(ExplianE.行动, action) + " ");

        string text = Section(S("可进行"), actions) + LevelSection(name, pd);
        if (job.max_lv != 0)
            text += "\n" + Section(S("最高级"), job.max_lv.ToString());
        if (job.ask_k is { Count: > 0 } asked)
            text += "\n" + Section(S("职业要求"), asked.Zip(job.ask_v ?? [], (key, least) => $"{Markup.Escape(key)}:{G_Fun.NumToString(least)}"));
        if (job.up_k is { Count: > 0 })
        {
            var upgrade = Calculate.CheckCanDoS(pd, name + JobTypeData.UpgradeSuffix, isFlush: false, isShowCenterMsg: false);
            text += $"\n{S("升级要求")}:\n{upgrade.getCK_ShowS(isClick: true, Tab, "")}";
        }
        return $"{text}\n\n{S("提示蓝色")}";
    }

    /// <summary>The body for an event: its options, or what the option that is asked about would do.</summary>
    public static string? GetShowE4Event(string name, ExplianE e, MP_Data pd, string? none, GetShowE_PassD? pass_d)
    {
        if (Tables.Events.getD4Name(name) is not { } subject)
            return none;
        int level = subject.getLV(pd);
        string text = pass_d?.event_a is { Length: > 0 } option && subject.getFixD4Name(option, isRun: false, pd) is { } effect
            ? $"{S("选择")}:{Markup.Escape(option)}\n\n{getShowS(effect.getResult(isAdd: true, RangeRand: false, level), pd, name, "", "")}"
            : "\n" + Section(S("可进行"), (subject.action ?? []).Select(Markup.Escape));
        return $"{text}\n\n{getLV_Explain()}:{level}\n";
    }

    private static string ExperienceName(string action) =>
        Tables.Practice.getD4Name(action)?.exp_type is { Length: > 0 } other ? other : action;

    private static R_FixRetD EffectOf(PracticeDataOneD action, string trained, MP_Data pd)
    {
        var effect = action.getResult(Calculate.getPD_LV(pd, action.name), isAdd: true, RangeRand: false);
        if (Tables.Jobs.isJob(trained))
        {
            int experience = Math.Max(1, Tables.Realms.getDoAddExp().ElementAtOrDefault(Calculate.getPD_LV(pd, trained)));
            effect.reward_list.Add(new ZX_PD_RewardOne("经验", experience, 100, 0, 0, true, null));
        }
        return effect;
    }

    private static string LevelSection(string action, MP_Data pd)
    {
        int level = Calculate.getPD_LV(pd, action);
        string reached = G_Fun.NumToString4DB_Show(Calculate.GetPD_Num(pd, ExperienceName(action)), 0);
        return "\n" + Section(getLV_Explain(), $"{level}({reached}/{G_Fun.NumToString4DB_Show(NextThreshold(level), 0)})");
    }

    /// <summary>The experience that the next level takes; from the top of the ladder on, that of the top.</summary>
    private static int NextThreshold(int level) =>
        Tables.Realms.getLV_Exp().ElementAtOrDefault(Math.Min(level + 1, Tables.Realms.getMaxLv()));
}

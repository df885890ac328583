using static Ostravine.Core.MultiLang;

namespace Ostravine;

/// <summary>Composes help texts, with links to further help, from the content tables and the living character.</summary>
public partial class ExplainMa : GIC
{
    private const string Tab = CanDoS_C.Indent;
    private const string NextItem = "\n" + Tab;

    /// <summary>The help of a kind on a name. A name that its table lacks gets the head line alone.</summary>
    public static Expain4Show GetShowE(string name, ExplianE e, MP_Data pd, GetShowE_PassD? pass_d = null)
    {
        var help = new Expain4Show { baseS = Title(name, e), e_s = S(e.ToString()), detail = Body(name, e, pd, pass_d) ?? "" };
        if (e is not (ExplianE.自定义 or ExplianE.初始化))
            Log.Guard(() => help.detail = WithHead(Head(name, e, pd, pass_d), help.detail));
        return help;
    }

    public static ExplianE GetE4ActionOrJob(string name) => Tables.Jobs.isJob(name) ? ExplianE.职业 : ExplianE.行动;

    /// <summary>The body of a custom help: the text that its link carried.</summary>
    public static string? GetShowE4Customize(string name, ExplianE e, MP_Data pd, string? none, GetShowE_PassD? pass_d) =>
        pass_d?.explain_s;

    /// <summary>Adds to a text whether a higher realm is left to reach.</summary>
    public static string GetJJ_Explain(string s, MP_Data pd)
    {
        int index = (int)(pd.getDicNum(Words.Realm) + 1);
        // Not the table's own lookup, which answers a missing realm with another one.
        var next = Tables.Realms.getDic().Values.FirstOrDefault(realm => realm.idx == index);
        return s + (next is null ? S("境界已达巅峰") : S("下一个境界是", Markup.Escape(next.jj_s))) + "\n";
    }

    /// <summary>What an effect would ask, cost and give, as lines with links. The character is not changed.</summary>
    public static string getShowS(R_FixRetD r, MP_Data pd, string name, string? pre_s, string? pre_part_s)
    {
        var lines = new CanDoS_C();
        r.DoAction(pd, isCal: false, isShowCenterMsg: true, name, lines, new CalRewardPassD { isLC_AddReward = true });
        return lines.getCK_ShowS(isClick: true, pre_s, pre_part_s);
    }

    /// <summary>The word for a level, linked to its explanation.</summary>
    public static string getLV_Explain() => Expain4CB.toCBString(ExplianE.说明, "等级", S("等级"), S("等级说明"));

    public static string GetTabS() => Tab;

    public static string getEnterTabs() => NextItem;

    /// <summary>What stands before the line with an index.</summary>
    public static string GetPartS(int i) => i == 0 ? "" : "\n";

    private static string? Body(string name, ExplianE kind, MP_Data pd, GetShowE_PassD? pass) => kind switch
    {
        ExplianE.属性 => GetShowE4Pro(name, kind, pd),
        ExplianE.行动 => GetShowE4Practice(name, kind, pd),
        ExplianE.职业 => GetShowE4Job(name, kind, pd),
        ExplianE.加成 => GetShowE4Buff(name, kind, pd),
        ExplianE.事件 => GetShowE4Event(name, kind, pd, null, pass),
        ExplianE.初始化 => GetShowE4PD_Init(name, kind, pd, null, pass),
        ExplianE.自定义 => GetShowE4Customize(name, kind, pd, null, pass),
        _ => null,
    };

    // The descriptions are keyed by the names of the content, and a game of a player's has none of its own: where the
    // table is silent the help says nothing, rather than show the key.
    private static string Head(string name, ExplianE kind, MP_Data pd, GetShowE_PassD? pass) => kind switch
    {
        ExplianE.属性 when name == Words.Realm => GetJJ_Explain(Find(name + "说明") ?? "", pd),
        ExplianE.属性 => Line(Find(name + "说明")),
        ExplianE.说明 => Line(Find(name + "次级说明") ?? pass?.explain_s),
        _ => Find(name + "说明") is { } about ? Expain4CB.toCBString(ExplianE.说明, name, S("简介"), about) : "",
    };

    // A body opens with a blank line to set it off from its head; without a head it starts at once.
    private static string WithHead(string head, string body) => head.Length > 0 ? head + "\n" + body : body.TrimStart('\n');

    private static string Line(string? text) => string.IsNullOrEmpty(text) ? "" : text + "\n";

    private static string Link(ExplianE kind, string name) => Expain4CB.toCBString(kind, name);

    /// <summary>A link to the explanation of one of the game's own words.</summary>
    private static string Term(string word) => Expain4CB.toCBString(ExplianE.说明, word, S(word));

    // Explanations and custom helps are mostly of the game's own words; every other help, and an introduction, is of a
    // name of the game, which is its own text.
    private static string Title(string name, ExplianE kind) =>
        (kind is ExplianE.说明 or ExplianE.自定义) && !IsContentName(name) ? S(name) : name;

    private static bool IsContentName(string name) =>
        Tables.Properties.getD4Name(name) is not null || Tables.Talents.getD4Name(name) is not null
        || Tables.Events.getD4Name(name) is not null || Tables.Jobs.getD4Name(name) is not null
        || Tables.Practice.getD4Name(name) is not null;

    /// <summary>A heading with its items indented below it.</summary>
    private static string Section(string heading, params IEnumerable<string> items) =>
        heading + ":" + string.Concat(items.Select(item => NextItem + item));
}

using System.Text;

namespace Ostravine;

public partial class CanDoS_C
{
    /// <summary>What the lines under a heading are indented by, in every help text.</summary>
    public const string Indent = "    ";

    private const string Failure = "失败";
    private const string SuccessRate = "成功率";
    private const string Suppressed = "境界压制";

    /// <summary>The display lines, for the log.</summary>
    public string getCK_S() => string.Join(" || ", l_ck?.Select(line => line.toS()) ?? []);

    /// <summary>The display lines under their headings, followed by the chance of success when there is a judgement.</summary>
    public string getCK_ShowS(bool isClick, string? pre_s = null, string? pre_part_s = null)
    {
        var text = new StringBuilder();
        string? previous = null;
        foreach (var (index, line) in (l_ck ?? []).Index())
        {
            if (!line.isSuc)
                line.cost_type = Failure;
            string label = Label(line, line.cost_type != previous, isClick, pre_s, pre_part_s);
            text.Append(index == 0 ? "" : "\n").Append(pre_s).Append(label).Append(Figures(line));
            previous = line.cost_type;
        }
        if (l_ck?.Find(line => line.r_one is not null)?.r_one is { } judgement)
            text.Append("\n\n").Append(ToRandClickS(judgement));
        return text.ToString();
    }

    /// <summary>A help link on an event, a talent or a property.</summary>
    public static string ToClickS(string name)
    {
        var kind = Tables.Events.getD4Name(name) is not null ? ExplianE.事件
            : Tables.Talents.getD4Name(name) is not null ? ExplianE.加成
            : ExplianE.属性;
        return Expain4CB.toCBString(kind, name);
    }

    /// <summary>The current character's chance in a judgement, as a link to how it comes about.</summary>
    public static string ToRandClickS(ZX_PD_RandOne r)
    {
        var pd = SaveData.GI().m_oPlayer;
        var pass = new EventPassD();
        int level = Tables.Events.getD4Name(r.e_n)?.getLV(pd) ?? 0;
        int rate = Calculate.getEventRandRate(r.r_k, r.r_v, pd, r.isUnLV, level, pass, r.r_rand4UnLvSum, r.rand_jj_fix);
        double total = pd.getDicNum(r.r_k);
        string title = MultiLang.S(SuccessRate);
        // The explanation is printed by the help that the link opens.
        string asked = $"{MultiLang.S(Words.Requirement)}:{Markup.Escape(r.r_k)}{Formula.Text(r.r_v * pass.fix_rate)}({(int)total})\n";
        string derived = pass.jj_rate == 0
            ? $"{title}:{rate}%={Formula.Text(total)}/{(int)r.r_v}"
            : Suppression(title, rate, pass.jj_rate);
        string explanation = Expain4CB.encodeExplain(asked + derived);
        return $"{title}:" + Expain4CB.toCBString(ExplianE.自定义, SuccessRate, $"{rate}%", explanation);
    }

    private static string Suppression(string title, int rate, double realmRate) =>
        $"{Expain4CB.toCBString(ExplianE.说明, Suppressed, MultiLang.S(Suppressed), "境界压制弹窗")}:{realmRate}\n{title}:{rate}%=100%/(1+{realmRate})";

    private static string Label(ZX_PD_CheckOne line, bool opensCategory, bool isClick, string? prefix, string? partPrefix)
    {
        // The item is a name of the game, which is its own text.
        string name = isClick ? ToClickS(line.n) : line.n;
        string heading = (opensCategory ? MultiLang.S(line.cost_type) + ":" : "") + partPrefix;
        if (line.cost_type is not (Words.Reward or Failure or Words.Cost or Words.Requirement))
            return heading + name;
        return opensCategory ? $"{heading}\n{Indent}{prefix}{name}" : heading + Indent + name;
    }

    private static string Figures(ZX_PD_CheckOne line)
    {
        string? mark = line.cost_type == Words.Cost ? "x" : line.judgment;
        if (line.n == Words.Date)
            return $"{mark}{DateText(line.num)}({DateText(line.now)})";
        string amount = line.n == Words.None ? "" : G_Fun.NumToString4DB_Show(line.num, 0, line.isReward);
        string chance = line.show_rate is 0 or 100 ? "" : $"({(int)line.show_rate}%)";
        string current = line.cost_type is Words.Reward or Failure ? "" : $"({G_Fun.NumToString4DB_Show(line.now, 0, false)})";
        return mark + amount + chance + current;
    }

    private static string DateText(double dayNumber) => MaTime.GI().getTimeBaseByNumber((int)dayNumber).ToDataS();
}

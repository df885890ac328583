namespace Ostravine.Screens;

/// <summary>The property panel: the character's properties in groups, and a last group of talents and buffs.</summary>
public partial class PD_Info : GIM
{
    internal const string Farmer = "农夫";

    /// <summary>The group of talents and buffs, after the groups of the properties.</summary>
    public const string BonusGroup = "加成";

    private const string Total = "总值";
    private const float BonusValueWidth = 450;

    /// <summary>The blocks of the groups, in the order in which they are shown.</summary>
    public readonly List<PD_InfoOne> list_info = [];

    /// <summary>The block of the talents and buffs.</summary>
    public PD_InfoOne m_oJC_One = null!;

    /// <summary>The snapshot that <see cref="TestShowNum"/> compared against.</summary>
    public PD_CompareC? m_oCompareC;

    /// <summary>The template of a block.</summary>
    public required Func<Node> m_oOne { get; init; }

    private static MP_Data Player => SaveData.GI().m_oPlayer;

    /// <summary>The mark of a change: green for a gain, red for a loss, nothing for none.</summary>
    public static string getNumS(int n) =>
        n == 0 ? "" : $"[{(n > 0 ? "00FF00" : "FF0000")}] {G_Fun.NumAddOrSubString(n, "", isShow: true)}[-]";

    /// <summary>The colour of a name that can be tapped.</summary>
    public static Color getColor() => G_Fun.getClickCol();

    /// <summary>The colour of any other name.</summary>
    public static Color getColor2() => G_Fun.getDefaltLabelCol();

    public static Color getNumColor() => G_Fun.getDefaltLabelCol();

    /// <summary>Shows the present values, without change marks.</summary>
    public void Flush()
    {
        var now = PD_CompareC.getCD(Player);
        FlushBuff();
        FlushNum(now, now);
    }

    /// <summary>Refills the bonus group if the character's talents and buffs are no longer the ones it lists.</summary>
    public void FlushBuff()
    {
        List<PD_InfoL_D> lines = [.. Player.getBuff().Keys.Select(name => Line(name, "1"))];
        if (m_oJC_One.getIsSameName(lines))
            return;
        if (lines.Count == 0)
            m_oJC_One.RemoveListGo();
        else
            m_oJC_One.Set(Group(BonusGroup, lines), isOneColumn: true);
    }

    /// <summary>Shows the values of <paramref name="aft"/> and marks how they differ from <paramref name="pre"/>.</summary>
    public void FlushNum(PD_CompareC pre, PD_CompareC aft)
    {
        Log.Info("FlushNum PD_Info");
        var values = aft.toDicNum();
        var changes = aft.getCompareResult(pre);
        var ownChanges = ClientFun.GetCompare4Show(changes);
        foreach (var block in list_info)
        {
            double total = 0;
            int change = 0;
            foreach (var line in block.d_list_infoL)
            {
                string tag = line.GetL_S();
                double value = Math.Truncate(values.GetValueOrDefault(tag));
                ShowValue(block, line, G_Fun.NumToString4Show(value));
                line.SetChangeV(getNumS((int)changes.GetValueOrDefault(tag)));
                total += value;
                change += (int)ownChanges.GetValueOrDefault(tag);
            }
            block.m_oInitL.SetV(G_Fun.NumToString4Show(total));
            block.m_oInitL.SetChangeV(getNumS(change));
        }
    }

    public void AddOne(IReadOnlyList<PD_InfoL_D> lines, string group)
    {
        var block = m_oOne().Require<PD_InfoOne>();
        block.Set(Group(group, lines), isOneColumn: false);
        UpMenu.CloneOne(block.Node, Node);
        block.Node.Position = new Vector2(0, -10 * list_info.Count);
        list_info.Add(block);
        if (group == BonusGroup)
            m_oJC_One = block;
    }

    /// <summary>The lines of all blocks by their shown names.</summary>
    public Dictionary<string, PD_InfoLabel> getInfoL(bool isPrint = false)
    {
        Dictionary<string, PD_InfoLabel> lines = [];
        foreach (var (name, line) in list_info.SelectMany(block => block.getInfoDic()))
        {
            lines[name] = line;
            if (isPrint)
                Log.Info(name);
        }
        return lines;
    }

    /// <summary>Gives the character one point as a farmer, to try out the change marks.</summary>
    public void TestShowNum()
    {
        m_oCompareC = PD_CompareC.getCD(Player);
        Calculate.AddPD_Num(Player, Farmer, 1);
        FlushNum(m_oCompareC, PD_CompareC.getCD(Player));
    }

    protected override void Start()
    {
        base.Start();
        foreach (var (type, rows) in Tables.Properties.getShowDic())
        {
            if (type == Words.Job)
                Tables.Properties.GetJobSort4Show(rows);
            AddOne([.. rows.Select(row => Line(row.name, "0"))], type);
        }
        AddOne([], BonusGroup);
        ((Table)Node).Arrange();
        Flush();
    }

    private static PD_InfoL_D Line(string name, string value) => new(name, getColor(), value, getNumColor());

    private static PD_InfoOneD Group(string name, IReadOnlyList<PD_InfoL_D> lines) =>
        new(name, new PD_InfoL_D(Total, getColor2(), "0", getNumColor()) { l_s = MultiLang.S(Total) }, lines);

    private static string TimeLeft(PD_BuffOneD buff)
    {
        if (buff.time == PD_BuffOneD.Forever)
            return MultiLang.S("无限期");
        int days = Player.getBuff()[buff.name].m_dStartT + buff.time - MaTime.GI().getTimeSum();
        return MultiLang.HB_S(new("还有"), new($"{days}") { isUnToS = true }, new("天-复数"));
    }

    private void ShowValue(PD_InfoOne block, PD_InfoLabel line, string text)
    {
        if (block == m_oJC_One && Tables.Talents.getD4Name(line.GetL_S()) is { } buff)
        {
            line.SetV_Wid(BonusValueWidth);
            text += " " + TimeLeft(buff);
        }
        line.SetV(text);
    }
}

namespace Ostravine.Screens;

public static partial class RandPlayer
{
    /// <summary>The names of the chosen presets.</summary>
    public static readonly List<string> list_tf = [];

    /// <summary>The list of presets is open.</summary>
    public static bool isShowTF_Win;

    private static readonly Color ChosenColor = Color.FromBytes(255, 211, 0);

    private static IEnumerable<PD_InitOneD> ChosenPresets => list_tf.Select(GIC.G<PD_Init>().getD4Name).OfType<PD_InitOneD>();

    public static List<string> getListTF() => list_tf;

    /// <summary>Replaces a character's talents with what the chosen presets give.</summary>
    public static void AddTF2PD(MP_Data pd)
    {
        pd.ClearBuff();
        foreach (var (gift, amount) in ChosenPresets.SelectMany(preset => (preset.add_n ?? []).Zip(preset.add_rate ?? [])))
        {
            if (Tables.Talents.getD4Name(gift) is null)
                Calculate.AddPD_Num(pd, gift, amount);
            else
                pd.AddBuff(gift, amount);
        }
    }

    /// <summary>The paragraph that links to the chosen presets; empty without any.</summary>
    public static string getTF_S() => list_tf.Count == 0
        ? ""
        : "\n\n" + UI_Fun.getUILabelString(Color.Black, MultiLang.S("已选择天赋"))
            + string.Join(' ', list_tf.Select(name => Expain4CB.toCBString(ExplianE.初始化, name)));

    /// <summary>What the chosen presets cost together.</summary>
    public static int getSelTF_Score() => ChosenPresets.Sum(preset => preset.score);

    /// <summary>The points that the player has for presets; the game awards none.</summary>
    public static int getNowScore() => 0;

    public static string GetShowScore(int score) => $"{MultiLang.S("点数")}:{score}";

    /// <summary>Writes the points into the topmost list and colours its chosen rows.</summary>
    public static void FlushTF_Win()
    {
        if (SimpleSelWin.getTop() is not { } list)
            return;
        list.setLeftL(GetShowScore(getNowScore()));
        foreach (var row in list.getList().Select(node => node.Require<TF_ChangeOne>()))
            row.setNameCol(list_tf.Contains(TagOf(row)) ? ChosenColor : Color.White);
    }

    /// <summary>A row was chosen: its preset is given up if it was chosen before.</summary>
    public static void ClickType4Detail4P(TF_ChangeOne row)
    {
        if (list_tf.Remove(TagOf(row)))
            FlushTF_Win();
    }

    /// <summary>The name of a preset was tapped.</summary>
    public static void ClickCB4Detail(TF_ChangeOne row) =>
        BottomMenu.ShowExplain4ActionOrJob(TagOf(row), row.getNameL(), ExplianE.初始化);

    /// <summary>The list of presets has closed, so the window shows again.</summary>
    public static void RemoveTF_CB()
    {
        m_oWin?.Node.Active = true;
        m_oWin?.SetBarValue(list_tf.Count > 0 ? 1 : 0);
    }

    public static void ShowTF() { }

    private static string TagOf(TF_ChangeOne row) => (row.getGo() as SimpleSelWinOneD)?.tag ?? row.getN();
}

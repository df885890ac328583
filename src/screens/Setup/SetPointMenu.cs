namespace Ostravine.Screens;

/// <summary>The point screen, the second step of a new life: the player spends the start points and begins.</summary>
public partial class SetPointMenu : TopWinBase
{
    private const float FirstPropertyY = 350;
    private const float FirstTalentY = 108;
    private const float RowPitch = 80;
    private const float LifeScreenDelay = 0.01f;

    /// <summary>The points that the last life was started with, by property.</summary>
    public static readonly Dictionary<string, int> dic_get_point = [];

    public static SetPointMenu? m_sSetPointMenu;

    /// <summary>The rows by property.</summary>
    public readonly OrderedDictionary<string, SetPointOne> dic_p = [];

    /// <summary>The budget before talents.</summary>
    public int init_point = PointBudget.BasePoints;

    /// <summary>The life to go back to when a life of a player-made game is left.</summary>
    public SaveData? m_oBackSD;

    private PointBudget budget = null!;

    /// <summary>The points left to spend.</summary>
    public int points => budget.Remaining;

    /// <summary>Shows the points left.</summary>
    public required Label m_oLave { get; init; }

    public required Func<Node> m_oOne { get; init; }
    public required Func<Node> m_oTF_One { get; init; }

    /// <summary>Holds the property rows.</summary>
    public required ScrollView m_oUP_T { get; init; }

    /// <summary>Holds the buttons at the bottom.</summary>
    public required Node m_oDownT { get; init; }

    /// <summary>Holds the talent rows.</summary>
    public required ScrollView m_oSV { get; init; }

    public required BtnC m_oStart { get; init; }
    public required BtnC m_oClose { get; init; }
    public required BtnC m_oRand { get; init; }

    public static SetPointMenu? GI() => m_sSetPointMenu is { IsAlive: true } ? m_sSetPointMenu : null;

    public static Dictionary<string, int> getDicPoint() => dic_get_point;

    /// <summary>Lists the chosen talents.</summary>
    public void initTianFu()
    {
        var rows = SelTianFu.sel_list_tf.ConvertAll(talent => TianFuSP.Create(m_oTF_One, m_oSV, talent));
        rows.ForEach(row => row.SetClick(false));
        TianFuSP.Stack(rows, FirstTalentY, RowPitch);
        m_oSV.ResetPosition();
    }

    /// <summary>Makes a row for each property that takes points.</summary>
    public void initPoint()
    {
        foreach (var (index, property) in Tables.Properties.Rows.Where(row => row.is_rand).Index())
        {
            var row = dic_p[property.name] = m_oOne().Require<SetPointOne>();
            UpMenu.CloneOne(row.Node, m_oUP_T);
            row.SetName(property.name);
            row.Node.Position = new Vector2(0, FirstPropertyY - RowPitch * index);
        }
        Init4TF_Point();
    }

    /// <summary>Sets the budget and the rows to what the chosen talents give.</summary>
    public void Init4TF_Point()
    {
        budget = new PointBudget(SelTianFu.sel_list_tf, init_point);
        FlushNow();
    }

    public void Add(string s)
    {
        if (budget.Add(s))
            FlushNow();
    }

    /// <summary>Takes a point back; false when the row cannot go lower.</summary>
    public bool Sub(string s)
    {
        if (budget.TalentAtFloor(s) is { } talent)
            Toast.Show($"天赋 {talent.name} 最少要求大于等于{talent.add_v}");
        if (!budget.Subtract(s))
            return false;
        FlushNow();
        return true;
    }

    public void Rand()
    {
        budget.Randomize();
        FlushNow();
    }

    /// <summary>Shows the budget and the rows' values.</summary>
    public void FlushNow()
    {
        m_oLave.Text = "可用点数：" + points;
        foreach (var (property, value) in budget.Values)
            dic_p[property].SetNum(value);
    }

    public void start_game()
    {
        dic_get_point.Clear();
        foreach (var (property, value) in budget.Values)
            dic_get_point[property] = value;
        Hide();
        if (Tables.Package.isEdit)
        {
            SaveData.SetSD(SaveData.GI().Clone());
            m_oBackSD = SaveData.GI().Clone();
        }
        MenuManage.GI()?.ShowWin(MenuWinE.游戏, _ => Show());
        After(LifeScreenDelay, SetGameSetting);
    }

    /// <summary>Gives the life of a player-made game a way back to this screen.</summary>
    public void SetGameSetting()
    {
        if (!Tables.Package.isEdit)
            return;
        GIM.G<UpMenu>()?.Flush();
        if (GIM.G<BottomMenu>() is { } bar)
            bar.SetBackCB(() => ReturnFrom(bar.Node));
    }

    public void close() => MenuManage.Leave(this, fallback: MenuWinE.天赋);

    protected override void Start()
    {
        base.Start();
        m_sSetPointMenu = this;
        m_oStart.cb = start_game;
        m_oClose.isAllCB = false;
        m_oClose.cb = close;
        m_oRand.cb = Rand;
        initTianFu();
        initPoint();
        FitToScreen();
        if (!Game_KV.GI().isTmpTest)
            return;
        Rand();
        start_game();
    }

    protected override void OnResize() => FitToScreen();

    private void FitToScreen()
    {
        float lift = UIManage.getFixH() * 0.5f;
        Node.Y = StartPos.Y + lift;
        ShareRoom(lift);
    }

    private void ReturnFrom(Node lifeScreen)
    {
        lifeScreen.Destroy();
        Show();
        if (m_oBackSD is not null)
            SaveData.SetSD(m_oBackSD);
        GIM.G<SoundMa>()?.CloseBG();
    }
}

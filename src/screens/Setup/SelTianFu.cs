namespace Ostravine.Screens;

/// <summary>The talent screen, the first step of a new life. It also keeps the player's skip-ad uses.</summary>
public partial class SelTianFu : TopWinBase
{
    private const string FirstGameKey = "FirstGame";
    private const int MostRefreshes = 20;
    private const int AdsPerRevive = 5;
    private const float FirstRowY = 360;
    private const float RowPitch = 75;
    private const float SkipLabelRoom = 20;
    private const float AdIconRoom = 28;

    /// <summary>The chosen talents, kept while the player goes on to the points and the life.</summary>
    public static readonly List<PD_BuffOneD> sel_list_tf = [];

    public static SelTianFu? m_sSelTianFu;

    /// <summary>The rows of the offer.</summary>
    public readonly List<TianFuSP> list_go = [];

    /// <summary>The offer; null until it is restored or drawn.</summary>
    public List<PD_BuffOneD>? list_tf;

    /// <summary>How far the window is raised on a tall screen.</summary>
    public float add_y;

    /// <summary>The buttons have made room for the skip-ad label.</summary>
    public bool isMoveDown;

    public required Func<Node> m_oTF_One { get; init; }
    public required BtnC m_oClose { get; init; }

    /// <summary>The refresh button, with its label and its ad icon below.</summary>
    public required BtnC m_oFlush { get; init; }

    public required Label m_oFlushL { get; init; }
    public required Sprite m_oFlushSP { get; init; }
    public required BtnC m_oGetAll { get; init; }

    /// <summary>The button that leads on to the points.</summary>
    public required BtnC m_oSetP { get; init; }

    public required Label m_oSkipAdsL { get; init; }

    /// <summary>Holds the rows of the offer.</summary>
    public required ScrollView m_Up { get; init; }

    /// <summary>Holds the buttons at the bottom.</summary>
    public required Node m_Down { get; init; }

    private float Pitch => RowPitch + add_y / 10;

    public static SelTianFu? GI() => m_sSelTianFu is { IsAlive: true } ? m_sSelTianFu : null;

    public static List<PD_BuffOneD> getSelTF() => sel_list_tf;

    public static void ClearSelTF() => sel_list_tf.Clear();

    /// <summary>The colour of a rarity.</summary>
    public static Color getPingZhiColor(int lv) => lv switch
    {
        0 => Color.FromBytes(125, 121, 127),
        1 => Color.FromBytes(87, 152, 248),
        2 => Color.FromBytes(255, 178, 124),
        3 => Color.FromBytes(236, 191, 255),
        _ => Color.White,
    };

    /// <summary>The refreshes that an ad gives once <paramref name="from"/> ads have been watched, itself included.</summary>
    public int getNextFlushT(int from) => Math.Min(MostRefreshes, from + FirstRefreshes);

    /// <summary>Restores the offer that the player left unfinished.</summary>
    public void LoadListTF_FromData()
    {
        if (TalentChoice.Restore(Record.list_s) is { Count: > 0 } offer)
            list_tf = offer;
    }

    /// <summary>Shows the offer, drawing one when there is none.</summary>
    public void initTF()
    {
        if (list_tf is null)
        {
            list_tf = SaveData.getRandBuff();
            Record.list_s = [.. list_tf.Select(talent => talent.name)];
            SaveTF();
        }
        list_go.AddRange(list_tf.Select(talent => TianFuSP.Create(m_oTF_One, m_Up, talent)));
        PlaceRows();
        m_Up.ResetPosition();
        FlushTF_Sel();
    }

    /// <summary>Drops the offer and its rows.</summary>
    public void ClearTF()
    {
        list_tf = null;
        G_Fun.RemoveListGo(list_go);
    }

    public void ClickTF(TianFuSP row)
    {
        TalentChoice.Toggle(sel_list_tf, row.getTF());
        FlushTF_Sel();
    }

    /// <summary>Marks the rows of the chosen talents.</summary>
    public void FlushTF_Sel()
    {
        foreach (var row in list_go)
            row.setSel(sel_list_tf.Contains(row.getTF()));
        ShowChosenCount();
    }

    /// <summary>Writes the refresh button: the refreshes left, or those that an ad would give.</summary>
    public void FlushTF_L()
    {
        bool needsAd = Record.canFlushT <= 0;
        m_oFlushL.Text = needsAd ? $"获取{getNextFlushT(Record.flushAdsT + 1)}次刷新天赋" : $"刷新天赋({Record.canFlushT}次)";
        m_oFlushL.X = needsAd ? AdIconRoom : 0;
        m_oFlushSP.Active = needsAd;
    }

    /// <summary>Writes the stock of skip-ad uses.</summary>
    public void FlushSkipAdsL()
    {
        m_oSkipAdsL.Text = Record.skip_ads_t > 0 ? $"免广告:{Record.skip_ads_t}" : "";
        isMoveDown |= Record.skip_ads_t > 0;
        PlaceButtons();
    }

    /// <summary>The refresh button: draws a new offer or, with no refresh left, buys more with an ad.</summary>
    public void Flush()
    {
        if (Record.canFlushT <= 0)
        {
            AfterAd(() => G_Report.GI().DoEvent("获取天赋"));
            return;
        }
        G_Report.GI().DoEvent("刷新天赋");
        Record.isFlushTF = true;
        Record.canFlushT--;
        FlushTF_L();
        SaveTF();
        ClearSelTF();
        ClearTF();
        initTF();
    }

    /// <summary>Counts an ad and grants its refreshes.</summary>
    public void AddFlushT()
    {
        if (++Record.flushAdsT == AdsPerRevive)
            ShowReviveWin();
        Record.canFlushT = getNextFlushT(Record.flushAdsT);
        SaveTF();
    }

    public void GetAll() => GetAll4Next(true);

    /// <summary>Takes every positive talent of the offer for an ad and, with <paramref name="next"/>, goes on.</summary>
    public void GetAll4Next(bool next) => AfterAd(() =>
    {
        G_Report.GI().DoEvent("获得所有天赋");
        ClearSelTF();
        sel_list_tf.AddRange(TalentChoice.AllPositive(list_tf ?? []));
        FlushTF_Sel();
        if (next)
            SetP();
    });

    /// <summary>Goes on to the points.</summary>
    public void SetP()
    {
        G_Report.GI().DoEvent("前往加点界面");
        Hide();
        MenuManage.GI()?.ShowWin(MenuWinE.加点, _ =>
        {
            Show();
            // A life of a player-made game leads back here, and may have spent skip-ad uses.
            FlushSkipAdsL();
        });
    }

    public void Close() => MenuManage.Leave(this, fallback: MenuWinE.开始);

    /// <summary>Tells the player that ads earn revives.</summary>
    public void ShowReviveWin()
    {
        var content = new CharacterOne_D
        {
            name = "游戏提示",
            explain = "每刷新5次天赋可以永久获得一次复活机会，该复活机会可在分支选择事件中复活（固定发生的事件无法使用）",
        };
        content.AddMCA([new("知道了", "知道了", "循环图标", 26, 5, 32, 28, -155)], ShowWinCB);
        CharacterManage.GI()?.ShowCharacterWin(content, new C_WinSetting { UnClickBG = true });
    }

    public void ShowWinCB(MC_ActionTextD pressed, CharacterWin win) => win.startRemove();

    protected override void Start()
    {
        base.Start();
        m_sSelTianFu = this;
        FitToScreen();
        m_oClose.isAllCB = false;
        m_oClose.cb = Close;
        m_oFlush.cb = Flush;
        m_oGetAll.cb = GetAll;
        m_oSetP.cb = SetP;

        LoadTF();
        LoadListTF_FromData();
        initTF();
        if (Game_KV.GI().isTmpTest)
            SetP();
        FlushTF_L();
        FlushSkipAdsL();
        WelcomeOnce();
    }

    protected override void OnResize() => FitToScreen();

    private void FitToScreen()
    {
        add_y = UIManage.getFixH() * 0.5f;
        Node.Y = StartPos.Y + add_y;
        PlaceButtons();
        PlaceRows();
        FitList();
    }

    private void PlaceButtons() => m_Down.Y = -add_y - (isMoveDown ? SkipLabelRoom : 0);

    private void PlaceRows() => TianFuSP.Stack(list_go, FirstRowY, Pitch);

    // Every ad on this screen buys refreshes, whatever it was watched for.
    private void AfterAd(Action reward)
    {
        ManageAds.GI()?.LoadAds(false, null, Ended, AdsPlacementE.激励视频, CanSubSkipAds);

        void Ended(bool watched)
        {
            if (!watched)
                return;
            AddFlushT();
            reward();
            FlushTF_L();
            FlushSkipAdsL();
        }
    }

    private void WelcomeOnce()
    {
        if (App.Preferences.GetInt(FirstGameKey) != 0)
            return;
        App.Preferences.SetInt(FirstGameKey, 1);
        string text = $"接下来将进入官方剧情【{BuildSettings.Current.Title}】，第一次游玩赠送1次免广告点，天赋推荐使用【修炼天才】，"
            + "游戏前期相对来说比较难，可在左下角使用免广告点获取所有正面天赋。";
        var dialog = UIManage.GI()?.ShowConfirmWin(text, TakeGift, okS: "好的", isBGClickClose: false, OnlyOk: true);
        dialog?.getTitleL().FontSize = 28;

        void TakeGift()
        {
            GetAll4Next(false);
            Toast.Show("已自动使用一次左下角获得所有天赋");
        }
    }
}

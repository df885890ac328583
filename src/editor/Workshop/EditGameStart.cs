namespace Ostravine.Editor;

/// <summary>The page of a downloaded game, where players play and rate it and its author edits and publishes it.</summary>
public sealed partial class EditGameStart : TopWinBase
{
    public const string NotLoaded = "这个游戏的数据有误，无法打开";
    public const string DraftSetAside = "本地的游戏数据有误，已另存备份，现在打开的是服务器上的版本";
    public const string DraftOutdated = "本地的游戏数据比服务器上的旧，已另存备份，现在打开的是服务器上的版本";

    private const string EventsChoice = "事件";

    /// <summary>The game, as the server sent it.</summary>
    public DownLoadOneGameAllRC m_oD { get; private set; } = null!;

    public required BtnC m_oEnter { get; init; }
    public required BtnC m_oEditGame { get; init; }
    public required BtnC m_oStartGame { get; init; }

    /// <summary>The button that rates the game.</summary>
    public required BtnC m_oPingFen { get; init; }

    public required BtnC m_oClose { get; init; }
    public required Label m_oVersion { get; init; }

    /// <summary>The template of the event browser.</summary>
    public Func<Node> m_oFilter { get; init; } = EditE_Filter.Template;

    /// <summary>The template of the list of talents, properties or realms.</summary>
    public Func<Node> m_oTF_List_ProWin { get; init; } = EditTF_Pro_JJ_List.Template;

    /// <summary>The controls that only the author sees.</summary>
    public List<Node> list_edit { get; } = [];

    private GameEditDB_InfoOne Info => m_oD.g_info!;

    /// <summary>The game's index in the package store. It changes when the first publishing gives the game an id.</summary>
    public string GetIdx() => IndexUnder(Info.game_id);

    /// <summary>The game's index on the server.</summary>
    public string? getIdx() => m_oD.idx;

    /// <summary>The query pair that names the game in its author's calls.</summary>
    public string getIdxS() => ServerCall.Pair("idx", getIdx());

    /// <summary>Makes the game active and fills the page. False, after a toast, leaves the previous game active.</summary>
    public bool SetD(DownLoadOneGameAllRC rc)
    {
        m_oD = rc;
        (m_oEditSP, init_w) = (m_oInputExplain, 200);
        list_edit.ForEach(control => control.Active = rc.CanEdit);
        m_oPingFen.Node.Active = !rc.CanEdit;
        if (!Activate())
        {
            Toast.Show(NotLoaded);
            return false;
        }

        FlushVersionL();
        SetInputExpain(Info.game_summary);
        SetInputTitle(Info.game_n);
        FlushEditL();
        return true;
    }

    public void FlushVersionL()
    {
        string author = string.IsNullOrEmpty(m_oD.nick_name) ? "" : $"作者:{m_oD.nick_name}\n";
        string id = Info.game_id == 0 ? "" : $"ID:{Info.game_id}\n";
        m_oVersion.Text = $"{author}{id}版本:{Tables.Package.m_oData?.version}";
    }

    public void Enter() { }

    public void ShowReviewGame() { }

    public void StartGame()
    {
        SelTianFu.ClearSelTF();
        MenuManage.GI()?.SetChangeStart(Node);
        if (m_oD.CanEdit)
        {
            Toast.Show("由于你是游戏作者，广告可直接跳过");
            SelTianFu.AddSkipAdsT(999, true);
        }
        MenuManage.GI()?.ShowWin(MenuWinE.天赋, _ => Show());
    }

    /// <summary>Opens the menu of the editors, which stays open beneath them.</summary>
    public void EditGame()
    {
        m_oTitleO_P.Active = false;
        var menu = Dialogs.PopUp(
            "编辑游戏数据",
            "这里可以编辑游戏的事件、天赋、属性和境界。其中事件最复杂，推荐设定好其他3个，再完善事件。\n\n请选择你要编辑的数据类型。",
            [
                Dialogs.Choice("天赋", -25),
                Dialogs.Choice("属性", -100),
                Dialogs.Choice("境界", -175),
                Dialogs.Choice(EventsChoice, -250),
            ],
            pressed: (button, _) => OpenEditor(button.tag),
            closed: () => m_oTitleO_P.Active = true);
        UpMenu.CloneOne(menu.Node, screenCentre);
        if (Game_KV.GI().isEditGameListTest)
            OpenEditor(EventsChoice);
    }

    /// <summary>Lets the player rate the game.</summary>
    public void PingFen() => UIManage.GI()?.ShowScoreRate(stars => ServerCall.Send<SetStarRateRC>(
        "SetStarRate",
        reply => Toast.Show(reply.pre_s != 0 ? $"评分已从{reply.pre_s}星修改为{stars}星" : $"评分成功，你已评{stars}星"),
        $"&g_id={Info.game_id}&star={stars}&md5={CheatFun.GetMD5_16($"{SysFun.getNimboUID()}_{stars}")}"));

    protected override void Start()
    {
        base.Start();
        (m_oEnter.cb, m_oStartGame.cb, m_oPingFen.cb, m_oClose.cb) = (Enter, StartGame, PingFen, Remove);
        (m_oEditGame.cb, m_oUpLoad.cb, m_oDownLoad.cb, m_oPublish.cb) = (EditGame, UpLoad, DownLoadList, Publish);
        (m_oEditTitle.cb, m_oUpLoadTitle.cb, m_oUpLoadTitleBack.cb) = (EditTitle, UpLoadTitle, UpLoadTitleBack);
        UIManage.FixP_PosY(Node);
        LeaveRoomForButtons();
    }

    private string IndexUnder(int gameId) => $"{gameId}_{getIdx()}";

    /// <summary>
    /// A player gets the server's package, and the author the one on this device when there is one, unless it is a draft left
    /// behind that is older than the server's.
    /// </summary>
    private bool Activate()
    {
        if (m_oD is not { g_info: not null, g_version_d: { } fromServer })
            return false;
        string serverHash = UpdateEventG.getMD5(fromServer);
        var leftBehind = WorkLeftBehind();
        // Another device has uploaded since. Work on the older draft would push that device's versions off the server.
        bool isOutdated = leftBehind?.version < fromServer.version;
        var offered = isOutdated ? fromServer : leftBehind ?? fromServer;
        if (!TrySwitch(() => Tables.Package.SetD4Idx(GetIdx(), offered, isForcdSetNew: !m_oD.CanEdit)))
            return m_oD.CanEdit && ReplaceBrokenDraft(fromServer);
        if (isOutdated && Tables.Package.m_oData == fromServer && UpdateEventG.KeepAsOutdated(IndexUnder(0)))
            Toast.Show(DraftOutdated);

        // Loading may complete a package's starting save, which is no difference to tell anyone about.
        if (Tables.Package.m_oData is { } active && active != fromServer && UpdateEventG.getMD5(active) != serverHash)
            Toast.Show("服务器和本地的版本不同，请及时上传");
        return true;
    }

    /// <summary>Opens the server's package in place of one on this device that does not load, whose file is kept.</summary>
    private bool ReplaceBrokenDraft(UpdateEventD fromServer)
    {
        string[] drafts = [GetIdx(), IndexUnder(0)];
        if (!TrySwitch(() => Tables.Package.SwitchPastBrokenFile(GetIdx(), fromServer, drafts.First(IsStored))))
            return false;
        Toast.Show(DraftSetAside);

        // Without a file of its own, the game would next open with the outdated draft from before it had an id.
        if (WorkLeftBehind() is not null)
            PackageWriter.TryWrite(Tables.Package.Save);
        return true;
    }

    /// <summary>
    /// The author's package from before the game had an id. It has not followed the game to its new index when another
    /// device did the publishing, the reply was lost or the file could not be written.
    /// </summary>
    private UpdateEventD? WorkLeftBehind() => m_oD.CanEdit && Info.game_id != 0 ? UpdateEventG.ReadStored(IndexUnder(0)) : null;

    private static bool IsStored(string index) => UpdateEventG.ReadStored(index) is not null;

    // Content from the server can be wrong in any way, and a switch that fails leaves the previous game whole.
    private static bool TrySwitch(Action change)
    {
        try
        {
            change();
            return true;
        }
        catch (Exception error)
        {
            Log.Warning($"The game could not be loaded: {error.Message}");
            return false;
        }
    }

    private void OpenEditor(string choice)
    {
        var editor = (choice == EventsChoice ? m_oFilter : m_oTF_List_ProWin)().Require<TopWinBase>();
        editor.m_oFromGo = Node;
        UpMenu.CloneOne(editor.Node, Node.Parent!);
        (editor as EditTF_Pro_JJ_List)?.SetD(Enum.Parse<EditTF_Pro_JJ_ListE>(choice));
    }
}

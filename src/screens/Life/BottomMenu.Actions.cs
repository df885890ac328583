namespace Ostravine.Screens;

public partial class BottomMenu
{
    private const string OpeningsKey = "SetAction";
    private const int OpeningsBeforeReview = 15;

    private const string AllJobs = "all";
    private const string Doable = "可执行";
    private const string Shortage = "需要数量不足 ";
    private const string Lacking = "不足";

    /// <summary>The status of an action that wants some of a property or talent, whose name fills the place.</summary>
    private const string ShortageStatus = "需要数量不足 {0}S";
    private const string NoActionTag = "无行动";
    private const string CommonJobsTag = "低阶职业";
    private const string FarmerTag = "农夫";
    private const string FollowTag = "关注行动";
    private const string UnfollowTag = "取消关注";
    private const string ChooseTag = "选择行动";
    private const string UpgradeTag = "职业升级";

    /// <summary>The action slot that is being chosen: 0 or 1.</summary>
    public int m_uSelIdx;

    /// <summary>The screen was paused already when the action list opened.</summary>
    public bool isPrePause;

    /// <summary>The action whose detail window is open.</summary>
    public string m_sDetailA = "";

    /// <summary>That action's entry in the action lists.</summary>
    public Show4Practice? m_oPra;

    private static MP_Data Character => SaveData.GI().m_oPlayer;

    /// <summary>The first action button.</summary>
    public void a1()
    {
        ZRVK_UI_Ma.GI()?.TryClick4ZRVK(m_oAction1.Node);
        SetAction(0);
    }

    /// <summary>The second action button.</summary>
    public void a2() => SetAction(1);

    public void setPause(bool b) => G<Ma_PlayerUI>()?.setPause(b);

    /// <summary>Opens the list of action categories for a slot.</summary>
    public void SetAction(int idx)
    {
        CountOpening();
        isPrePause = G<Ma_PlayerUI>()?.getPause() ?? true;
        setPause(true);
        m_uSelIdx = idx;

        Dictionary<string, string> tags = [];
        var categories = Calculate.getCanDoList4Show(Character, false, AllJobs, null, tags);
        var list = NewList(MultiLang.HB_S(new("行动"), new("种类")), CB4TypePre, "");
        list.m_oWinRemoveCB = SetActionRemove;
        foreach (string shown in categories.Keys)
            AddRow(list, new(tags[shown], shown));
        AddRow(list, new(NoActionTag, MultiLang.S(NoActionTag)));
        OfferToTutorial(UIManage.GI()?.ShowSimpleWin(list, null), CommonJobsTag);
    }

    /// <summary>The category list has closed.</summary>
    public void SetActionRemove()
    {
        if (!isPrePause)
            StartTime();
        CharacterManage.GI()?.TryShowBanner();
    }

    /// <summary>A category was chosen.</summary>
    public void CB4TypePre(TF_ChangeOne row)
    {
        var (tag, shown) = EntryOf(row);
        if (tag == NoActionTag)
            return;
        if (tag == CommonJobsTag)
            ZRVK_UI_Ma.GI()?.TryClick4ZRVK(row.Node);
        CB4Type(shown, AllJobs);
    }

    /// <summary>Lists a category's actions: "all", or those of the job <paramref name="p"/>.</summary>
    public void CB4Type(string s, string p)
    {
        if (Calculate.getCanDoList4Show(Character, false, p).GetValueOrDefault(s) is not { Count: > 0 } entries)
        {
            Toast.Show(MultiLang.S("无关注行动"));
            return;
        }

        bool isAll = p == AllJobs;
        var list = NewList(
            isAll ? s : p, isAll ? ClickType4Detail4All : ClickType4Detail4P,
            "！" + MultiLang.S("名称"), MultiLang.S("状态"));
        list.ColCB4_Go = ClickCB4Detail;
        foreach (var entry in entries.Where(entry => IsListed(entry, isAll)))
            AddRow(list, new(entry.name, entry.name), StatusOf(entry, isAll));
        OfferToTutorial(UIManage.GI()?.ShowSimpleWin(list, SimpleSelWin.getTop()?.Node), FarmerTag);
    }

    /// <summary>Lists the actions of a job that has several; false for any other name.</summary>
    public bool CheckShowMultipleJob(string n)
    {
        if (Tables.Jobs.getD4Name(n) is not { add_a.Count: > 0 } job)
            return false;
        CB4Type(job.getJobLV_S(), n);
        return true;
    }

    /// <summary>An action of a category was chosen.</summary>
    public void ClickType4Detail4All(TF_ChangeOne row) => ClickType4Detail(row, true);

    /// <summary>An action of a job was chosen.</summary>
    public void ClickType4Detail4P(TF_ChangeOne row) => ClickType4Detail(row, false);

    /// <summary>Opens an action's window; with <paramref name="isCheck"/>, a job of several actions is listed instead.</summary>
    public void ClickType4Detail(TF_ChangeOne row, bool isCheck)
    {
        var (action, shown) = EntryOf(row);
        ZRVK_UI_Ma.GI()?.TryClick4ZRVK(row.Node);
        if (isCheck && CheckShowMultipleJob(action))
            return;

        m_sDetailA = action;
        m_oPra = Calculate.getShowPractice(action, Calculate.getCanDoList4Show(Character, false, AllJobs, action));
        List<string> tags = [Character.getGZ_A().Contains(action) ? UnfollowTag : FollowTag, ChooseTag];
        if (Tables.Jobs.getD4Name(action) is { isJob: true, up_k.Count: > 0 })
            tags.Add(UpgradeTag);

        var content = new CharacterOne_D { name = shown, explain = MultiLang.S("选择行动窗口说明"), m_oGTH_CB = ShowDetailGHT_CB };
        content.AddMCA(tags.ConvertAll(ButtonOf), ActionCB);
        CharacterManage.GI()?.ShowCharacterWin(content, new C_WinSetting { fixBtnW = true });
    }

    /// <summary>A button of an action's window was pressed.</summary>
    public void ActionCB(MC_ActionTextD pressed, CharacterWin win)
    {
        switch (pressed.tag)
        {
            case FollowTag:
                Toast.Show(Character.AddGZ_A(m_sDetailA));
                break;
            case UnfollowTag:
                Toast.Show(Character.RemoveGZ(m_sDetailA));
                SimpleSelWin.getTop()?.RemoveCol(m_sDetailA);
                break;
            case ChooseTag:
                StartAction(m_sDetailA);
                break;
            case UpgradeTag:
                StartAction(m_sDetailA + JobTypeData.UpgradeSuffix);
                break;
        }
        win.startRemove();
    }

    private static SimpleSelWinD NewList(string title, Action<TF_ChangeOne> chosen, params List<string> headers) =>
        new() { title = title, colName = headers, m_oLeftL = "", backText = MultiLang.S("返回"), ClickCB4_Go = chosen };

    private static void AddRow(SimpleSelWinD list, SimpleSelWinOneD entry, string? status = null)
    {
        list.sel_listD.Add(status is null ? [entry.show] : [entry.show, status]);
        list.list_go.Add(entry);
    }

    private static SimpleSelWinOneD EntryOf(TF_ChangeOne row) => (SimpleSelWinOneD)row.getGo()!;

    private static MC_ActionTextD ButtonOf(string tag) => new(MultiLang.S(tag), tag);

    // A category shows a job once; its further actions are in the job's own list.
    private static bool IsListed(Show4Practice entry, bool isAll) =>
        !(isAll && Tables.Jobs.isAddA(entry.name))
        && (entry.type == Doable || Tables.Practice.getD4Name(entry.name) is not { can_do_show: true });

    private static string StatusOf(Show4Practice entry, bool isAll)
    {
        string status = ShortageOf(entry.type) is { } item
            ? MultiLang.S(ShortageStatus, Markup.Escape(item))
            : MultiLang.S(entry.type + "S");
        return isAll && entry.type == Doable && Tables.Jobs.getD4Name(entry.name)?.add_a is { Count: > 0 } aliases
            ? $"{status}x{aliases.Count + 1}"
            : status;
    }

    /// <summary>What a refusal for want of something names; an item that says so itself is not said twice.</summary>
    private static string? ShortageOf(string? kind)
    {
        if (kind?.StartsWith(Shortage, StringComparison.Ordinal) != true || kind.Length == Shortage.Length)
            return null;
        string item = kind[Shortage.Length..];
        return item.EndsWith(Lacking, StringComparison.Ordinal) ? item[..^Lacking.Length] : item;
    }

    private static void OfferToTutorial(SimpleSelWin? list, string tag)
    {
        var rows = list?.getList().Select(row => row.Require<TF_ChangeOne>()) ?? [];
        if (rows.FirstOrDefault(row => EntryOf(row).tag == tag) is { } target)
            ZRVK_UI_Ma.GI()?.CanAddOne(target.Node, ZRVK_AddType.行动界面, target.getCB_Go(), name: tag);
    }

    private void CountOpening()
    {
        int openings = App.Preferences.GetInt(OpeningsKey);
        if (openings > OpeningsBeforeReview)
            InApplicationReviewUtil.OpenReview(this);
        App.Preferences.SetInt(OpeningsKey, openings + 1);
    }

    private void StartAction(string action)
    {
        if (Character.StartA(action, m_uSelIdx, true) is { Length: > 0 } refusal)
        {
            Toast.Show(refusal);
            return;
        }
        Toast.Show(MultiLang.S("选择成功"));
        G<Ma_PlayerUI>()?.FlushUpMenu();
        SimpleSelWin.removeAll();
    }
}

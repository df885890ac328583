using static Ostravine.Editor.EditTF_Pro_JJ_ListE;

namespace Ostravine.Editor;

// The ways to a game's page: a row, a new game and a test.
public sealed partial class EditGameList
{
    private const string DownloadFunction = "DownLoadOneGameAll";
    private const string CreateGame = "新建游戏";

    /// <summary>The template of the game page.</summary>
    public Func<Node> m_oGameStart { get; init; } = EditGameStart.Template;

    /// <summary>The button that joins a test.</summary>
    public required BtnC m_oTest { get; init; }

    public override void ClickCB(Node go)
    {
        var entry = (GE_GetGameListOneRC)list_d[int.Parse(go.Name)];
        if (m_sType == 我创建的游戏)
            ShowType(entry);
        else
            DownLoadOneGameAll(entry, isReview: true);
    }

    /// <summary>Asks an author which version of a game to open.</summary>
    public void ShowType(GE_GetGameListOneRC entry)
    {
        void OpenDraft() => DownLoadOneGameAll(entry, isReview: false);

        if (Game_KV.GI().isEditGameListTest)
        {
            OpenDraft();
            return;
        }
        var question = Dialogs.Ask(
            "现在游戏分为已审核通过版本和还在编辑中的版本，前者的数据为审核通过时的数据，后者为测试和编辑中使用的数据。\n\n你要查看哪个版本呢？",
            OpenDraft, () => DownLoadOneGameAll(entry, isReview: true), "编辑中", "已审核");
        (question.FontSize, question.Align) = (32, Align.Left);
    }

    /// <summary>Offers to create a game, or leads back to the rankings from the other lists.</summary>
    public override void Add()
    {
        if (m_sType != 游戏)
        {
            ShowGameListStart();
            return;
        }
        var win = Dialogs.PopUp(
            $"创建{m_sType}",
            "从这可创建新游戏，创建后可编辑游戏所有数据，包括事件、属性、天赋、设置存档数据等。\n\n"
            + "另游戏内数据，本工作室也可参考使用，使用时会注明作者出处。新建游戏后即为已同意使用。\n\n"
            + "未审核游戏可给5人以下的好友试玩，如发布给所有人，需经过审核，详情可联系群管理员。",
            [Dialogs.Choice(CreateGame, -200, fontSize: 26), Dialogs.Choice("学习制作", -280, fontSize: 26)],
            CreateOrLearn);
        win.m_oBG.Height = 660;
    }

    public void JoinTest()
    {
        TextField password = null!;
        var win = Dialogs.PopUp(
            "参与测试", "输入需要参与的测试游戏ID和密码后，即可测试该游戏，人数不超过5人", [Dialogs.Choice("确定", -190)],
            (_, form) =>
            {
                string query = ServerCall.Pair("game_id", form.m_oInput.Text) + ServerCall.Pair("pwd", password.Text);
                ServerCall.Send<GE_GetTestGameRC>(
                    "GetTestGame", test => DownLoadOneGameAll4Value(test.idx, test.uid, isReview: false), query);
                form.startRemove();
            });
        UpMenu.CloneOne(win.Node, UIManage.GI()!.m_oParent);
        win.m_oInput.Limit = 6;
        ShowFirstField(win, "游戏ID");
        password = AddPasswordField(win);
    }

    public void DownLoadOneGameAll(GE_GetGameListOneRC entry, bool isReview) =>
        DownLoadOneGameAll4Value(entry.g_info?.idx, entry.g_info?.uid, isReview);

    /// <summary>Downloads a game, in the version that passed review or the one being edited, and opens its page.</summary>
    public void DownLoadOneGameAll4Value(string? idx, string? uid, bool isReview)
    {
        Log.Info($"{(uid == SysFun.getNimboUID() ? Passwords.Masked(uid) : uid)} {idx}");
        var wish = new DownLoadOneGameAllC { game_idx = idx, to_uid = uid, is_review = isReview };
        ServerCall.SendRaw(DownloadFunction, DownLoadOneGameAllCB, body: wish);
    }

    public void DownLoadOneGameAllCB(byte[] reply) => ServerCall.Accept<DownLoadOneGameAllRC>(ServerCall.Unpack(reply), OpenPage);

    /// <summary>A developer's check that two downloads can run side by side.</summary>
    public void DelayTest()
    {
        TestD_Net();
        TestD_Net();
    }

    public void TestD_Net() =>
        ServerCall.SendRaw(DownloadFunction, TestD_NetCB, body: new DownLoadOneGameAllC { game_idx = "0", to_uid = "1" });

    public void TestD_NetCB(byte[] reply) => ServerCall.Accept<DownLoadOneGameAllRC>(
        ServerCall.Unpack(reply), game => Log.Info($"TestD_NetCB {game.g_version_d?.version}"));

    private void CreateOrLearn(MC_ActionTextD button, CharacterWin win)
    {
        win.startRemove();
        if (button.tag == CreateGame)
            ServerCall.Send<NewGameRC>("NewGame", OpenNewGame);
        else
            App.OpenLink(Game_KV.GetGameLearn());
    }

    private void OpenNewGame(NewGameRC game) => DownLoadOneGameAll4Value(game.idx, SysFun.getNimboUID(), isReview: false);

    private void OpenPage(DownLoadOneGameAllRC game)
    {
        // A download that the player did not wait for can end after the player has moved on. Switching the active game then
        // would pull it from under an open page, whose next upload would send the wrong content.
        if (!Node.IsPresent)
            return;
        var page = m_oGameStart().Require<EditGameStart>();
        if (!page.SetD(game))
            return;
        page.m_oFromGo = Node;
        UpMenu.CloneOne(page.Node, Node.Parent!);
        Hide();
    }
}

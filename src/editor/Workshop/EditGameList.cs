using static Ostravine.Editor.EditTF_Pro_JJ_ListE;

namespace Ostravine.Editor;

/// <summary>The workshop's browser: the rankings, the player's own games and the games opened before.</summary>
public sealed partial class EditGameList : EditTF_Pro_JJ_List
{
    private const int AllTime = 0;
    private const int ByDay = 1;
    private const int ByWeek = 2;
    private const int Newest = 3;
    private const int FewestRatings = 5;

    public static EditGameList? m_sEditGameList { get; private set; }

    /// <summary>The last ranking page received.</summary>
    public GE_GetGameListRC? m_oD { get; private set; }

    /// <summary>The last list of the player's own games.</summary>
    public GetCreateGameListRC? m_oCreatD { get; private set; }

    public GetBrowseListRC? m_oBrowseListD { get; private set; }

    /// <summary>The ranking page that was asked for last; ranking pages count from 1.</summary>
    public int tmp_page { get; private set; }

    /// <summary>The ranking: 0 all time, 1 by day, 2 by week, 3 newest.</summary>
    public int type { get; private set; }

    /// <summary>The controls that turn the pages.</summary>
    public required Node m_oFanYeP { get; init; }

    /// <summary>The page count.</summary>
    public required Label m_oPageSumL { get; init; }

    /// <summary>Shown in place of an empty list.</summary>
    public required Node m_oNone { get; init; }

    public required BtnC m_oMyCreate { get; init; }
    public required BtnC m_oBrowse { get; init; }
    public required BtnC m_oDay { get; init; }
    public required BtnC m_oWeek { get; init; }
    public required BtnC m_oSum { get; init; }
    public required BtnC m_oNew { get; init; }

    private static string ClientVersion => ServerCall.Pair("v", Load_KV.kv_now_v);

    private bool ListsGames => m_sType is 游戏 or 我创建的游戏 or 浏览历史;

    private string RankingSuffix => type switch { AllTime => "-总榜", ByDay => "-日榜", ByWeek => "-周榜", Newest => "-新游", _ => "" };

    public static new EditGameList? GI() => m_sEditGameList is { IsAlive: true } browser ? browser : null;

    public void Day() => ShowRanking(ByDay);

    public void Week() => ShowRanking(ByWeek);

    public void Sum() => ShowRanking(AllTime);

    public void New() => ShowRanking(Newest);

    /// <summary>Goes to the first page of the current ranking.</summary>
    public void ShowGameListStart()
    {
        m_sType = 游戏;
        FlushL();
        m_NowPage = 1;
        ToPage4Http(m_NowPage);
    }

    public override void Pre() => ToPage4Http(m_NowPage - 1);

    public override void Next() => ToPage4Http(m_NowPage + 1);

    public void PageSubmit()
    {
        if (m_oPage.Text.ToWholeNumber() is { } page)
            ToPage4Http(page);
    }

    /// <summary>Asks the server for a page of the current ranking.</summary>
    public void ToPage4Http(int page)
    {
        if (page <= 0)
        {
            StayOnPage(page);
            return;
        }
        tmp_page = page;
        ServerCall.SendRaw("GetGameList", GetGameListCB, ClientVersion, new GE_GetGameListC { page = page, type = type });
    }

    public void GetGameListCB(byte[] reply) => ServerCall.Accept<GE_GetGameListRC>(reply, ShowRankingPage);

    /// <summary>Lists the player's own games.</summary>
    public void MyCreate() => ServerCall.Send<GetCreateGameListRC>("GetCreateGameList", reply =>
    {
        (m_NowPage, m_oCreatD) = (0, reply);
        SetD(我创建的游戏);
        ShowAccountControls(isRegistered: reply.isZC);
    });

    /// <summary>Lists the games that the player has opened.</summary>
    public void Browse() => ServerCall.Send<GetBrowseListRC>("GetBrowseList", reply =>
    {
        (m_NowPage, m_oBrowseListD) = (0, reply);
        SetD(浏览历史);
    });

    public override void SetD(EditTF_Pro_JJ_ListE kind)
    {
        m_sEditGameList = this;
        (m_oZuoZheP.Active, m_oFanYeP.Active) = (kind == 我创建的游戏, kind == 游戏);
        m_sType = kind;
        FlushPageL();
        FlushD();
        FlushL();
        m_oNone.Active = list_d.Count == 0;
        ShowPage(0, isCheck: true);
    }

    public override void FlushD()
    {
        var entries = m_sType switch
        {
            游戏 => m_oD?.list_g,
            我创建的游戏 => m_oCreatD?.list_g,
            浏览历史 => m_oBrowseListD?.list_g,
            _ => null,
        };
        list_d.Clear();
        list_d.AddRange(entries ?? []);
    }

    public override void FlushL()
    {
        if (!ListsGames)
        {
            base.FlushL();
            return;
        }
        (m_oTitle.Text, m_oAddL.Text) = m_sType switch
        {
            游戏 => ("游戏列表" + RankingSuffix, "创建游戏"),
            我创建的游戏 => ("我创建的游戏", "游戏列表"),
            _ => ("浏览记录", "游戏列表"),
        };
        MarkTabs();
    }

    /// <summary>The server does the paging, so the rows are always those of the first entries.</summary>
    public override void ShowPage(int page, bool isCheck) => ShowPageCreate(0, page_num);

    public override string getGoText(object go, int idx) => ListsGames && go is GE_GetGameListOneRC entry
        ? $"{idx}.{entry.e_info?.game_n} | {RatingText(entry.g_info?.star_info)} | 下载:{Downloads(entry.g_info) ?? 0}次"
        : "";

    public void Close() => MenuManage.Leave(this, fallback: MenuWinE.开始);

    protected override void Start()
    {
        type = ByDay;
        m_oPageSumL.Text = "";
        RestoreAccount();
        base.Start();
        m_oClose.cb = Close;
        m_sEditGameList = this;
        ShowGameListStart();
        BindButtons();
        if (Game_KV.GI().isEditGameListTest)
            After(0.1f, MyCreate);
        FlushPageL();
        m_oZuoZheP.Active = false;
        list_login.AddRange([m_oSignOut.Node, m_oLoginP]);
        SetLoginType(m_oLoginP);
    }

    /// <summary>The mean of the stars on a scale of ten, once enough players have given any.</summary>
    private static string RatingText(GE_StarRate? stars) => stars is { num: >= FewestRatings, star: not 0 }
        ? "评分:" + SysFun.NumToString4DB_Show(stars.star / 5f / stars.num * 10, max_decimal: 1)
        : "暂无评分";

    private int? Downloads(GE_GameInfo? game) => type switch
    {
        ByDay => game?.day_info?.sum,
        ByWeek => game?.week_info?.sum,
        _ => game?.sum_play,
    };

    private void BindButtons()
    {
        (m_oDay.cb, m_oWeek.cb, m_oSum.cb, m_oNew.cb) = (Day, Week, Sum, New);
        (m_oTest.cb, m_oMyCreate.cb, m_oBrowse.cb) = (JoinTest, MyCreate, Browse);
        (m_oLogin.cb, m_oSignIn.cb, m_oSignOut.cb, m_oGetMyPwd.cb) = (Login, SignIn, SignOut, GetMyPwd);
    }

    private void ShowRanking(int ranking)
    {
        type = ranking;
        ShowGameListStart();
    }

    private void ShowRankingPage(GE_GetGameListRC reply)
    {
        // The two panels share a place.
        (m_oFanYeP.Active, m_oZuoZheP.Active) = (true, false);
        if (reply.list_g is not { Count: > 0 })
        {
            m_oNone.Active = list_d.Count == 0;
            StayOnPage();
            return;
        }
        m_oPageSumL.Text = reply.sum_page >= 2 ? $"共{reply.sum_page}页" : "";
        (m_NowPage, m_oD) = (tmp_page, reply);
        SetD(游戏);
    }

    // The server counts its pages from 1.
    private void StayOnPage(int page = int.MaxValue)
    {
        ShowUnToPageS(page, firstPage: 1);
        FlushPageL();
    }
}

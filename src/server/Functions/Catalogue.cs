/*
 * Serves the workshop's players: ranked and recently visited lists, downloads and star ratings. A
 * download takes one of two paths, chosen by the caller's is_review: the reviewed version, which
 * is recorded as a visit, or the latest upload, which only the owner and testers may open. Before
 * a download, FunctionTable asks DownloadSize how much memory to reserve, so both must choose the
 * same version.
 */
namespace Ostravine.Server;

/// <summary>What every player does in the workshop: browse, download and rate.</summary>
internal static class Catalogue
{
    /// <summary>
    /// Also the length of the history, which has no further pages.
    /// </summary>
    private const int PageSize = 10;
    private const int MaxStars = 5;

    public static GE_GetGameListRC Ranking(Request request, Store store)
    {
        var wish = request.Record<GE_GetGameListC>();
        var ranking = (Ranking)wish.type;
        if (wish.page < 1 || !Enum.IsDefined(ranking))
            throw Request.Malformed();

        // The page count rounds up: 21 approved games give (21 + 10 - 1) / 10 = 3 pages, and none
        // give 0. The skip is computed as a long, so a huge page number cannot overflow into a
        // negative offset.
        return new GE_GetGameListRC
        {
            isSuc = true,
            sum_page = (store.CountApproved() + PageSize - 1) / PageSize,
            list_g = Listing.Rows(store.Ranked(ranking, skip: (wish.page - 1L) * PageSize, PageSize), store.Now),
        };
    }

    public static GetBrowseListRC History(Request request, Store store) => new()
    {
        isSuc = true,
        list_g = Listing.Rows(store.LastVisited(store.FindPlayer(request.Uid), PageSize), store.Now),
    };

    public static DownLoadOneGameAllRC Download(Request request, Store store)
    {
        var wish = request.Record<DownLoadOneGameAllC>();
        var player = store.Enrol(request.Uid);
        var game = store.FindGame(wish.game_idx);
        // The caller must name the owner along with the game: by public id, or, for the owner
        // alone, by the caller's own uid. A mismatch is answered like a missing game.
        if (game is null || !(wish.to_uid == game.OwnerPublicId || (wish.to_uid == request.Uid && player == game.Owner)))
            throw NoSuchGame();

        return new DownLoadOneGameAllRC
        {
            isSuc = true,
            g_info = Listing.TitlePage(game),
            g_version_d = wish.is_review ? PlayReviewed(store, game, player) : OpenDraft(store, game, player),
            idx = game.Index,
            nick_name = game.Nickname,
            // The client prefers an editor's local copy, so an author only sees the reviewed version as a player does.
            CanEdit = player == game.Owner && !wish.is_review,
        };
    }

    /// <summary>The stored size of the package that <see cref="Download"/> would send, or 0.</summary>
    public static long DownloadSize(Request request, Store store)
    {
        var wish = request.Record<DownLoadOneGameAllC>();
        // An unknown game yields 0 instead of a refusal, which is left to Download.
        return store.FindGame(wish.game_idx) is { } game
            ? store.VersionSize(game, wish.is_review ? game.Review.version : game.LatestVersion)
            : 0;
    }

    public static SetStarRateRC Rate(Request request, Store store)
    {
        var stars = request.Number("star", 1, MaxStars);
        // The client sends a digest of its uid and the stars, so for uid "abc" and 4 stars the
        // hashed text is "abc_4".
        if (request.Text("md5") != CheatFun.GetMD5_16($"{request.Uid}_{stars}"))
            throw new Refusal("评分校验失败，请重试");

        var game = store.FindGame(request.Number("g_id")) ?? throw NoSuchGame();
        var player = store.Enrol(request.Uid);
        if (player == game.Owner)
            throw new Refusal("不能给自己的游戏评分");
        // An unapproved game can be rated only by its testers; to others it is reported as not
        // found.
        if (!game.IsApproved && !store.IsTester(game, player))
            throw NoSuchGame();

        return new SetStarRateRC { isSuc = true, pre_s = store.Rate(game, player, stars) };
    }

    private static UpdateEventD PlayReviewed(Store store, Game game, PlayerId player)
    {
        // Looked up first, so a game without a reviewed version is refused before a visit or play
        // is recorded. Owners get a visit but no play, which keeps their own downloads out of the
        // play figures.
        var package = store.FindVersion(game, game.Review.version) ?? throw new Refusal("该游戏还没有通过审核的版本");
        store.RecordVisit(game, player);
        if (player != game.Owner)
            store.CountPlay(game);
        return package;
    }

    /// <summary>
    /// Before the first upload no version is found, and the starter package is sent instead.
    /// </summary>
    private static UpdateEventD OpenDraft(Store store, Game game, PlayerId player) =>
        player == game.Owner || store.IsTester(game, player)
            ? store.FindVersion(game, game.LatestVersion) ?? BundledGame.Starter.ToPackage()
            : throw new Refusal("只有作者和参与测试的玩家才能打开编辑中的版本");

    private static Refusal NoSuchGame() => new("没有找到这个游戏");
}

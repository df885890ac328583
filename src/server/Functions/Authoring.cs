/*
 * Serves the calls with which authors list, create, describe, upload and fetch back their games. A
 * call that reads or changes one named game gets it through OwnGame, which refuses anyone but its
 * owner. VersionSize skips that check, since its figure only reserves memory before
 * DownloadVersion runs and does the refusing.
 */
using System.Globalization;

namespace Ostravine.Server;

/// <summary>What authors do with their own games.</summary>
internal static class Authoring
{
    // The client lists no more, so a further game could never be opened again.
    private const int MaxGames = 10;
    private const int MaxTitleLength = 30;
    private const int MaxSummaryLength = 1000;

    public static GetCreateGameListRC OwnGames(Request request, Store store)
    {
        var player = store.FindPlayer(request.Uid);
        return new GetCreateGameListRC
        {
            isSuc = true,
            list_g = Listing.Rows(store.GamesOf(player), store.Now),
            isZC = store.HasAccount(player),
        };
    }

    public static NewGameRC Create(Request request, Store store)
    {
        // Enrols the caller, because the new game needs an owner. The count is taken before
        // adding, so an author with nine games may still create the tenth.
        var player = store.Enrol(request.Uid);
        if (store.GamesOf(player).Count >= MaxGames)
            throw new Refusal($"每位作者最多只能创建{MaxGames}个游戏");

        // Only the starter's title and summary are stored. Until the first upload, Catalogue sends
        // the starter's package in place of a stored version.
        var starter = BundledGame.Starter;
        return new NewGameRC { isSuc = true, idx = store.AddGame(player, starter.Title, starter.Summary).Index };
    }

    public static GE_GetName_SummaryRC Describe(Request request, Store store)
    {
        var wish = request.Record<GE_SetName_SummaryC>();
        var game = OwnGame(request, store, wish.idx);
        // A missing summary becomes an empty one, so it replaces the old text.
        var (title, summary) = (wish.n?.Trim(), wish.summary ?? "");
        if (!Captions.Fits(title, MaxTitleLength))
            throw new Refusal($"游戏名须为1到{MaxTitleLength}个字");
        // Counts code points, so an emoji that takes two UTF-16 units counts once.
        if (summary.EnumerateRunes().Count() > MaxSummaryLength)
            throw new Refusal($"简介不能超过{MaxSummaryLength}个字");

        store.Describe(game, title, summary);
        return new GE_GetName_SummaryRC { isSuc = true, info = Listing.TitlePage(store.FindGame(game.Index)!) };
    }

    /// <summary>
    /// Ownership is checked before the body is unpacked, since arguments are evaluated from left to
    /// right. The result is the new version's number.
    /// </summary>
    public static int Upload(Request request, Store store) =>
        store.AddVersion(OwnGame(request, store, request.Text("idx")), Packages.ReadUpload(request.Body));

    public static GetEditSD_ListRC Versions(Request request, Store store) => new()
    {
        isSuc = true,
        list = store.RecentVersions(OwnGame(request, store, request.Text("idx")))
            .ConvertAll(upload => new GetEditSD_ListRC_One(upload.Number.ToString(CultureInfo.InvariantCulture), upload.Time)),
    };

    public static UpdateEventD DownloadVersion(Request request, Store store) =>
        store.FindVersion(OwnGame(request, store, request.Text("idx")), request.Number("version"))
        ?? throw new Refusal("服务器上没有这个版本");

    /// <summary>The stored size of the package that <see cref="DownloadVersion"/> would send, or 0.</summary>
    public static long VersionSize(Request request, Store store) =>
        store.FindGame(request.Text("idx")) is { } game ? store.VersionSize(game, request.Number("version")) : 0;

    /// <summary>
    /// An unknown game and another author's game get the same refusal, so the reply does not tell
    /// which it was.
    /// </summary>
    public static Game OwnGame(Request request, Store store, string? index) =>
        store.FindGame(index) is { } game && game.Owner == store.FindPlayer(request.Uid)
            ? game
            : throw new Refusal("游戏不存在，或你不是它的作者");
}

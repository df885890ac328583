namespace Ostravine.Server;

/// <summary>A game as the client is shown it. Nothing here names a uid, a tester or a password.</summary>
internal static class Listing
{
    public static List<GE_GetGameListOneRC> Rows(List<Game> games, Moment now) =>
        games.ConvertAll(game => new GE_GetGameListOneRC { g_info = Figures(game, now), e_info = TitlePage(game) });

    public static GameEditDB_InfoOne TitlePage(Game game) => new()
    {
        game_n = game.Title,
        game_summary = game.Summary,
        game_id = game.PublicId,
        now_version = game.LatestVersion,
        upload_t = game.UploadedAt,
    };

    private static GE_GameInfo Figures(Game game, Moment now) => new()
    {
        uid = game.OwnerPublicId,
        idx = game.Index,
        sum_play = game.Plays,
        first_pass_t = game.FirstApprovedAt,
        day_info = Within(game.DayPlays, now.Day),
        week_info = Within(game.WeekPlays, now.Week),
        review_info = game.Review,
        star_info = game.Rating,
    };

    // A stored counter belongs to the period of the game's last play, which may be over.
    private static GE_GameDayInfo Within(GE_GameDayInfo counter, int period) =>
        counter.idx == period ? counter : new GE_GameDayInfo { idx = period };
}

namespace Ostravine.Server;

// Plays, visits and ratings, and the lists made from them.
internal sealed partial class Store
{
    public int CountApproved() => (int)Number("SELECT count(*) FROM games WHERE reviewed_version > 0");

    // The inner query skips over an index alone; only the rows of the page are fetched.
    public List<Game> Ranked(Ranking ranking, long skip, int count) => Games($"""
        WHERE g.id IN (SELECT id FROM games WHERE reviewed_version > 0 ORDER BY {OrderOf(ranking)}, id DESC LIMIT $1 OFFSET $2)
        ORDER BY {OrderOf(ranking)}, g.id DESC
        """, count, skip);

    public void CountPlay(Game game)
    {
        game.DayPlays.Add(now.Day);
        game.WeekPlays.Add(now.Week);
        Execute("UPDATE games SET plays = plays + 1, day = $2, day_plays = $3, week = $4, week_plays = $5 WHERE id = $1",
            game.Id, game.DayPlays.idx, game.DayPlays.sum, game.WeekPlays.idx, game.WeekPlays.sum);
    }

    public void RecordVisit(Game game, PlayerId player) =>
        Execute("REPLACE INTO visits (player, game) VALUES ($1, $2)", player, game.Id);

    public List<Game> LastVisited(PlayerId player, int count) =>
        Games("JOIN visits v ON v.game = g.id WHERE v.player = $1 ORDER BY v.sequence DESC LIMIT $2", player, count);

    /// <summary>Stores the player's rating and returns the one that it replaces, or 0.</summary>
    public int Rate(Game game, PlayerId player, int stars)
    {
        var before = (int)Number("SELECT stars FROM ratings WHERE game = $1 AND player = $2", game.Id, player);
        Execute("REPLACE INTO ratings (game, player, stars) VALUES ($1, $2, $3)", game.Id, player, stars);
        Execute("UPDATE games SET ratings = ratings + $2, rating_stars = rating_stars + $3 WHERE id = $1",
            game.Id, before == 0 ? 1 : 0, stars - before);
        return before;
    }

    // Ordering by the period first puts this period's plays on top, so no counter has to be reset at midnight.
    private static string OrderOf(Ranking ranking) => ranking switch
    {
        Ranking.AllTime => "plays DESC",
        Ranking.Day => "day DESC, day_plays DESC",
        Ranking.Week => "week DESC, week_plays DESC",
        Ranking.Newest => "first_approved_at DESC",
        _ => throw new ArgumentOutOfRangeException(nameof(ranking)),
    };
}

namespace Ostravine.Server;

// Plays, visits and ratings, and the lists made from them.
internal sealed partial class Store
{
    // No game ever leaves the rankings, so the last debut is their length, found without a scan.
    public int CountApproved() => (int)db.Number("SELECT max(debut) FROM games WHERE reviewed_version > 0");

    // Skipping walks an index alone, and the rows are then fetched one by one: a join would sort them in a
    // temporary table, which costs more than the ten look-ups.
    public List<Game> Ranked(Ranking ranking, long skip, int count)
    {
        var page = $"SELECT id FROM games WHERE reviewed_version > 0 ORDER BY {OrderOf(ranking)}, id DESC LIMIT $1 OFFSET $2";
        return db.Query(row => row.GetInt64(0), page, count, skip).ConvertAll(id => Games("WHERE g.id = $1", id).Single());
    }

    public void CountPlay(Game game)
    {
        game.DayPlays.Add(now.Day);
        game.WeekPlays.Add(now.Week);
        db.Execute("UPDATE games SET plays = plays + 1, day = $2, day_plays = $3, week = $4, week_plays = $5 WHERE id = $1",
            game.Id, game.DayPlays.idx, game.DayPlays.sum, game.WeekPlays.idx, game.WeekPlays.sum);
    }

    public void RecordVisit(Game game, PlayerId player) =>
        db.Execute("REPLACE INTO visits (player, game) VALUES ($1, $2)", player, game.Id);

    public List<Game> LastVisited(PlayerId player, int count) =>
        Games("JOIN visits v ON v.game = g.id WHERE v.player = $1 ORDER BY v.sequence DESC LIMIT $2", player, count);

    /// <summary>Stores the player's rating and returns the one that it replaces, or 0.</summary>
    public int Rate(Game game, PlayerId player, int stars)
    {
        var before = (int)db.Number("SELECT stars FROM ratings WHERE game = $1 AND player = $2", game.Id, player);
        db.Execute("REPLACE INTO ratings (game, player, stars) VALUES ($1, $2, $3)", game.Id, player, stars);
        db.Execute("UPDATE games SET ratings = ratings + $2, rating_stars = rating_stars + $3 WHERE id = $1",
            game.Id, before == 0 ? 1 : 0, stars - before);
        return before;
    }

    // Ordering by the period first puts this period's plays on top, so no counter has to be reset at midnight.
    private static string OrderOf(Ranking ranking) => ranking switch
    {
        Ranking.AllTime => "plays DESC",
        Ranking.Day => "day DESC, day_plays DESC",
        Ranking.Week => "week DESC, week_plays DESC",
        Ranking.Newest => "debut DESC",
        _ => throw new ArgumentOutOfRangeException(nameof(ranking)),
    };
}

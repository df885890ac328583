using Microsoft.Data.Sqlite;

namespace Ostravine.Server;

/// <summary>A stored game without its content, as it was when it was read.</summary>
/// <param name="Index">Random, since clients name their package files by it, whatever server it came from.</param>
/// <param name="OwnerPublicId">What other players get in place of the author's uid.</param>
/// <param name="PublicId">The number that testers type and the operator approves; 0 until the first submission.</param>
/// <param name="LatestVersion">0 until the first upload.</param>
internal sealed record Game(
    long Id,
    string Index,
    PlayerId Owner,
    string OwnerPublicId,
    string? Nickname,
    string Title,
    string Summary,
    int PublicId,
    int LatestVersion,
    int UploadedAt,
    int FirstApprovedAt,
    int Plays,
    GE_GameDayInfo DayPlays,
    GE_GameDayInfo WeekPlays,
    GE_ReviewGame Review,
    GE_StarRate Rating)
{
    /// <summary>The start of every query that <see cref="Read"/> reads.</summary>
    public const string Select = """
        SELECT g.id, idx, owner, p.public_id, nickname, title, summary, ifnull(g.public_id, 0), latest_version, uploaded_at,
               first_approved_at, plays, day, day_plays, week, week_plays,
               reviewed_version, reviewed_at, pending_version, submitted_at, ratings, rating_stars
        FROM games g JOIN players p ON p.id = g.owner
        """;

    public bool IsApproved => Review.version > 0;

    public static Game Read(SqliteDataReader row)
    {
        var column = 0;
        return new Game(
            Id: Key(), Index: Text(), Owner: new PlayerId(Key()), OwnerPublicId: Text(), Nickname: OptionalText(),
            Title: Text(), Summary: Text(), PublicId: Number(), LatestVersion: Number(), UploadedAt: Number(),
            FirstApprovedAt: Number(), Plays: Number(),
            DayPlays: new() { idx = Number(), sum = Number() },
            WeekPlays: new() { idx = Number(), sum = Number() },
            Review: new() { version = Number(), time = Number(), un_review_v = Number(), submit_t = Number() },
            Rating: new() { num = Number(), star = Number() });

        long Key() => row.GetInt64(column++);
        int Number() => row.GetInt32(column++);
        string Text() => row.GetString(column++);
        string? OptionalText() => row.GetValue(column++) as string;
    }
}

namespace Ostravine.Server;

// Games, their uploaded versions, and their way through review and test.
internal sealed partial class Store
{
    private const int KeptUploads = 3;
    private const int FirstPublicId = 1001;

    public Game? FindGame(string? index) => Games("WHERE idx = $1", index).SingleOrDefault();

    public Game? FindGame(int publicId) => Games("WHERE g.public_id = $1", publicId).SingleOrDefault();

    public List<Game> GamesOf(PlayerId owner) => Games("WHERE owner = $1 ORDER BY g.id", owner);

    public Game AddGame(PlayerId owner, string title, string summary)
    {
        var index = Vault.NewId();
        db.Execute("INSERT INTO games (idx, owner, title, summary) VALUES ($1, $2, $3, $4)", index, owner, title, summary);
        return FindGame(index)!;
    }

    public void Describe(Game game, string title, string summary) =>
        db.Execute("UPDATE games SET title = $2, summary = $3 WHERE id = $1", game.Id, title, summary);

    /// <summary>Stamps the package with the next version number, which it returns, and stores it.</summary>
    public int AddVersion(Game game, UpdateEventD package)
    {
        package.version = game.LatestVersion + 1;
        package.upload_t = now.Seconds;
        return AddVersion(game, SysFun.JsonGo2Byte(package));
    }

    /// <inheritdoc cref="AddVersion(Game, UpdateEventD)"/>
    public int AddVersion(Game game, Packages.UploadedPackage package) =>
        AddVersion(game, package.ToStoredJson(game.LatestVersion + 1, now.Seconds));

    // The JSON goes in as UTF-8, and is stored as the text that it is.
    private int AddVersion(Game game, byte[] json)
    {
        var number = game.LatestVersion + 1;
        db.Execute("INSERT INTO versions (game, number, uploaded_at, package) VALUES ($1, $2, $3, CAST($4 AS TEXT))",
            game.Id, number, now.Seconds, json);
        db.Execute("UPDATE games SET latest_version = $2, uploaded_at = $3 WHERE id = $1", game.Id, number, now.Seconds);
        DropOldVersions(game);
        return number;
    }

    /// <summary>The uploads that the author can roll back to, newest first.</summary>
    public List<(int Number, int Time)> RecentVersions(Game game) =>
        db.Query(row => (row.GetInt32(0), row.GetInt32(1)),
            "SELECT number, uploaded_at FROM versions WHERE game = $1 ORDER BY number DESC LIMIT $2", game.Id, KeptUploads);

    public UpdateEventD? FindVersion(Game game, int number) =>
        db.Scalar("SELECT package FROM versions WHERE game = $1 AND number = $2", game.Id, number) is string package
            ? SysFun.getObFromJosn<UpdateEventD>(package)
            : null;

    /// <summary>The bytes of a stored package, found without reading it; 0 when there is none.</summary>
    public long VersionSize(Game game, int number) =>
        db.Number("SELECT octet_length(package) FROM versions WHERE game = $1 AND number = $2", game.Id, number);

    /// <summary>The game's public id; the first call gives it one.</summary>
    public int AssignPublicId(Game game) => (int)db.Number("""
        UPDATE games SET public_id = coalesce(public_id, (SELECT max(public_id) + 1 FROM games), $2)
        WHERE id = $1 RETURNING public_id
        """, game.Id, FirstPublicId);

    public void SubmitLatest(Game game) =>
        db.Execute("UPDATE games SET pending_version = latest_version, submitted_at = $2 WHERE id = $1", game.Id, now.Seconds);

    /// <summary>The games that wait for review, longest first.</summary>
    public List<Game> Pending() => Games("WHERE pending_version > 0 ORDER BY submitted_at, g.id");

    /// <summary>Releases the version that waits for review; false when none does.</summary>
    public bool Approve(int publicId) => db.Execute("""
        UPDATE games SET first_approved_at = iif(debut IS NULL, $2, first_approved_at), debut = ifnull(debut, $3),
                         reviewed_version = pending_version, reviewed_at = $2, pending_version = 0
        WHERE public_id = $1 AND pending_version > 0
        """, publicId, now.Seconds, CountApproved() + 1) > 0;

    public string? TestPassword(Game game) =>
        db.Scalar("SELECT sealed_test_password FROM games WHERE id = $1", game.Id) is byte[] box ? vault.Unseal(box) : null;

    public void SetTestPassword(Game game, string password) =>
        db.Execute("UPDATE games SET sealed_test_password = $2 WHERE id = $1", game.Id, vault.Seal(password));

    public void AddTester(Game game, PlayerId player) =>
        db.Execute("INSERT OR IGNORE INTO testers (game, player) VALUES ($1, $2)", game.Id, player);

    public bool IsTester(Game game, PlayerId player) =>
        db.Number("SELECT 1 FROM testers WHERE game = $1 AND player = $2", game.Id, player) != 0;

    public long CountTesters(Game game) => db.Number("SELECT count(*) FROM testers WHERE game = $1", game.Id);

    private List<Game> Games(string clauses, params ReadOnlySpan<object?> values) =>
        db.Query(Game.Read, $"{Game.Select} {clauses}", values);

    // The version that players have, and the one that waits for review, outlive any number of uploads.
    private void DropOldVersions(Game game) => db.Execute("""
        DELETE FROM versions WHERE game = $1 AND EXISTS (
            SELECT 1 FROM games
            WHERE id = $1 AND number <= latest_version - $2 AND number NOT IN (reviewed_version, pending_version))
        """, game.Id, KeptUploads);
}

/*
 * Defines the SQLite layout as one script, which Database runs in a write transaction when it
 * first opens the file, before any Store query touches the tables. IF NOT EXISTS leaves existing
 * tables as they are, so a column changed here does not reach a database that already has the
 * table. Store's queries and Game.Select spell out the column names, so a renamed column has to
 * change there too. The counters in games are running values that Store updates with each play or
 * rating, so rankings need not add anything up.
 */
namespace Ostravine.Server;

/// <summary>The tables of the database. Times are Unix seconds; a version number of 0 means none.</summary>
internal static class Schema
{
    /// <summary>
    /// In games, public_id stays NULL until assigned, because UNIQUE accepts many NULLs but would
    /// refuse a second 0. The ranking indexes hold approved games alone, so a query must repeat
    /// reviewed_version &gt; 0 to use them. day_plays and week_plays count only for the period
    /// stored beside them. ratings is the number of raters and rating_stars the sum of their stars:
    /// changing 3 stars to 5 adds 0 and 2. In an empty visits table, visits to A, B and A again
    /// leave B at sequence 2 and A at 3.
    /// </summary>
    public const string Script = """
        CREATE TABLE IF NOT EXISTS players (
            id        INTEGER PRIMARY KEY,
            uid_hash  BLOB NOT NULL UNIQUE,
            public_id TEXT NOT NULL UNIQUE,
            nickname  TEXT);

        CREATE TABLE IF NOT EXISTS accounts (
            player          INTEGER PRIMARY KEY REFERENCES players,
            user_name       TEXT NOT NULL UNIQUE,
            sealed_password BLOB NOT NULL,
            sealed_uid      BLOB NOT NULL);

        CREATE TABLE IF NOT EXISTS devices (
            account INTEGER NOT NULL REFERENCES accounts,
            device  INTEGER NOT NULL REFERENCES players,
            PRIMARY KEY (account, device)) WITHOUT ROWID;

        CREATE TABLE IF NOT EXISTS saves (
            player INTEGER PRIMARY KEY REFERENCES players,
            life   TEXT NOT NULL);

        CREATE TABLE IF NOT EXISTS games (
            id                   INTEGER PRIMARY KEY,
            idx                  TEXT NOT NULL UNIQUE,
            owner                INTEGER NOT NULL REFERENCES players,
            title                TEXT NOT NULL,
            summary              TEXT NOT NULL,
            public_id            INTEGER UNIQUE,
            sealed_test_password BLOB,
            latest_version       INTEGER NOT NULL DEFAULT 0,
            uploaded_at          INTEGER NOT NULL DEFAULT 0,
            pending_version      INTEGER NOT NULL DEFAULT 0,
            submitted_at         INTEGER NOT NULL DEFAULT 0,
            reviewed_version     INTEGER NOT NULL DEFAULT 0,
            reviewed_at          INTEGER NOT NULL DEFAULT 0,
            first_approved_at    INTEGER NOT NULL DEFAULT 0,
            debut                INTEGER, -- 1 for the first game ever approved, 2 for the next, and so on
            plays                INTEGER NOT NULL DEFAULT 0,
            day                  INTEGER NOT NULL DEFAULT 0,
            day_plays            INTEGER NOT NULL DEFAULT 0,
            week                 INTEGER NOT NULL DEFAULT 0,
            week_plays           INTEGER NOT NULL DEFAULT 0,
            ratings              INTEGER NOT NULL DEFAULT 0,
            rating_stars         INTEGER NOT NULL DEFAULT 0);

        CREATE INDEX IF NOT EXISTS games_by_owner ON games (owner);
        CREATE INDEX IF NOT EXISTS ranking_all_time ON games (plays) WHERE reviewed_version > 0;
        CREATE INDEX IF NOT EXISTS ranking_day ON games (day, day_plays) WHERE reviewed_version > 0;
        CREATE INDEX IF NOT EXISTS ranking_week ON games (week, week_plays) WHERE reviewed_version > 0;
        CREATE INDEX IF NOT EXISTS ranking_newest ON games (debut) WHERE reviewed_version > 0;

        CREATE TABLE IF NOT EXISTS versions (
            game        INTEGER NOT NULL REFERENCES games,
            number      INTEGER NOT NULL,
            uploaded_at INTEGER NOT NULL,
            package     TEXT NOT NULL,
            PRIMARY KEY (game, number));

        CREATE TABLE IF NOT EXISTS testers (
            game   INTEGER NOT NULL REFERENCES games,
            player INTEGER NOT NULL REFERENCES players,
            PRIMARY KEY (game, player)) WITHOUT ROWID;

        CREATE TABLE IF NOT EXISTS ratings (
            game   INTEGER NOT NULL REFERENCES games,
            player INTEGER NOT NULL REFERENCES players,
            stars  INTEGER NOT NULL,
            PRIMARY KEY (game, player)) WITHOUT ROWID;

        -- A repeated visit replaces its row, so the highest sequence number is the latest.
        CREATE TABLE IF NOT EXISTS visits (
            sequence INTEGER PRIMARY KEY,
            player   INTEGER NOT NULL REFERENCES players,
            game     INTEGER NOT NULL REFERENCES games,
            UNIQUE (player, game));
        """;
}

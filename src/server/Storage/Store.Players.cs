/*
 * Turns a caller's uid into a PlayerId and keeps what hangs on that player: nickname, account,
 * devices and save. Enrol has to come first, since the other tables refer to the player's row id
 * and FindPlayer adds nothing. An account's password and uid are sealed by the vault on the way in
 * and unsealed by ReadAccount on the way out.
 */
using Microsoft.Data.Sqlite;

namespace Ostravine.Server;

// Players are found by the hash of their uid, so the database holds no credential in the clear.
internal sealed partial class Store
{
    /// <summary>
    /// ReadAccount takes these columns by position, so the two must change together.
    /// </summary>
    private const string SelectAccount =
        "SELECT player, user_name, sealed_password, nickname, sealed_uid FROM accounts JOIN players ON id = player";

    /// <summary>
    /// An unknown uid yields the default PlayerId, 0.
    /// </summary>
    public PlayerId FindPlayer(string uid) => new(db.Number("SELECT id FROM players WHERE uid_hash = $1", Vault.Hash(uid)));

    /// <summary>The player with this uid, who is added when new.</summary>
    public PlayerId Enrol(string uid)
    {
        // A known uid keeps its row and public_id; the fresh id is then discarded.
        db.Execute("INSERT INTO players (uid_hash, public_id) VALUES ($1, $2) ON CONFLICT (uid_hash) DO NOTHING",
            Vault.Hash(uid), Vault.NewId());
        return FindPlayer(uid);
    }

    public void SetNickname(PlayerId player, string? nickname) =>
        db.Execute("UPDATE players SET nickname = $2 WHERE id = $1", player, nickname);

    public bool HasAccount(PlayerId player) => db.Number("SELECT 1 FROM accounts WHERE player = $1", player) != 0;

    public Account? AccountOf(PlayerId player) =>
        db.Query(ReadAccount, $"{SelectAccount} WHERE player = $1", player).SingleOrDefault();

    public Account? FindAccount(string userName) =>
        db.Query(ReadAccount, $"{SelectAccount} WHERE user_name = $1", userName).SingleOrDefault();

    public void AddAccount(Account account)
    {
        // A second account for the same player, or a taken user_name, violates a constraint of the
        // table.
        db.Execute("INSERT INTO accounts (player, user_name, sealed_password, sealed_uid) VALUES ($1, $2, $3, $4)",
            account.Player, account.UserName, vault.Seal(account.Password), vault.Seal(account.Uid));
        // The nickname lives in the players row, and ReadAccount needs it to be non-null.
        SetNickname(account.Player, account.Nickname);
    }

    /// <summary>
    /// A pair already stored is ignored, so CountDevices counts distinct devices.
    /// </summary>
    public void AddDevice(PlayerId account, PlayerId device) =>
        db.Execute("INSERT OR IGNORE INTO devices (account, device) VALUES ($1, $2)", account, device);

    public long CountDevices(PlayerId account) => db.Number("SELECT count(*) FROM devices WHERE account = $1", account);

    /// <param name="life">UTF-8, stored as the text that it is.</param>
    public void PutSave(PlayerId player, byte[] life) =>
        db.Execute("REPLACE INTO saves (player, life) VALUES ($1, CAST($2 AS TEXT))", player, life);

    public string? FindSave(PlayerId player) => (string?)db.Scalar("SELECT life FROM saves WHERE player = $1", player);

    private Account ReadAccount(SqliteDataReader row) =>
        new(new PlayerId(row.GetInt64(0)), row.GetString(1), vault.Unseal((byte[])row[2]), row.GetString(3),
            vault.Unseal((byte[])row[4]));
}

namespace Ostravine.Server;

/// <summary>The stored workshop, seen from inside one transaction.</summary>
internal sealed partial class Store(Connection db, Vault vault, Moment now)
{
    public Moment Now => now;

    /// <summary>Whether anything has been encrypted with the vault's key.</summary>
    public bool HoldsSecrets() => db.Number(
        "SELECT EXISTS (SELECT 1 FROM accounts) OR EXISTS (SELECT 1 FROM games WHERE sealed_test_password IS NOT NULL)") != 0;
}

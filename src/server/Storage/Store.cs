namespace Ostravine.Server;

/// <summary>The stored workshop, seen from inside one transaction.</summary>
internal sealed partial class Store(Connection db, Vault vault, Moment now)
{
    public Moment Now => now;
}

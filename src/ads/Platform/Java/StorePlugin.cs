namespace Ostravine.Ads.Platform;

/// <summary>Stands in for the anti-addiction SDK's plugin, of which the game needs only the current activity.</summary>
public sealed class StorePlugin
{
    public JavaRef Activity => JavaBridge.Current.CurrentActivity;
}

/// <summary>The player as the anti-addiction SDK knows them.</summary>
public sealed record StoreUser(JavaRef JavaUser);

namespace Ostravine.Core;

/// <summary>The game's identifiers at the ad networks. The stand-in networks accept any.</summary>
public sealed record AdSettings(
    PlatformIds DirectApp,
    PlatformIds DirectRewardedUnit,
    string DirectBannerUnit,
    string DirectTestDevice,
    PlatformIds MediationKey,
    PlatformIds SlotApp,
    PlatformIds SlotRewardedVideo,
    PlatformIds SlotBanner,
    PlatformIds FourthNetworkGame);

/// <summary>An identifier that a network issues once for each platform.</summary>
public sealed record PlatformIds(string Android, string Ios);

/// <summary>What the store's anti-addiction SDK is started with.</summary>
/// <param name="DefaultPassword">Four digits.</param>
public sealed record AntiAddictionSettings(string GameId, string DefaultPassword, string Contact)
{
    public override string ToString() => $"game {GameId}, contact {Contact}";
}

/// <summary>Where a developer build looks for a new logic library, and whose signature it trusts.</summary>
/// <param name="PublicKey">An ECDSA P-256 public key, as PEM or its bare base64. Nothing is installed while it is empty.</param>
public sealed record HotUpdateSettings(string Address, string PublicKey);

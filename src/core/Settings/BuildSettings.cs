using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ostravine.Core;

/// <summary>
/// The values of <c>assets/settings.json</c>, which a deployment chooses. They need no engine host, so the server reads them too.
/// </summary>
/// <param name="Title">The name of the built-in game.</param>
public sealed record BuildSettings(
    int ClientVersion,
    string Title,
    string Maker,
    ServerSettings Server,
    CommunitySettings Community,
    KeySettings Keys,
    MailSettings Mail,
    AdSettings Ads,
    AntiAddictionSettings AntiAddiction,
    HotUpdateSettings HotUpdate)
{
    // Read once, however many threads ask at the start.
    private static readonly Lazy<BuildSettings> Shipped =
        new(() => Load(Path.Combine(Storage.ShippedAssetsPath, "settings.json")));

    /// <summary>The settings shipped beside the program.</summary>
    public static BuildSettings Current => Shipped.Value;

    /// <exception cref="InvalidDataException">The file is missing or wrong; the message says how.</exception>
    public static BuildSettings Load(string path)
    {
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(path), BuildSettingsJson.Default.BuildSettings)
                ?? throw new JsonException("It holds no settings.");
        }
        catch (Exception error) when (error is JsonException || Storage.IsFileError(error))
        {
            throw new InvalidDataException($"Cannot read {path}: {error.Message}", error);
        }
    }
}

// Stricter than the game's own dialect: a forgotten setting must stop the start, not turn up later as a null. The reader is
// generated when the game is built, since working it out as the game runs costs a start tens of milliseconds.
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(BuildSettings))]
internal sealed partial class BuildSettingsJson : JsonSerializerContext;

/// <summary>Where the public game server is, and where the developers' own is.</summary>
public sealed record ServerSettings(string Address, int Port, string DevelopmentAddress, string DevelopmentHostName);

/// <summary>The players' chat groups and the game's web pages.</summary>
/// <param name="StartUpGroupNumber">The group that the start-up failure notice names.</param>
public sealed record CommunitySettings(
    string GroupNumber, string StartUpGroupNumber, string GroupLink, string StoreLink, string TutorialLink);

/// <summary>ASCII key texts and vectors. Changing the package key or the AES vector makes every package unreadable.</summary>
public sealed record KeySettings(string Package, string AesVector, string AesText, string AesFile, string DesVector);

/// <summary>The account that mail is sent from. None is sent while the password is empty.</summary>
public sealed record MailSettings(string Host, int Port, string Account, string Password)
{
    public override string ToString() => $"{Account} at {Host}:{Port}";
}

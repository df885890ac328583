using Newtonsoft.Json;

namespace Ostravine.Server;

/// <summary>
/// What the operator tells every client, kept as <c>announcements.json</c> in the data folder and read at the start.
/// Neither answer needs the database, so the game's start-up never waits for it.
/// </summary>
public sealed record Announcements
{
    /// <summary>The reply to the version check. Without one, each client is told that its own version is current.</summary>
    public MudVersionData? Version { get; init; }

    /// <summary>The notice shown when a life is started from the title screen, if any.</summary>
    public Notice? Notice { get; init; }

    internal const string FileName = "announcements.json";

    internal static Announcements Load(string dataDirectory)
    {
        var path = Path.GetFullPath(Path.Combine(dataDirectory, FileName));
        if (!File.Exists(path))
            return new();
        try
        {
            return JsonConvert.DeserializeObject<Announcements>(File.ReadAllText(path)) ?? new();
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path} cannot be read: {error.Message}", error);
        }
    }

    internal MudVersionData AnswerVersion(Request request) => Version ?? new() { version = request.Number("now_v") };

    internal GE_CheckTZ_RC AnswerNotice(Request _) => new()
    {
        isSuc = true,
        isShow = Notice is not null,
        name = Notice?.Text,
        url = Notice?.Url,
        show_c_s = Notice?.Button,
        delay_show_s = Notice?.FollowUp,
    };
}

/// <summary>A message to players, with a button that opens a link.</summary>
/// <param name="Button">The text of the button; the client has a default.</param>
/// <param name="FollowUp">A second message, shown after the link was opened.</param>
public sealed record Notice(string Text, string? Url = null, string? Button = null, string? FollowUp = null);

using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Ostravine.Server;

/// <summary>A game of <c>assets/workshop</c>, where its tables are plain JSON rather than texts inside a package.</summary>
internal sealed class BundledGame(JObject file)
{
    /// <summary>What every new game holds until its first upload.</summary>
    public static BundledGame Starter => Load("starter.json");

    public static BundledGame Sample => Load("sample.json");

    public string Title => (string)file["title"]!;

    public string Summary => (string)file["summary"]!;

    public string? Author => (string?)file["author"];

    public UpdateEventD ToPackage() => new()
    {
        event_s = Compact("events"),
        buff_s = Compact("talents"),
        prop_s = Compact("properties"),
        exp_s = Compact("realms"),
        e_sd_s = Compact("startingSave"),
    };

    /// <summary>Publishes the game under an author whose uid nobody knows.</summary>
    public void PublishIn(Store store)
    {
        var author = store.Enrol(Vault.NewId());
        store.SetNickname(author, Author);
        var game = store.AddGame(author, Title, Summary);
        store.AddVersion(game, ToPackage());
        store.SubmitLatest(game);
        store.Approve(store.AssignPublicId(game));
    }

    private static BundledGame Load(string name) =>
        new(JObject.Parse(File.ReadAllText(Path.Combine(Engine.Storage.ShippedAssetsPath, "workshop", name))));

    private string Compact(string table) => file[table]!.ToString(Formatting.None);
}

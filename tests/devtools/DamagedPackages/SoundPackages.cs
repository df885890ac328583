using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Ostravine.DevTools.Tests;

/// <summary>The games that damage starts from: the workshop's, and a slice of the built-in one.</summary>
internal static class SoundPackages
{
    private const int SliceEvents = 50;

    /// <summary>Each game twice: with its rows by id, as written by hand, and by name, as the editor stores them.</summary>
    public static List<UpdateEventD> All()
    {
        UpdateEventD[] written = [Bundled("starter.json"), Bundled("sample.json"), BuiltInSlice()];
        return [.. written, .. written.Select(AsTheEditorStoresIt)];
    }

    private static JObject Asset(string folder, string name) =>
        JObject.Parse(File.ReadAllText(Path.Combine(App.Host.AssetsPath, folder, name)));

    private static string Text(JToken? table) => table!.ToString(Formatting.None);

    private static UpdateEventD Bundled(string name)
    {
        var game = Asset("workshop", name);
        return new()
        {
            event_s = Text(game["events"]),
            buff_s = Text(game["talents"]),
            prop_s = Text(game["properties"]),
            exp_s = Text(game["realms"]),
            e_sd_s = Text(game["startingSave"]),
        };
    }

    private static UpdateEventD BuiltInSlice()
    {
        var rows = Asset("General", TableFile.Events)["data"]!.Children<JProperty>().ToList();
        var slice = rows.Take(SliceEvents).ToList();
        // With all that they lead to, so that the slice also passes the strict checks of a built-in game.
        for (int next = 0; next < slice.Count; next++)
        {
            var named = slice[next].Value.SelectTokens("['fix_k','rand_k'][*]").SelectMany(keys => ((string)keys!).Split('~'));
            slice.AddRange([.. rows.Except(slice).Where(row => named.Contains((string?)row.Value["name"]))]);
        }
        return new()
        {
            event_s = Text(new JObject { ["data"] = new JObject(slice) }),
            buff_s = Text(Asset("General", TableFile.Talents)),
            prop_s = Text(Asset("General", TableFile.Properties)),
            exp_s = Text(Asset("General", TableFile.Realms)),
        };
    }

    private static UpdateEventD AsTheEditorStoresIt(UpdateEventD written)
    {
        var stored = written.ShallowCopy<UpdateEventD>();
        Tables.Package.SetD4Idx("sound", stored, isForcdSetNew: true);
        stored.event_s = G_Fun.getObToJosn(new EventD { name_data = Tables.Events.getDic() });
        stored.buff_s = G_Fun.getObToJosn(new PD_BuffD { name_data = Tables.Talents.getDic() });
        stored.prop_s = G_Fun.getObToJosn(
            new PropertyDataD { name_data = Tables.Properties.getDic()!, base_data = Tables.Properties.getBaseDic() });
        return stored;
    }
}

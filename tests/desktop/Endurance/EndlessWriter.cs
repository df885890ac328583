using Ostravine.Simulation;

namespace Ostravine.Desktop.Tests;

/// <summary>The process that <see cref="KillTests"/> kills.</summary>
internal static class EndlessWriter
{
    public const string GameIndex = "7_draft";
    public const string PreferenceKey = "mark";

    /// <summary>The writes go round the preferences, the package and the save.</summary>
    public const int Files = 3;

    /// <summary>The name of the file that a write goes to, in the order of the writes.</summary>
    public static string FileName(int file) => file switch
    {
        0 => "preferences.json",
        1 => GameIndex + "_game_txt.data",
        _ => "default.data",
    };

    /// <summary>Large enough to span many pages, so that a kill can fall inside a write.</summary>
    public static string Mark(int write) => $"{write}:{new string('x', 300_000)}";

    /// <summary>Takes a data folder and the number of the first write, and prints the number of each finished one.</summary>
    public static void Run(string[] args)
    {
        using var sandbox = new Sandbox(dataPath: args[0]);
        Tables.Package.SetD4Idx(GameIndex);

        // Nobody else would end this process if the test itself were killed.
        App.Background.Run(() => Environment.Exit(Console.Read()));
        for (int write = int.Parse(args[1]); ; write++)
        {
            Write(write % Files, Mark(write));
            Console.WriteLine(write);
        }
    }

    private static void Write(int file, string mark)
    {
        switch (file)
        {
            case 0:
                App.Preferences.SetString(PreferenceKey, mark);
                break;
            case 1:
                Tables.Package.Save("event_s", $$"""{"data": {"1": {"name":"记号","type":"日常","explain":"{{mark}}" } } }""");
                break;
            default:
                SaveData.GI().m_oPlayer.SetTX_N(mark);
                SaveData.Save(is_check: false);
                break;
        }
    }
}

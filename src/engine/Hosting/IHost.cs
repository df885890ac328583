namespace Ostravine.Engine;

/// <summary>What the engine needs from the machine it runs on: a desktop window, or nothing at all.</summary>
public interface IHost
{
    TimeProvider Clock { get; }

    /// <summary>The source of every draw. Only tests and the developer program seed it.</summary>
    Random Random { get; }

    /// <summary>The read-only folder of content tables and settings.</summary>
    string AssetsPath { get; }

    /// <summary>The folder of preferences, saves, packages and the log.</summary>
    string DataPath { get; }

    bool IsNetworkReachable { get; }

    /// <summary>
    /// Whether the system refuses every change to the files of a folder, as it does in a read-only one. The system itself
    /// refuses them too; a host says so only where it stands in for a system.
    /// </summary>
    bool RefusesChanges(string folder) => false;

    /// <summary>The user's language, such as "zh_CN"; empty when it is not known.</summary>
    string SystemLanguage => Environment.GetEnvironmentVariable("LANG") ?? "";

    string Clipboard { get; set; }

    /// <summary>Reached through <see cref="App.OpenLink"/>, which vets the link.</summary>
    void OpenLink(Uri link);

    /// <summary>Loops a clip in place of the one that is playing; null is silence.</summary>
    void PlayLoop(AudioClip? clip);

    /// <summary>Switches typing on, with the input method's window at the caret (design units); null switches it off.</summary>
    void SetTextCaret(Rect? caret);
}

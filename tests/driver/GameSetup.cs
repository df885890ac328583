using Ostravine.Server;

namespace Ostravine.Testing;

/// <summary>How a <see cref="Game"/> is started. The defaults are a first launch on a new machine.</summary>
public sealed record GameSetup
{
    public int Seed { get; init; } = 1;

    /// <summary>NAME=VALUE assignments, as after <c>--set</c>.</summary>
    public IReadOnlyList<string> Settings { get; init; } = [];

    /// <summary>Whole-number preferences that are stored before the game starts.</summary>
    public Dictionary<string, int> Preferences { get; init; } = [];

    /// <summary>A data folder that outlives the game: a device to come back to. By default the game has one of its own.</summary>
    public TemporaryFolder? Device { get; init; }

    /// <summary>A server that outlives the game, for several devices to share. By default the game has one of its own.</summary>
    public GameServer? Server { get; init; }

    /// <summary>What the game's own server says at the version check and on the title screen.</summary>
    public Announcements? Announcements { get; init; }

    /// <summary>Content tables that replace the shipped ones: JSON texts by file name.</summary>
    public Dictionary<string, string> Tables { get; init; } = [];

    /// <summary>A package that is installed as the built-in game.</summary>
    public UpdateEventD? Package { get; init; }
}

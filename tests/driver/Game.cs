using System.Net;
using Ostravine.Desktop;
using Ostravine.Screens;
using Ostravine.Server;
using Ostravine.Simulation;

namespace Ostravine.Testing;

/// <summary>
/// The whole game, headless, with a real server. A process holds one game at a time, so several devices take turns:
/// dispose one game before launching the next.
/// </summary>
public sealed partial class Game : Player
{
    private readonly GameSetup setup;
    private readonly TemporaryFolder device;
    private readonly TextKeys keys = new();

    /// <summary>What this game made for itself; a restart hands it on.</summary>
    private Stack<IDisposable> owned;
    private bool isDisposed;

    private Game(GameSetup setup, TemporaryFolder device, GameServer server, Stack<IDisposable> owned)
        : base(setup.Seed, device.Path)
    {
        (this.setup, this.device, this.owned, Server) = (setup, device, owned, server);
        keys.Watch();
        Configure();
        InstallContent();
        GameScenes.Launch();
    }

    public GameServer Server { get; }

    /// <summary>Starts the game; not one frame has run yet.</summary>
    public static Game Launch(GameSetup? setup = null)
    {
        setup ??= new GameSetup();
        Stack<IDisposable> owned = [];
        T Own<T>(T thing) where T : IDisposable
        {
            owned.Push(thing);
            return thing;
        }

        var device = setup.Device ?? Own(new TemporaryFolder());
        var server = setup.Server ?? Own(GameServer.Start(
            new ServerOptions(Path.Combine(device.Path, "server")) { Announcements = setup.Announcements }));
        return new Game(setup, device, server, owned);
    }

    /// <summary>Starts the game and lets it pass the version check.</summary>
    public static Game AtTitle(GameSetup? setup = null) => Launch(setup).WaitForTitle();

    /// <summary>Ends this game and starts another on the same data folder and server, as far as its title screen.</summary>
    public Game Restart()
    {
        var handedOn = owned;
        owned = [];
        Dispose();
        return new Game(setup with { Preferences = [], Package = null }, device, Server, handedOn).WaitForTitle();
    }

    public Game WaitForTitle()
    {
        WaitUntil(() => All<StartMenu>().Count > 0, what: "the title screen");
        Frame();
        return this;
    }

    /// <summary>Taps a button of a pop-up window, after the moment in which a new window ignores presses.</summary>
    public void Answer(string text)
    {
        WaitFor(text);
        WaitUntil(() => All<ActionBtnClick>().All(button => button.isCanClick));
        Tap(text);
        Frame();
    }

    /// <summary>For a test that looks up a name that no table has, which the game then shows as it stands.</summary>
    public void AllowsTextWithoutRow(string text) => keys.Allow(text);

    /// <summary>Lets every toast, shown or waiting, come and go.</summary>
    public void WaitOutToasts() => WaitUntil(() => UIManage.GI() is not { m_oCloneCenterL.Count: > 0 }, seconds: 30);

    /// <summary>First lets windows finish appearing, which takes a third of a second of game time.</summary>
    public override string Screenshot(string name)
    {
        Wait(1 / 3.0);
        return base.Screenshot(name);
    }

    /// <summary>Draws the window as it is, for a test whose frames must not wait for a call's thread.</summary>
    public string ScreenshotNow(string name) => base.Screenshot(name);

    public override void Dispose()
    {
        if (isDisposed)
            return;
        isDisposed = true;
        try
        {
            base.Dispose();
            keys.Check();
        }
        finally
        {
            while (owned.TryPop(out var thing))
                thing.Dispose();
        }
    }

    private void Configure()
    {
        var settings = Game_KV.GI();
        (settings.m_sURL, settings.port) = (IPAddress.Loopback.ToString(), Server.Port);
        foreach (string assignment in setup.Settings)
            settings.Set(assignment);
        foreach (var (key, value) in setup.Preferences)
            App.Preferences.SetInt(key, value);
    }

    private void InstallContent()
    {
        if (setup.Package is { } package)
            new UpdateEventG { m_oData = package }.Save(SaveData.getSavePath(UpdateEventG.BuiltInIndex + "_game_txt"));
        if (setup.Tables.Count == 0)
            return;

        string folder = TableFile.Folder = Directory.CreateDirectory(Path.Combine(device.Path, "tables")).FullName;
        foreach (string shipped in Directory.GetFiles(Path.Combine(Host.AssetsPath, "General")))
            File.Copy(shipped, Path.Combine(folder, Path.GetFileName(shipped)), overwrite: true);
        foreach (var (name, json) in setup.Tables)
            File.WriteAllText(Path.Combine(folder, name), json);
    }
}

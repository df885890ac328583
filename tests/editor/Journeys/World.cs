using Ostravine.Server;

namespace Ostravine.Editor.Tests;

/// <summary>One server and the devices that take turns visiting it. Each visit starts the game anew.</summary>
internal sealed class World : IDisposable
{
    private readonly TemporaryFolder data = new();
    private readonly Dictionary<string, TemporaryFolder> devices = [];
    private GameServer? server;

    public GameServer Server => server ??= GameServer.Start(new ServerOptions(data.Path));

    public Game Visit(string device)
    {
        if (!devices.TryGetValue(device, out var folder))
            devices[device] = folder = new TemporaryFolder();
        return Visiting.AtWorkshop(Visiting.Regular with { Device = folder, Server = Server });
    }

    /// <summary>The next use of <see cref="Server"/> starts it again, with the same data on another port.</summary>
    public void StopServer()
    {
        server?.Dispose();
        server = null;
    }

    public void Dispose()
    {
        StopServer();
        foreach (var folder in devices.Values.Append(data))
            folder.Dispose();
    }
}

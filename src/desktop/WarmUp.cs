using System.Security.Cryptography;
using Ostravine.Simulation;

namespace Ostravine.Desktop;

/// <summary>
/// The first use of JSON, cryptography, HTTP and each kind of drawing is slow, since code is loaded and compiled for it.
/// These throw-away calls pay for that on other cores while the window opens. They change no state, and the game does not
/// wait for them.
/// </summary>
internal static class WarmUp
{
    /// <summary>
    /// Before the command line is read: the cryptography library takes long to load, and the game's first start asks it for
    /// the device's id soon after.
    /// </summary>
    public static void Early() => Task.Run(() => RandomNumberGenerator.GetInt32(2));

    public static void Content()
    {
        // The shipped settings are read once, here on another core, before the game or its server first asks for them.
        Task.Run(() => BuildSettings.Current);
        // The log's first line reads the local time zone and sets the console up, which a write of nothing does too.
        Task.Run(() =>
        {
            _ = TimeZoneInfo.Local;
            Console.OpenStandardOutput().Write([]);
        });
        Task.Run(Renderer.Rehearse);
        var sample = new Dictionary<string, EventOneD> { ["1"] = new() { name = "暖", action = ["1"], weight = 1 } };
        Task.Run(() => SysFun.CopyGoFromJosn<Dictionary<string, EventOneD>>(sample));
        Task.Run(() => UpdateEventG.getMD5(new UpdateEventD { event_s = "暖" }));
    }

    /// <summary>
    /// Asks the embedded server for the version, as the start-up scene will, and reads the reply; the answer changes nothing
    /// on the server. It goes straight to the client, since the engine, whose clock times the game's own requests, may not
    /// have started yet.
    /// </summary>
    public static void Http(int port) => Task.Run(() =>
    {
        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        string url = $"http://127.0.0.1:{port}//{Game_KV.GI().game_name}?fun=CheckVersion&now_v=0";
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        using var reply = WebCall.Client.Send(request, deadline.Token);
        using var body = new StreamReader(reply.Content.ReadAsStream(deadline.Token));
        SysFun.getObFromJosn<MudVersionData>(body.ReadToEnd());
    });
}

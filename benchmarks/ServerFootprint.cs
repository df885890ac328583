/*
 * Starts the server as a child process on a temporary data folder and weighs its memory from
 * outside. Report learns the port from the server's output, creates one game per uploader, and
 * reads the idle figure. It then lets all the uploaders send the same body while a background task
 * samples the resident size. A last reading follows a pause, and the process and its folder are
 * removed even if a step throws.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Ostravine.Benchmarks;

/// <summary>
/// The resident memory of a real server process while 40 clients each upload a package of the largest size it takes, and
/// once they are done. Linux only, since it reads the process's own figures from /proc.
/// </summary>
internal static partial class ServerFootprint
{
    private const int LargestBody = 16 << 20;
    private const double Megabyte = 1 << 20;

    private static readonly TimeSpan Sampling = TimeSpan.FromMilliseconds(20);
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    /// <summary>
    /// The server is looked for in the sibling output folder of the same configuration: from
    /// /out/Bench/release/ the path becomes /out/Ostravine.Server/release/ostravine-server.dll. It
    /// must have been built there beforehand.
    /// </summary>
    private static readonly string ServerProgram = Path.GetFullPath(Path.Combine(
        AppContext.BaseDirectory, "..", "..", "Ostravine.Server", new DirectoryInfo(AppContext.BaseDirectory).Name,
        "ostravine-server.dll"));

    public static void Report(int uploaders)
    {
        var folder = Directory.CreateTempSubdirectory("ostravine-footprint-").FullName;
        // Port 0 has the system choose a free port, so the output is redirected for ListeningPort
        // to read the choice.
        using var server = Process.Start(new ProcessStartInfo("dotnet", [ServerProgram, "serve", "--data-dir", folder, "--port", "0"])
        {
            RedirectStandardOutput = true,
        })!;
        try
        {
            var port = ListeningPort(server);
            var body = LargestUpload();
            // ToArray creates the games here, one after another; left lazy, they would be created
            // during the timed uploads.
            var games = Enumerable.Range(0, uploaders).Select(author => NewGame(port, author)).ToArray();
            Thread.Sleep(Settling);
            var idle = Resident(server.Id, "VmRSS");

            using var done = new CancellationTokenSource();
            long peak = 0;
            // Only this task writes the peak while it runs. Should a reading throw, the exception
            // surfaces at the Wait below.
            var sampler = Task.Run(() =>
            {
                while (!done.IsCancellationRequested)
                {
                    peak = Math.Max(peak, Resident(server.Id, "VmRSS"));
                    Thread.Sleep(Sampling);
                }
            });
            var started = Stopwatch.StartNew();
            // The degree of parallelism equals the number of games, so that the uploads can
            // overlap. ToList runs the query before the clock is read.
            var replies = games.AsParallel().WithDegreeOfParallelism(uploaders)
                .Select(game => Upload(game.Http, port, game.Uid, game.Index, body)).ToList();
            var took = started.Elapsed;
            done.Cancel();
            // The peak may be read only once the sampler has ended.
            sampler.Wait();
            Thread.Sleep(Settling);
            var after = Resident(server.Id, "VmRSS");

            Console.WriteLine($"{uploaders} parallel uploads of {body.Length / Megabyte:F1} MiB to a real server, in {took.TotalSeconds:F1} s:");
            // A reply of exactly four bytes counts as accepted, one of any other length as
            // refused.
            Console.WriteLine($"  accepted {replies.Count(reply => reply.Length == 4)}, refused {replies.Count(reply => reply.Length != 4)}");
            // VmHWM is the kernel's own high-water mark and catches a peak between two samples. It
            // covers the process's whole life, start-up included. Were it absent, Resident would
            // give 0 and the sampled peak would stand.
            Console.WriteLine($"  resident: {idle / Megabyte:F0} MB idle, peak {Math.Max(peak, Resident(server.Id, "VmHWM")) / Megabyte:F0} MB, " +
                $"{after / Megabyte:F0} MB {Settling.TotalSeconds:F0} s after");
        }
        finally
        {
            server.Kill();
            // The server must be gone before its data folder is deleted.
            server.WaitForExit();
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int ListeningPort(Process server)
    {
        // The first line of output must end in a colon and the port: "host:5123" gives 5123.
        // ReadLine blocks until that line comes and gives null if the output ends first.
        var line = server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The server did not start.");
        return int.Parse(PortPattern().Match(line).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    // The largest package that the server takes, as the game encrypts it.
    private static byte[] LargestUpload()
    {
        // 16,777,216 less 65,536 leaves 16,711,680 characters of filler; the remainder is room for
        // the JSON around it and for what encryption adds.
        var filler = new string('x', LargestBody - (64 << 10));
        var package = new UpdateEventD { event_s = $$"""{"mark":"{{filler}}"}""", buff_s = "{}", prop_s = "{}", exp_s = "{}" };
        return CheatFun.AES_Encrypt(SysFun.JsonGo2Byte(package), BuildSettings.Current.Keys.Package);
    }

    // Each author calls from an address of its own, as friends on their own lines would.
    private static (HttpClient Http, string Uid, string Index) NewGame(int port, int author)
    {
        var from = new IPEndPoint(new IPAddress([127, 0, 1, (byte)(author + 1)]), 0);
        var http = new HttpClient(new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (context, cancel) =>
            {
                var socket = new Socket(SocketType.Stream, ProtocolType.Tcp);
                // Binding before connecting fixes the source address, which HttpClient has no
                // setting for; hence the connect callback.
                socket.Bind(from);
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                return new NetworkStream(socket, ownsSocket: true);
            },
        })
        { Timeout = Patience };
        var uid = $"author{author}";
        var reply = Call(http, port, uid, "NewGame", []);
        return (http, uid, SysFun.Byte2JsonGo<NewGameRC>(reply)!.idx!);
    }

    private static byte[] Upload(HttpClient http, int port, string uid, string index, byte[] body) =>
        Call(http, port, uid, $"UpLoadEditD&idx={index}", body);

    /// <summary>
    /// Blocks its thread until the whole reply is in. The HTTP status is not looked at, so callers
    /// judge by the body alone.
    /// </summary>
    private static byte[] Call(HttpClient http, int port, string uid, string function, byte[] body)
    {
        var url = $"http://127.0.0.1:{port}/{Game_KV.GI().game_name}?uid={uid}&fun={function}";
        using var response = http.PostAsync(url, new ByteArrayContent(body)).GetAwaiter().GetResult();
        return response.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult();
    }

    /// <summary>
    /// Finds a line such as "VmRSS:   204800 kB" and turns its kilobytes into bytes, here
    /// 209,715,200. A figure that is not listed gives 0.
    /// </summary>
    private static long Resident(int process, string figure)
    {
        foreach (var line in File.ReadLines($"/proc/{process}/status"))
            if (line.StartsWith(figure + ":", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture) * 1024;
        return 0;
    }

    [GeneratedRegex(@":(\d+)\s*$")]
    private static partial Regex PortPattern();
}

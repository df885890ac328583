/*
 * Checks what a server offers from its start: the version check, a notice, the sample game and a
 * listening socket that it is handed. Three tests go through TestServer, while the last starts
 * GameServer itself because it must own the socket and make a call before any server runs.
 * CheckVersion sends its request through Player.Send and decodes the reply itself, so these
 * replies are not added to Heard.
 */
using System.Net;
using System.Net.Sockets;

namespace Ostravine.Server.Tests;

public sealed class StartUpTests
{
    [Fact]
    public async Task By_default_every_client_is_current_and_the_database_stays_closed()
    {
        using var server = new TestServer();
        var player = server.Player("player");

        // The server gives back the version that the client named, so the client finds nothing
        // newer.
        Assert.Equal(31, (await CheckVersion(player, 31)).version);
        Assert.False((await player.Ask<GE_CheckTZ_RC>("CheckTZ", "&qd=Google&v=31").Accepted()).isShow);
        // The lock file is there from the start, but neither call may have created a database
        // file.
        Assert.Equal(["workshop.lock"], Directory.GetFiles(server.Folder).Select(Path.GetFileName));
    }

    [Fact]
    public async Task The_data_folder_may_announce_a_version_and_a_notice()
    {
        using var server = new TestServer();
        File.WriteAllText(Path.Combine(server.Folder, "announcements.json"), """
            {
              "version": { "version": 40, "title": "有新版本", "m_sh_type": 1, "list_ads_e": [3, 0] },
              "notice": { "text": "周末维护", "url": "https://example.org/news", "followUp": "谢谢" }
            }
            """);
        // The file was written after the first server had started, so the restart provides a start
        // with the file in place.
        server.Restart();
        var player = server.Player("player");

        var version = await CheckVersion(player, 31);
        Assert.Equal((40, "有新版本", sh_type.TapTap), (version.version, version.title, version.m_sh_type));
        // The numbers 3 and 0 in the file become these two enum values, with their order kept.
        Assert.Equal([AdsE.IronSrc, AdsE.ByteDanceAds], version.list_ads_e);
        var notice = await player.Ask<GE_CheckTZ_RC>("CheckTZ").Accepted();
        Assert.Equal((true, "周末维护", "https://example.org/news", "谢谢"),
            (notice.isShow, notice.name, notice.url, notice.delay_show_s));
    }

    [Fact]
    public async Task The_sample_game_is_there_once_for_a_new_player_to_play_and_rate()
    {
        using var server = new TestServer(options => options with { SampleGame = true });
        var player = server.Player("player");
        // Reads the ranking once before the restart, so that a second start that added the game
        // again would show up as two rows in Assert.Single below.
        await player.Ranking();
        server.Restart();

        var game = await player.Play(Assert.Single((await player.Ranking(type: 1)).list_g!)).Accepted();
        Assert.False(game.CanEdit);
        Assert.NotEmpty(game.nick_name!);
        await player.Rate(game.g_info!.game_id, 5).Accepted();
    }

    [Fact]
    public async Task A_call_made_to_a_socket_handed_over_before_the_start_is_answered_once_the_server_listens()
    {
        string folder = Directory.CreateTempSubdirectory("ostravine-server-").FullName;
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system choose a free port, which can be read from the socket once it is
        // bound.
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        // From here on the system accepts connections into a queue, so the early call waits for an
        // answer; without it the connection would be refused.
        socket.Listen();
        int port = ((IPEndPoint)socket.LocalEndPoint!).Port;
        var player = new Player("early", () => port);

        var early = CheckVersion(player, 29);
        await Task.Yield();
        Assert.False(early.IsCompleted);
        using (var server = GameServer.Start(new ServerOptions(folder) { Listener = socket, SampleGame = false }))
        {
            Assert.Equal(port, server.Port);
            // Awaited inside the using block, while the server is still running to answer.
            Assert.Equal(29, (await early).version);
        }
        Directory.Delete(folder, recursive: true);

        // The server closes the socket that it took over when it stops.
        using var client = new TcpClient();
        await Assert.ThrowsAnyAsync<SocketException>(() => client.ConnectAsync(IPAddress.Loopback, port));
    }

    private static async Task<MudVersionData> CheckVersion(Player player, int version) =>
        SysFun.Byte2JsonGo<MudVersionData>(await player.Send($"//Game_QMRB_HT?now_v={version}&fun=CheckVersion&uid=a"))!;
}

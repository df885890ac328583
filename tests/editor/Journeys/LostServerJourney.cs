/*
 * Takes the server away in two ways, by a connection that breaks during an upload and by a port
 * where nothing answers, and checks that the player is told, input works again and the edits
 * survive a new visit.
 */
using System.Net;
using System.Net.Sockets;
using static Ostravine.Editor.Tests.Visiting;

namespace Ostravine.Editor.Tests;

public class LostServerJourney
{
    [Fact]
    public void WhenTheServerGoesAwayTheToastShowsInputReturnsAndNoEditIsLost()
    {
        using var world = new World();
        using (var game = world.Visit("author"))
        {
            game.CreateGame();
            game.Upload();
            game.AddProperty("心血");
            game.WaitOutToasts();

            world.StopServer();
            HangUpDuringAnUpload(game);
            Fails(game, "下载版本");
            Fails(game, "发布游戏", "正式版");
            game.Go("修改信息");
            game.Fill(game.Shown<EditGameStart>().m_oInputTitleN, "断线之作");
            Fails(game, "上传");

            // Reading world.Server starts the server again on another port, so the client must be
            // pointed to it.
            Game_KV.GI().port = world.Server.Port;
            game.Go("上传", "返回");
            Assert.True(game.Sees("版本:1"));
        }

        using var later = world.Visit("author");
        later.OpenDraft("断线之作");
        // 心血 was never uploaded, so the draft holds it while the server's version 1 does not,
        // hence the warning.
        Assert.True(HasProperty("心血") && later.WasTold(VersionsDiffer));
        later.Upload();
        later.WaitFor("上传成功，当前版本为2");
    }

    private static void HangUpDuringAnUpload(Game game)
    {
        // Port 0 lets the system pick a free one.
        using var dying = new TcpListener(IPAddress.Loopback, 0);
        dying.Start();
        Game_KV.GI().port = ((IPEndPoint)dying.LocalEndpoint).Port;
        game.Go("上传版本");

        // The tap's last frame sends the call, and no further one runs while it is under way.
        game.Tap("确定");
        Assert.True(dying.Server.Poll(TimeSpan.FromSeconds(10), SelectMode.SelectRead));
        using (var call = dying.AcceptSocket())
        {
            // Reading some bytes proves that the request was on its way. The listener stops before
            // the connection closes, so a further attempt would find nobody.
            call.Receive(new byte[64]);
            Assert.False(Ui.InputEnabled);
            dying.Stop();
        }
        game.WaitFor(NoConnection);
        Assert.True(Ui.InputEnabled);
    }

    private static void Fails(Game game, params string[] taps)
    {
        // Each call gives the same message, so an older one must not count.
        game.ClearLog();
        game.Go(taps);
        Assert.True(game.WasTold(NoConnection) && Ui.InputEnabled);
    }
}

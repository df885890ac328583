/*
 * Plays whole journeys of an author who moves between two devices sharing one server. A World
 * holds the server and the devices' storage, and Visit starts the game on a named device, so a
 * second visit finds what the first left there. Visits follow one another, because App and Tables
 * are static and describe the running game only. Register and LogIn are shared steps that also
 * check what is shown and logged on the way. The journeys cover drafts and versions, signing out,
 * and keeping ids and passwords out of the log.
 */
using static Ostravine.Editor.Tests.Visiting;

namespace Ostravine.Editor.Tests;

public class AccountJourney
{
    private const string Account = "10086";
    /// <summary>
    /// Log lines are searched for this as a substring, so it has to be long enough not to match
    /// other numbers.
    /// </summary>
    private const string Password = "908172635445362";

    [Fact]
    public void AnAuthorRegistersWorksOnASecondDeviceAndSignsOut()
    {
        using var world = new World();
        using (var home = world.Visit("home"))
        {
            home.CreateGame();
            home.AddProperty("家中");
            home.Upload();
            home.Go("返回", "我的游戏");
            // Registering comes after the upload, so the game made without an account has to be
            // found under the account on the other device.
            Register(home);
        }

        using (var away = world.Visit("away"))
        {
            LogIn(away);
            away.EnterWorkshop().OpenDraft();
            Assert.True(HasProperty("家中") && away.Sees("作者:摆渡人"));
            away.AddProperty("路上");
            away.Upload();
        }

        // Nobody logs in on this visit: the login from the earlier one must have been kept on the
        // device.
        using (var away = world.Visit("away"))
        {
            away.Go("我的游戏");
            Assert.Single(away.ListRows());
            away.Go("登出账号", "确定");
            away.WaitFor("登出成功");
            away.EnterWorkshop().Go("我的游戏");
            Assert.True(away.Sees("这里还没有游戏") && away.Sees("登录账号"));
        }

        using var back = world.Visit("home");
        back.OpenDraft();
        // Home still has its own draft of version 1. It is told that the versions differ, but 路上
        // arrives only with the download of version 2.
        Assert.True(back.WasTold(VersionsDiffer) && !HasProperty("路上"));
        back.Go("下载版本", "版本:2", "确定");
        Assert.True(HasProperty("路上"));
    }

    [Fact]
    public void AGamePublishedOnASecondDeviceOpensInItsNewerVersionAndTheOldDraftIsKept()
    {
        using var world = new World();
        string draftPath;
        byte[] draft;
        using (var home = world.Visit("home"))
        {
            home.CreateGame();
            home.Upload();
            home.AddProperty("未传");
            (draftPath, draft) = (Tables.Package.save_path, File.ReadAllBytes(Tables.Package.save_path));
            home.Go("返回", "我的游戏");
            Register(home);
        }

        using (var away = world.Visit("away"))
        {
            LogIn(away);
            away.EnterWorkshop().OpenDraft();
            away.AddProperty("路上");
            away.Upload();
            // This step sets the journey apart from the one above: with the test opened, home gets
            // version 2 at once and is not merely told of a difference.
            away.OpenTest();
        }

        using var back = world.Visit("home");
        back.OpenDraft();
        Assert.Equal([true, false], ((string[])["路上", "未传"]).Select(HasProperty));
        Assert.EndsWith("版本:2", back.Shown<EditGameStart>().m_oVersion.Text);
        Assert.True(back.WasTold(EditGameStart.DraftOutdated) && !back.WasTold(VersionsDiffer));
        Assert.False(File.Exists(draftPath));
        // The unsent work is moved aside byte for byte, so the author can still get at it.
        Assert.Equal(draft, File.ReadAllBytes(draftPath + ".outdated"));

        back.Upload();
        back.WaitFor("上传成功，当前版本为3");
        back.Go("返回");
        // Clears the earlier notice, which would otherwise count as told when the draft is opened
        // again.
        back.ClearLog();
        back.OpenDraft();
        Assert.True(HasProperty("路上") && !back.WasTold(EditGameStart.DraftOutdated));
    }

    [Fact]
    public void NoLogLineOfAnyFlowHoldsAUidOrAPassword()
    {
        using var world = new World();
        (string Id, string Password) test;
        string author;
        using (var home = world.Visit("home"))
        {
            // Read during the visit, because App.DeviceId belongs to the device that is running.
            author = App.DeviceId;
            home.CreateGame();
            home.Upload();
            test = home.OpenTest();
            home.Go("返回", "我的游戏");
            Register(home);
            AssertNoSecretLogged(home, author, Password, test.Password);
        }

        using var away = world.Visit("away");
        string device = App.DeviceId;
        LogIn(away);
        away.EnterWorkshop().Go("参与测试");
        away.FillForm(test.Id, test.Password);
        away.Go("确定");
        away.BeginLife();
        away.Go("菜单", "反馈错误", "上传存档");
        // Uploading the save puts the game author's id on the clipboard, so the id is in use here
        // and could easily end up in a log line.
        Assert.Equal(author, away.Host.Clipboard);
        away.Go("确定");
        away.WaitFor("存档已上传。");
        away.Go("反馈错误", "下载存档", "确定");
        away.WaitForTitle();
        AssertNoSecretLogged(away, author, device, Password, test.Password);
    }

    private static void AssertNoSecretLogged(Game game, params string[] secrets)
    {
        // An empty log would pass the search below without proving anything.
        Assert.NotEmpty(game.Logged);
        Assert.DoesNotContain(game.Logged, line => secrets.Any(line.Contains));
    }

    private static void Register(Game game)
    {
        Assert.False(game.Sees("查看密码"));
        game.Go("注册账号");
        foreach (var (shown, typed) in (ReadOnlySpan<(string, string)>)[("账号", Account), ("密码", Password), ("昵称", "摆渡人")])
        {
            game.Tap(shown);
            game.Type(typed);
        }
        // The form hides the password while it is typed; only "查看密码" shows it.
        Assert.False(game.Sees(Password));
        game.Go("注册", "确定", "查看密码");

        Assert.True(game.Sees($"你的账号为{Account}\n\n密码为{Password}\n\n昵称为摆渡人"));
        Assert.DoesNotContain(game.Logged, line => line.Contains(Password));
        // Registering leaves the uid empty on this device, unlike a login, which this test does
        // not perform.
        Assert.Equal("", EditGameList.GetUid());
    }

    private static void LogIn(Game game)
    {
        game.Go("我的游戏", "登录账号");
        // A wrong password comes first, to show that a failed login stores no uid and that the
        // same form can be filled again.
        game.FillForm(Account, "1");
        game.Go("登录", "确定");
        game.WaitFor("账号或密码错误");
        Assert.Equal("", EditGameList.GetUid());

        game.FillForm(Account, Password);
        game.Go("登录", "确定");
        game.WaitFor("登录成功");
    }
}

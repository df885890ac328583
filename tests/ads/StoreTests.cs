/*
 * Drives the game through a Sandbox and checks what it asks of the Java side, what it logs and
 * whether it quits. The tests launch or spawn a component, advance frames by hand and then read
 * the calls recorded by JavaBridge.Current or the lines in sandbox.Logged. CallsOn turns the
 * recorded calls on one class into short texts, so that their order and arguments are compared
 * together.
 */
namespace Ostravine.Ads.Tests;

public class StoreTests
{
    /// <summary>
    /// Keeps only string and value type arguments, so other objects and nulls drop out of the text.
    /// The member name goes first: a call of setDebug with true reads "setDebug True".
    /// </summary>
    private static string[] CallsOn(string className) =>
    [
        .. JavaBridge.Current.Calls
            .Where(call => call.ClassName == className)
            .Select(call => string.Join(' ', call.Arguments.Where(value => value is string or ValueType).Prepend(call.Member))),
    ];

    [Fact]
    public void TheSdkStartsOnceWithTheSettingsAndIsReleasedAtTheEnd()
    {
        using var sandbox = new Sandbox();
        var (gameId, password, contact) = BuildSettings.Current.AntiAddiction;

        // Launching twice must still leave one builder run and one initSDK in the record below.
        // Quitting then adds the single releaseSDK.
        Main.Launch();
        sandbox.Frame();
        Main.Launch();
        sandbox.Frame();
        App.Quit();

        Assert.Equal(
            $"<init>, setGameId {gameId}, setDefaultPassword {password}, setContact {contact}, setOrientation 1, build",
            string.Join(", ", CallsOn(JavaNames.FcmBuilder)));
        Assert.Equal(["initSDK", "setDebug True", "releaseSDK"], CallsOn(JavaNames.FcmSdk));
        // The password has to reach the builder, as the expected text above shows, but its setter
        // must not turn up in the log.
        Assert.DoesNotContain(sandbox.Logged, line => line.Contains("setDefaultPassword"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DestroyingTheComponentReleasesOnlyAnSdkThatStarted(bool started)
    {
        using var sandbox = new Sandbox();
        var main = sandbox.Spawn(new Main { StartsSdk = started });
        sandbox.Frame();

        main.Node.Destroy();
        sandbox.Frame();

        Assert.Equal(started, CallsOn(JavaNames.FcmSdk).Contains("releaseSDK"));
        Assert.Equal("destroy : 游戏对象被销毁了", sandbox.Logged[^1]);
    }

    /// <summary>
    /// With code 2005 the run ends in releaseSDK and quitting only if a launch activity exists;
    /// without one the calls stop at exit and the game stays open. The unlisted code 7 makes no
    /// call and is only logged with its message.
    /// </summary>
    [Theory]
    [InlineData(2005, true, "launchActivity finish exit releaseSDK", "launchobject 不为空", true)]
    [InlineData(2005, false, "launchActivity finish exit", "launchobject 为空", false)]
    [InlineData(100, true, "getUser", "PlaceholderUser", false)]
    [InlineData(7, true, "", "code = 7,msg = note", false)]
    public void ResultCodesAreActedOn(int code, bool hasLaunchActivity, string calls, string lastLine, bool quits)
    {
        using var sandbox = new Sandbox();
        var java = JavaBridge.Current;
        sandbox.Spawn(new Loom());
        Main.Launch();
        sandbox.Frame();
        // Launching has already made calls of its own, so the count taken here lets the check skip
        // them and see just what the result code caused.
        int earlier = java.Calls.Count;

        java.HasLaunchActivity = hasLaunchActivity;
        java.DeliverResult(code, "note");
        sandbox.Frame();

        var made = java.Calls.Skip(earlier).Where(call => call.ClassName != JavaNames.Player).Select(call => call.Member);
        Assert.Equal(calls, string.Join(' ', made));
        Assert.Contains(lastLine, sandbox.Logged[^1]);
        Assert.Equal(quits, App.IsQuitting);
    }

    [Fact]
    public void TheReviewRequestOnlyLogs()
    {
        using var sandbox = new Sandbox();

        // The request after review_end ends in the line saying that a review was already given.
        // The preference is 1 by then, and neither request calls Java.
        InApplicationReviewUtil.OpenReview(null);
        InApplicationReviewUtil.review_end();
        InApplicationReviewUtil.OpenReview(null);

        Assert.Equal(["OpenReview", "OpenReview", "已经评价!"], sandbox.Logged);
        Assert.Equal(1, App.Preferences.GetInt("isPingJiaInApp"));
        Assert.Empty(JavaBridge.Current.Calls);
    }
}

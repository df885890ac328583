/*
 * Turns the SDK's callbacks into log lines and, for one result code, into the end of the game.
 * Receive filters the raw calls and passes matching ones to onFcm, which logs each and acts on two
 * codes. All of it runs on the calling thread; only the quit is queued for the main thread.
 */
namespace Ostravine.Ads;

/// <summary>Hears the result codes of the anti-addiction SDK, on the SDK's own thread.</summary>
public sealed class UnionFcmListenerProxy() : JavaListener(JavaNames.FcmListener)
{
    private const int SignedIn = 100;
    private const int MustExit = 2005;

    public override void Receive(string method, params object?[] arguments)
    {
        // Calls with another name, another number of arguments or a first argument that is not an
        // int are ignored; a message that is not a string becomes null.
        if (method == nameof(onFcm) && arguments is [int code, var message])
            onFcm(code, message as string);
    }

    public void onFcm(int code, string? msg)
    {
        Log.Info($"code = {code},msg = {msg}");
        if (code == MustExit)
            Exit(JavaBridge.Current);
        else if (code == SignedIn)
            Log.Info(new StoreUser(JavaBridge.Current.Class(JavaNames.FcmSdk).Ask("getUser")).ToString());
    }

    private static void Exit(JavaBridge java)
    {
        var launcher = java.Class(JavaNames.FcmLaunchActivity);
        // Read before finish and exit run, so the test below judges the state before them; on
        // null, App.Quit is not queued.
        var launchActivity = launcher.ReadField("launchActivity");
        java.CurrentActivity.Invoke("finish");
        launcher.Invoke("exit");
        if (launchActivity is null)
        {
            Log.Info("launchobject 为空");
            return;
        }

        Log.Info("launchobject 不为空");

        // Quitting walks the scene, which belongs to the main thread.
        Loom.QueueOnMainThread(App.Quit);
    }
}

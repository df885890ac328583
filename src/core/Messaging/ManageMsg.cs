namespace Ostravine.Core;

/// <summary>Runs delayed calls, and quits the game when the back key is pressed twice.</summary>
public class ManageMsg : NC_Parent, IUpdate
{
    private const int SecondsToConfirmExit = 3;

    public static ManageMsg? m_sManageMsg;

    /// <summary>When the back key last showed its notice, in Unix seconds.</summary>
    public static int clickExitT;

    public static ManageMsg GI() => m_sManageMsg ?? throw new InvalidOperationException("The scene has no ManageMsg.");

    /// <summary>Starts a delayed call, which dies with this component. Main thread only.</summary>
    public void onDelayCB2(PostMsg br)
    {
        Log.Info("onDelayCB " + br.type);
        Delay(br);
    }

    /// <summary>Starts the delayed call that a notification carries, from any thread.</summary>
    public void onDelayCB(Notification e)
    {
        var message = (PostMsg)e.data!;
        Loom.QueueOnMainThread(() => Delay(message));
    }

    public void Update() => CheckEscape();

    protected override void Awake()
    {
        m_sManageMsg = this;
        NC.DC().AddO(new NC_Event(NC_Msg.DelayCB, onDelayCB, this));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Log.Info("ManageMsg was destroyed");
    }

    protected override void OnQuit() => Log.Info("The application is quitting");

    // A timer rather than a task: a long frame then runs delayed calls and timers in the order they fall due.
    private void Delay(PostMsg message) => After((float)message.o1!, () => test2(message));

    /// <summary>The call that one delayed message carries, made once its delay is over.</summary>
    private static void test2(PostMsg message)
    {
        try
        {
            if (message.o4 is { } argument)
                ((Action<object>)message.o2!)(argument);
            else
                ((Action)message.o2!)();
        }
        catch (Exception error)
        {
            Log.Error("test2 " + error);
        }
    }

    private static void CheckEscape()
    {
        if (!App.Input.WentDown(Key.Escape))
            return;
        var now = G_Fun.getNowTimeInt();
        if (now - clickExitT < SecondsToConfirmExit)
        {
            App.Quit();
            return;
        }
        clickExitT = now;
        Toast.Show(MultiLang.S("再次返回将退出游戏"));
    }
}

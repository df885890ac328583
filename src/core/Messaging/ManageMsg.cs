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
        RunTask(test2(br));
    }

    /// <summary>Starts the delayed call that a notification carries, from any thread.</summary>
    public void onDelayCB(Notification e)
    {
        var message = (PostMsg)e.data!;
        Loom.QueueOnMainThread(() => RunTask(test2(message)));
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

    /// <summary>The task of one delayed call.</summary>
    private static IEnumerable<Wait> test2(PostMsg message)
    {
        yield return Wait.Seconds((float)message.o1!);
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

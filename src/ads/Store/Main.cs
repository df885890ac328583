namespace Ostravine.Ads;

/// <summary>Starts the store's anti-addiction SDK, and releases it when the component or the application ends.</summary>
public sealed class Main : Component
{
    private const int Portrait = 1;

    /// <summary>The SDK's plugin, which knows the current activity.</summary>
    public StorePlugin? hykbContext;

    /// <summary>The SDK's Java class, while the SDK runs.</summary>
    public JavaRef? fcmSDKClass;

    public bool isHomeOrMenu;

    /// <summary>Whether the SDK starts with the component.</summary>
    public bool StartsSdk { get; init; }

    /// <summary>Starts the SDK unless it runs already. The component outlives scenes, since its end releases the SDK.</summary>
    public static void Launch()
    {
        if (App.Root.Children.Any(node => !node.IsDestroyed && node.Get<Main>() is not null))
            return;
        App.Root.AddChild(new Node(nameof(Main))).Add(new Main { StartsSdk = true });
    }

    public void InitSDK()
    {
        Log.Info("InitSDK");
        var plugin = hykbContext ?? throw new InvalidOperationException("The SDK cannot start before its component has.");
        var settings = BuildSettings.Current.AntiAddiction;
        var parameters = JavaBridge.Current.New(JavaNames.FcmBuilder)
            .Ask("setGameId", settings.GameId)
            .Ask("setDefaultPassword", settings.DefaultPassword)
            .Ask("setContact", settings.Contact)
            .Ask("setOrientation", Portrait)
            .Ask("build");
        fcmSDKClass = JavaBridge.Current.Class(JavaNames.FcmSdk);
        fcmSDKClass.Invoke("initSDK", plugin.Activity, parameters, new UnionFcmListenerProxy());
        fcmSDKClass.Invoke("setDebug", true);
    }

    protected override void Start()
    {
        hykbContext = new StorePlugin();
        if (StartsSdk)
            InitSDK();
    }

    protected override void OnDestroy()
    {
        ReleaseSdk();
        Log.Info("destroy : 游戏对象被销毁了");
    }

    // Quitting destroys nothing, and this component is otherwise never destroyed.
    protected override void OnQuit() => ReleaseSdk();

    private void ReleaseSdk()
    {
        fcmSDKClass?.Invoke("releaseSDK");
        fcmSDKClass = null;
    }
}

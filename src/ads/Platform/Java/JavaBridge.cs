using System.Collections.Concurrent;
using static Ostravine.Ads.Platform.JavaNames;

namespace Ostravine.Ads.Platform;

/// <summary>Stands in for the Android Java bridge: it answers the calls that the game makes, and refuses any other.</summary>
public sealed class JavaBridge
{
    private static JavaBridge? current;

    private readonly ConcurrentQueue<JavaCall> calls = new();
    private volatile JavaListener? fcmListener;
    private int heldArguments;

    public static JavaBridge Current => LazyInitializer.EnsureInitialized(ref current);

    /// <summary>Every call so far, oldest first. Never logged: the arguments include a password.</summary>
    public IReadOnlyList<JavaCall> Calls => [.. calls];

    /// <summary>Whether the anti-addiction SDK's own activity is up.</summary>
    public bool HasLaunchActivity { get; set; }

    /// <summary>How many converted argument lists have not been freed.</summary>
    public int HeldArguments => heldArguments;

    public JavaRef CurrentActivity => Class(Player).ReadField("currentActivity")!;

    public JavaRef Class(string className) => new(this, className);

    public JavaRef New(string className) => Class(className).Ask("<init>");

    public JavaArguments Convert(params object?[] arguments)
    {
        Interlocked.Increment(ref heldArguments);
        return new JavaArguments(arguments, () => Interlocked.Decrement(ref heldArguments));
    }

    /// <summary>Has the anti-addiction SDK report a result from another thread, if it is running.</summary>
    public void DeliverResult(int code, string message) => App.Background.Run(() => fcmListener?.Receive("onFcm", code, message));

    internal JavaRef? Answer(JavaCall call)
    {
        string? result = ResultClassOf(call);
        calls.Enqueue(call);
        if (call is { ClassName: FcmSdk, Member: "initSDK" or "releaseSDK" })
            fcmListener = call.Arguments.OfType<JavaListener>().SingleOrDefault(proxy => proxy.InterfaceName == FcmListener);
        return result is null ? null : new JavaRef(this, result);
    }

    private string? ResultClassOf(JavaCall call) => (call.ClassName, call.Member) switch
    {
        (Player, "currentActivity") => Activity,
        (Activity, "finish") => null,
        (FcmBuilder, "<init>" or "setGameId" or "setDefaultPassword" or "setContact" or "setOrientation") => FcmBuilder,
        (FcmBuilder, "build") => FcmParameters,
        (FcmSdk, "initSDK" or "setDebug" or "releaseSDK") => null,
        (FcmSdk, "getUser") => "PlaceholderUser",
        (FcmLaunchActivity, "launchActivity") => HasLaunchActivity ? FcmLaunchActivity : null,
        (FcmLaunchActivity, "exit") => null,
        (NativeAdManager, "getNativeAdManager") => NativeAdManager,
        (SplashAdManager, "getSplashAdManager") => SplashAdManager,
        (SplashAdManager, "showSplashAd" or "destorySplashView") => null,
        (Restarter, "<init>") => Restarter,
        (Restarter, "restartApplication") => null,
        _ => throw new MissingMemberException(call.ClassName, call.Member),
    };
}

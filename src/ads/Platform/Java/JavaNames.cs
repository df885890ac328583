/*
 * Holds the Java class names that JavaBridge matches as constant patterns to choose its answer, so
 * a call under any other name ends in a MissingMemberException.
 */
namespace Ostravine.Ads.Platform;

/// <summary>The classes on the far side of the <see cref="JavaBridge"/>.</summary>
public static class JavaNames
{
    public const string Player = "com.ostravine.Player";
    public const string Activity = "com.ostravine.GameActivity";

    public const string FcmSdk = "com.m3839.union.fcm.UnionFcmSDK";
    public const string FcmListener = "com.m3839.union.fcm.UnionFcmListener";
    public const string FcmParameters = "com.m3839.union.fcm.UnionFcmParam";
    /// <summary>
    /// Java's binary name for a nested class joins outer and inner with a dollar sign.
    /// </summary>
    public const string FcmBuilder = FcmParameters + "$Builder";
    public const string FcmLaunchActivity = "com.m3839.fcm.sdk.LaunchActivity";

    public const string NativeAdManager = "com.bytedance.android.NativeAdManager";
    public const string SplashAdManager = "com.bytedance.android.SplashAdManager";

    public const string Restarter = "com.test.mylibrary.test_class";
}

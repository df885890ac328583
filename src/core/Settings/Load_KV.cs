namespace Ostravine.Core;

/// <summary>The values of the start-up scene.</summary>
public class Load_KV
{
    /// <summary>The client version that requests carry; the start-up scene stores the shipped one here.</summary>
    public static string kv_now_v = "27";

    public static string getNowV() => kv_now_v;

    public static string getGameSceneN() => "ostravine";

    /// <summary>The chat group that the start-up failure notice names.</summary>
    public static string getQ_Qun() => BuildSettings.Current.Community.StartUpGroupNumber;
}

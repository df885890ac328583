namespace Ostravine.Core;

/// <summary>The settings of a server and test set-up.</summary>
public class S_KV
{
    public static S_KV? m_sKV;

    public int game_version = 98;
    public int ios_game_version = 98;
    public bool isUnIosAD_Same_V = true;
    public bool isOpenMsgObj = true;
    public bool isOpenTimeShow = true;
    public int port = 5966;
    public string DBName = "";
    public string onlyUid = "";

    /// <summary>The host name of the development workstation.</summary>
    public string LocalN = BuildSettings.Current.Server.DevelopmentHostName;

    public static S_KV GI() => m_sKV ??= new S_KV();
}

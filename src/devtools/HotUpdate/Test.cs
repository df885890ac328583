using Newtonsoft.Json;
using Ostravine.Ads.Platform;
using Ostravine.Widgets;

namespace Ostravine.DevTools;

/// <summary>Tries out a hot update: fetches a newer logic library, verifies it, installs it and restarts.</summary>
public sealed partial class Test : Component, IUpdate
{
    /// <summary>The status text.</summary>
    public Label t = null!;

    public Label version_t = null!;

    /// <summary>The name under which the library is written.</summary>
    public string save_f = "GameLogic.dll";

    /// <summary>The version that this build reports.</summary>
    public int now_v = 17;

    /// <summary>The update server's host.</summary>
    public string http_url = BuildSettings.Current.HotUpdate.Address;

    public int port = 80;

    /// <summary>The download progress that was printed last.</summary>
    public float m_fPre;

    /// <summary>The request in flight. The next starts in the same frame, so null between frames ends the attempt.</summary>
    public WebCall? download_web;

    public string PublicKey { get; init; } = BuildSettings.Current.HotUpdate.PublicKey;
    public UpdateOutcome Outcome { get; private set; }

    public static T? getObFromJosn<T>(string _data) => SysFun.getObFromJosn<T>(_data);

    /// <summary>Lower-case hexadecimal, or null after a failure.</summary>
    public static string? GetMD5HashFromFile(byte[]? data) => SysFun.GetMD5HashFromByte(data);

    public static string getPath(string n) => Path.Combine(App.Host.DataPath, n);

    public void Update()
    {
        if (download_web is not { Progress: < 1 and var progress } || progress == m_fPre)
            return;
        m_fPre = progress;
        Log.Info($"{progress}");
    }

    public void CheckVersion()
    {
        string query = $"now_v={now_v}&fun=CheckVersion&device=android&uid={SysFun.getNimboUID()}";
        Fetch($"http://{http_url}:{port}//{Game_KV.GI().game_name}?{query}", ReadVersionReply);
    }

    /// <summary>Acts on the reply to the version check.</summary>
    public void DownLoadVersionEnd(UpdateDLL_Ret go)
    {
        if (string.IsNullOrEmpty(go.url))
        {
            Log.Info("已经是最新版本");
            Outcome = UpdateOutcome.UpToDate;
            CheckVersionEnd();
            return;
        }
        Log.Info("需要下载新的版本 " + go.url);
        Fetch(go.url, library => CheckLibrary(go, library));
    }

    public void CheckVersionEnd() => t.Text = "更新完成";

    public void restartApplication()
    {
        Log.Info("restartApplication");
        JavaBridge.Current.New(JavaNames.Restarter).Invoke("restartApplication");
    }

    /// <summary>For the Android side to call by name.</summary>
    public void CB_Android() => Log.Info("CB_Android");

    protected override void Start()
    {
        version_t.Text = "当前版本:" + now_v;
        Log.Info("Start02 " + App.Host.DataPath);
        Log.Info("Start01 " + App.Host.DataPath);
        CheckVersion();
    }

    private static UpdateDLL_Ret? ParseVersionReply(byte[] reply)
    {
        try
        {
            return getObFromJosn<UpdateDLL_Ret>(SysFun.Byte2String(reply).TrimStart('\uFEFF'));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void ReadVersionReply(byte[] reply)
    {
        if (reply.Length > 0)
            Log.Info("版本校验文件下载完成");
        if (ParseVersionReply(reply) is { } version)
            DownLoadVersionEnd(version);
        else
            Log.Info("版本校验失败");
    }

    private void CheckLibrary(UpdateDLL_Ret version, byte[] library)
    {
        if (GetMD5HashFromFile(library) is not { } md5 || md5 != version.md5)
            Log.Info("文件md5 对比不同，需要重新下载更新");
        else if (string.IsNullOrWhiteSpace(PublicKey))
            Log.Error("The library was not installed: the settings hold no hot-update public key.");
        else
            Fetch(version.url + LibrarySignature.UrlSuffix, signature => InstallIfSigned(library, signature));
    }

    private void InstallIfSigned(byte[] library, byte[] signature)
    {
        if (!LibrarySignature.Verifies(library, signature, PublicKey))
        {
            Log.Error("The library was not installed: its signature is missing or wrong.");
            return;
        }

        string path = getPath(save_f);
        try
        {
            Storage.Write(path, library);
        }
        catch (Exception error) when (Storage.IsFileError(error))
        {
            Log.Error("The library was not installed: " + error.Message);
            return;
        }
        Outcome = UpdateOutcome.Installed;
        Log.Info($"写入更新文件完成 长度为{library.Length}，路径为{path}");
        restartApplication();
    }
}

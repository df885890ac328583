using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Ostravine.Screens;

public partial class BottomMenu
{
    private const string UploadTag = "上传存档";
    private const string DownloadTag = "下载存档";

    // Transfers whose answer is awaited, for the waiting sign. Input stays on meanwhile: the player may read on.
    private int transfers;

    /// <summary>Opens the window through which a life is sent to the maker, or fetched back.</summary>
    public void ReportError() => ShowSetting(ReportTag, "反馈错误文本", ReportErrorCB, ButtonOf(UploadTag), ButtonOf(DownloadTag));

    public void ReportErrorCB(MC_ActionTextD pressed, CharacterWin win)
    {
        string player = SysFun.getNimboUID();
        if (pressed.tag == UploadTag)
        {
            App.Host.Clipboard = player;
            Confirm(MultiLang.S("反馈错误详情", player), () => Begin(win, UploadSave));
        }
        else if (pressed.tag == DownloadTag)
        {
            Confirm(MultiLang.S("下载存档文本", player), () => Begin(win, DownloadSave));
        }
    }

    // The window has done its work once a transfer is under way, and its answer would otherwise come over it.
    private static void Begin(CharacterWin win, Action transfer)
    {
        win.startRemove();
        transfer();
    }

    private static void ReportUpload(string? reply) => Toast.Show(MultiLang.S(reply == "Suc" ? "上传成功" : "上传失败"));

    private static void StoreDownload(string? reply)
    {
        if (reply is null)
        {
            Toast.Show(MultiLang.S("没有存档或没有权限"));
        }
        else if (string.IsNullOrWhiteSpace(reply))
        {
            Toast.Show(MultiLang.S("没有存档"));
        }
        else if (ReadSave(reply) is not { } life)
        {
            Toast.Show("下载的存档无法读取");
        }
        else
        {
            SaveData.Save(null, life);
            AgainCB(false);
        }
    }

    // Any JSON object would read as a blank life, a server's refusal included, and overwrite the save file.
    private static SaveData? ReadSave(string json)
    {
        try
        {
            return JObject.Parse(json).ContainsKey(nameof(SaveData.m_oTimeD)) ? G_Fun.getObFromJosn<SaveData>(json) : null;
        }
        catch (JsonException error)
        {
            Log.Warning("The downloaded save is unreadable: " + error.Message);
            return null;
        }
    }

    private void UploadSave() =>
        Transfer("UploadSD", new("POST") { post_s = G_Fun.getObToJosn(SaveData.GI(), Formatting.Indented) }, ReportUpload);

    private void DownloadSave() => Transfer("DownloadSD", new("GET"), StoreDownload);

    /// <param name="answered">Gets the text of the reply, or null for one without a body.</param>
    private void Transfer(string function, NWG_UploadSD request, Action<string?> answered)
    {
        var server = Game_KV.GI();
        string player = Uri.EscapeDataString(SysFun.getNimboUID());
        string url = $"http://{server.m_sURL}:{server.port}//{server.game_name}?fun={function}&uid={player}";
        var failed = request.error_cb;
        request.end_cb = () =>
        {
            EndWaiting();
            answered(request.isDown() ? SysFun.Byte2String(request.download_b!).TrimStart('\uFEFF') : null);
        };
        request.error_cb = () =>
        {
            EndWaiting();
            failed?.Invoke();
        };
        transfers++;
        Toast.ShowWaiting(G_Report.WaitingText);
        SysFun.GetURL_Data(url, request, this);
    }

    // The sign goes before the answer shows, so that it never lies over the answer's toast or dialog.
    private void EndWaiting()
    {
        if (--transfers == 0)
            Toast.EndWaiting(G_Report.WaitingText);
    }

    // A transfer ends with the screen that runs it, and takes its sign along.
    private void EndTransfers()
    {
        if (transfers > 0)
            Toast.EndWaiting(G_Report.WaitingText);
        transfers = 0;
    }
}

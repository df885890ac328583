using System.Diagnostics.CodeAnalysis;

namespace Ostravine.Core;

/// <summary>The client of the game server, for the workshop and the title screen's notice.</summary>
public class G_Report
{
    public static G_Report? m_sG_Report;

    public List<G_ReportD> list_r = [];

    /// <summary>What the player reads while a call keeps input off.</summary>
    public const string WaitingText = "请求数据中，请稍候";

    // The calls under way that the player waits for. A reply's work can start the next call of a chain before its own call
    // has ended, and the sign must stay until the last of them ends.
    private int waiting;

    /// <summary>Switches touch and mouse input on or off. Set by the screens.</summary>
    public static Action<bool>? InputSwitch { get; set; }

    public static G_Report GI() => m_sG_Report ??= new G_Report();

    /// <summary>Whether the server accepted a call; if not, its reasons are toasted. Safe on any thread.</summary>
    /// <exception cref="InvalidDataException">The reply was empty, which fails the call like a lost connection.</exception>
    public static bool ShowNormalRC([NotNull] GE_NormalRC? rc)
    {
        if (rc is null)
            throw new InvalidDataException("The server's reply was empty.");
        if (rc.isSuc)
            return true;
        var lines = string.IsNullOrEmpty(rc.tips) ? ["操作失败，请检测网络是否连接。"] : rc.tips.Split('\n');
        Loom.QueueOnMainThread(() => Array.ForEach(lines, Toast.Show));
        return false;
    }

    /// <summary>Toasts a failed connection, without its cause. Safe on any thread.</summary>
    public static void FailNetWork(string s) => Loom.QueueOnMainThread(() => Toast.Show("连接服务器失败，请检查是否连接网络"));

    /// <summary>The URL of a server function; <paramref name="is_o_uid"/> sends the device's id even for an author.</summary>
    public string getUrl(string fun, bool is_o_uid = false)
    {
        var settings = Game_KV.GI();
        var uid = is_o_uid ? App.DeviceId : SysFun.getNimboUID();
        return $"http://{settings.m_sURL}:{settings.port}/{settings.game_name}?fun={fun}&uid={uid}";
    }

    /// <summary>
    /// Calls a server function on a worker thread. However it ends, input is on afterwards, unless something else still
    /// holds it off: another call that the player waits for, or an ad.
    /// </summary>
    /// <param name="add_s">Query pairs, each beginning with an ampersand. The caller escapes their values.</param>
    /// <param name="post">The body of a POST; null sends a GET.</param>
    /// <param name="cb">Runs on the worker thread, so it hands its effects to <see cref="Loom"/>.</param>
    /// <param name="isWait">Switch input off and ask the player to wait.</param>
    /// <param name="isShowFailNet">Toast a failure.</param>
    public void HttpUpload4Thread(
        string fun, string? add_s, byte[]? post, Action<byte[]>? cb, bool isWait = true, bool isShowFailNet = true,
        bool is_o_uid = false)
    {
        if (isWait)
        {
            Interlocked.Increment(ref waiting);
            InputHold.Take();
        }
        try
        {
            if (isWait)
                Toast.ShowWaiting(WaitingText);
            var url = getUrl(fun, is_o_uid) + add_s;
            Log.Info(Passwords.Mask(url));
            G_Fun.GetHttpWebRequestThread4Byte(url, post, cb, isShowFailNet ? FailNetWork : null, isWait ? EndWaiting : HttpEnd);
        }
        catch
        {
            // A call that never started would otherwise be waited for by every later one.
            if (isWait)
                EndWaiting();
            else
                HttpEnd();
            throw;
        }
    }

    /// <summary>Switches the player's input on or off, whatever holds it. Main thread only.</summary>
    public void SetCanTouch(bool b) => InputSwitch?.Invoke(b);

    /// <summary>
    /// Switches input back on, after whatever the reply has handed to the main thread, unless something holds it by then.
    /// Safe on any thread.
    /// </summary>
    public void HttpEnd() => Loom.QueueOnMainThread(InputHold.Apply);

    // Counted out at once, so that a call whose main-thread work is dropped cannot keep input off for good. The sign goes in
    // the same pass as the reply's own work, so that it never lies over a dialog that the reply opens.
    private void EndWaiting()
    {
        Interlocked.Decrement(ref waiting);
        InputHold.Release();
        Loom.QueueOnMainThread(() =>
        {
            try
            {
                if (Volatile.Read(ref waiting) == 0)
                    Toast.EndWaiting(WaitingText);
            }
            finally
            {
                InputHold.Apply();
            }
        });
    }

    /// <summary>The analytics hook. No service stands behind it, so nothing leaves the machine.</summary>
    public void DoEvent(string? s, object? go = null, string? type = null)
    {
    }

    /// <summary>The error-report hook. No service stands behind it, so nothing leaves the machine.</summary>
    public void UpLoadError(string s)
    {
    }

    /// <summary>Joins a report tag and its detail.</summary>
    public string AddS(string tag, string add) => tag + "_" + add;

    public List<G_ReportD> getListR() => list_r;

    public void Clear() => list_r.Clear();
}

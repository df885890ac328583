namespace Ostravine.Screens;

/// <summary>The start-up scene: compares versions with the server, then loads the game scene or stops at a notice.</summary>
public sealed partial class Loading : Component, IUpdate
{
    public const string SceneName = "Load";

    /// <summary>The load of the game scene, once it has begun.</summary>
    public SceneLoad? ao;

    /// <summary>The version of this client.</summary>
    public int nowV;

    public required Sprite Backdrop { get; init; }
    public required Label m_oProgressL { get; init; }
    public required Func<Node> m_oConfirmGo { get; init; }

    /// <summary>The version of this client as decimal text.</summary>
    public required string m_oVersionText { get; init; }

    // The version request, until its reply is taken.
    private Task<string?>? asking;

    // The frame that set the label: its picture, or a later one, shows it. A window may report a picture of an earlier frame
    // as shown after that, such as the last of the scene before a full restart.
    private long labelFrame = long.MaxValue;

    public void getVersion(string url) => getVersion(Task.FromResult(G_Fun.GetHttpWebRequest(url)));

    private void getVersion(Task<string?> request)
    {
        try
        {
            // A request that failed has logged why. One that was cut because the game ends has not failed the player, who
            // is leaving.
            if (request.GetAwaiter().GetResult() is not { } text)
            {
                if (!WebCall.AreCut)
                    ShowFailure();
                return;
            }
            Obey(Read(text));
            Log.Info(text);
        }
        catch (Exception error)
        {
            Fail(error);
        }
    }

    // A server's error page or a broken reply is an everyday failure, and its one line says which.
    private static MudVersionData Read(string text)
    {
        try
        {
            return G_Fun.getObFromJosn<MudVersionData>(text) ?? throw new InvalidDataException("it is empty.");
        }
        catch (Exception error) when (error is Newtonsoft.Json.JsonException or InvalidDataException)
        {
            // The reader's message goes on with advice to the programmer, on lines of its own.
            string why = error.Message.Split('\n', 2)[0].TrimEnd('\r');
            throw new UnreadableReplyException($"The version reply could not be read: {why}", error);
        }
    }

    /// <summary>Stops at a notice. Closing it leaves nothing to press, so a tap on the scene brings it back.</summary>
    public void showWin(string? title, Action a)
    {
        var notice = m_oConfirmGo().Require<ConfirmWin>();
        notice.SetD(title, a, ConfirmWin.OkOnly);
        UpMenu.CloneOne(notice.Node, Node);
        Backdrop.Tapped = () => showWin(title, a);
    }

    public void EnterGame() => ao = App.Scenes.Load(Load_KV.getGameSceneN());

    public void Update()
    {
        if (ao is not null)
            m_oProgressL.Text = $"正在加载：{(int)(ao.Progress * 100)}%";
        TakeReplyOnceShown();
    }

    // The landscape takes long to paint; another core paints it while the first frame reloads the content.
    protected override void Awake() => Backdrop.PaintAhead();

    // The scene has nothing else to press, so every error ends at the notice: without one the player sees only the art.
    protected override void Start()
    {
        try
        {
            nowV = int.Parse(m_oVersionText);
            string url = Load_KV.getURL(m_oVersionText);
            m_oProgressL.Text = "如长时间没有反应，请检测网络后重试\n\n正在对比版本，请稍等";
            labelFrame = App.Frame;
            ADS_KV.GI().LoadStart(null);
            Log.Info(Passwords.Mask(url));

            // The question goes out now, and the game waits for the answer only once the label is on the screen: the wait
            // holds up the drawing, and a player must not look at a blank window meanwhile.
            asking = Task.Run(() => G_Fun.GetHttpWebRequest(url));
            App.Awaited = asking;
        }
        catch (Exception error)
        {
            Fail(error);
        }
    }

    // Until a picture with the label has been shown, the frames go on, and the reply is taken if it comes meanwhile.
    private void TakeReplyOnceShown()
    {
        if (asking is not { } request || !(request.IsCompleted || App.LatestFrameShown >= labelFrame))
            return;
        asking = null;
        getVersion(request);
    }

    private void Fail(Exception error)
    {
        ShowFailure();
        if (error is UnreadableReplyException)
            Log.Info(error.Message);
        else
            Log.Error($"The version check failed: {error}");
    }

    private void ShowFailure() =>
        showWin($"服务器连接失败，请查看是否连接网络。有问题可以加Q群{Load_KV.getQ_Qun()}咨询。", App.Quit);

    private sealed class UnreadableReplyException(string message, Exception cause) : Exception(message, cause);

    private void Obey(MudVersionData reply)
    {
        if (reply.version > nowV)
        {
            showWin(reply.title, () => App.OpenLink(reply.url));
            return;
        }
        ADS_KV.GI().LoadEnd(reply);
        ADS_KV.GI().LoadEndVersion(reply.list_ads_e, EnterGame);
        m_oProgressL.Text = "";
    }
}

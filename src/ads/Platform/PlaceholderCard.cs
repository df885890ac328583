namespace Ostravine.Ads.Platform;

/// <summary>What the stand-in networks show in place of an ad. It counts as watched once its countdown has run out.</summary>
public sealed partial class PlaceholderCard : Component
{
    public const int Seconds = 3;

    /// <summary>How long the place of the close button keeps taps from the game beneath, once the card has closed.</summary>
    public const float AfterTapSeconds = 0.5f;
    public const string CloseText = "关闭广告";

    private int secondsLeft = Seconds;
    private SceneTimer? countdown;

    private PlaceholderCard() { }

    private Label Count { get; init; } = null!;
    private Sprite Tick { get; init; } = null!;
    private Label Status { get; init; } = null!;
    private Button CloseButton { get; init; } = null!;
    private Action<bool> Closed { get; init; } = null!;

    // What closing brings depends on the request; the card says only what will happen.
    private bool Rewards { get; init; }

    private bool IsWatched => secondsLeft == 0;

    /// <summary>Covers the game. The card lies outside the scene, so that no change of scene can swallow its ending.</summary>
    /// <param name="closed">Told whether the card was watched to the end.</param>
    internal static void Open(Action<bool> closed) => App.Root.AddChild(Template(closed, ManageAds.GI()?.IsRewarded ?? true));

    protected override void Awake()
    {
        CloseButton.Tapped = Close;
        countdown = Every(1, 1, CountDown);
        ShowState();
    }

    private void CountDown()
    {
        secondsLeft--;
        if (IsWatched)
            countdown?.Cancel();
        ShowState();
    }

    private void ShowState()
    {
        Count.Text = IsWatched ? "" : secondsLeft.ToString();
        Tick.Active = IsWatched;
        Status.Text = (IsWatched, Rewards) switch
        {
            (true, true) => "观看完毕，关闭即可获得奖励",
            (false, true) => "倒计时结束前关闭，将没有奖励",
            (true, false) => "观看完毕，可以关闭",
            (false, false) => "这段广告没有奖励，可以随时关闭",
        };
        CloseButton.Kind = IsWatched || !Rewards ? ButtonKind.Main : ButtonKind.Secondary;
    }

    private void Close()
    {
        if (Node.IsDestroyed)
            return;
        App.Root.AddChild(AfterTap(CloseButton.WorldBox));
        Node.Destroy();
        Closed(IsWatched);
    }

    /// <summary>Takes the rest of a double tap on the close button, which is meant for the card and not for the game.</summary>
    private sealed class AfterTapShield : Component
    {
        protected override void Awake() => After(AfterTapSeconds, Node.Destroy);
    }
}

namespace Ostravine.Ads.Platform;

/// <summary>What the stand-in networks show in place of an ad. It counts as watched once its countdown has run out.</summary>
public sealed partial class PlaceholderCard : Component
{
    public const int Seconds = 3;
    public const string CloseText = "关闭广告";

    private int secondsLeft = Seconds;
    private SceneTimer? countdown;

    private PlaceholderCard() { }

    private Label Count { get; init; } = null!;
    private Sprite Tick { get; init; } = null!;
    private Label Status { get; init; } = null!;
    private Button CloseButton { get; init; } = null!;
    private Action<bool> Closed { get; init; } = null!;

    private bool IsWatched => secondsLeft == 0;

    /// <summary>Covers the game. The card lies outside the scene, so that no change of scene can swallow its ending.</summary>
    /// <param name="closed">Told whether the card was watched to the end.</param>
    internal static void Open(Action<bool> closed) => App.Root.AddChild(Template(closed));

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
        Status.Text = IsWatched ? "观看完毕，关闭即可获得奖励" : "倒计时结束前关闭，将没有奖励";
        CloseButton.Kind = IsWatched ? ButtonKind.Main : ButtonKind.Secondary;
    }

    private void Close()
    {
        if (Node.IsDestroyed)
            return;
        Node.Destroy();
        Closed(IsWatched);
    }
}

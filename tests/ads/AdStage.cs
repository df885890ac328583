namespace Ostravine.Ads.Tests;

/// <summary>A scene with the gate in it, which records the toasts and the results of requests.</summary>
internal sealed class AdStage : Player
{
    private readonly int mainThread = Environment.CurrentManagedThreadId;

    public AdStage(params AdsE[] order)
    {
        Toast.Sink = Toasts.Add;
        Toast.WaitingSink = (text, shows) =>
        {
            if (shows)
                Toasts.Add(text);
            Sign = shows ? text : null;
        };
        G_Report.InputSwitch = on => Ui.InputEnabled = on;
        Spawn(new Loom());
        Spawn(new ManageMsg());
        ADS_KV.GI().LoadEndVersion(order.Length > 0 ? [.. order] : null, null);
        Gate = Spawn(new ManageAds());
        Frame();
    }

    public ManageAds Gate { get; }
    /// <summary>The toasts and the waiting signs, in the order that they were shown.</summary>
    public List<string> Toasts { get; } = [];

    /// <summary>The waiting sign that shows now.</summary>
    public string? Sign { get; private set; }

    public List<bool> Results { get; } = [];
    public bool ShowsCard => All<PlaceholderCard>().Count > 0;

    /// <summary>Asks the gate for an ad, and gives the results that reach this request alone.</summary>
    public List<bool> Request(AdsPlacementE placement = AdsPlacementE.激励视频, Func<bool>? skip = null)
    {
        List<bool> own = [];
        Gate.LoadAds(false, null, result => own.Add(Record(result)), placement, skip);
        return own;
    }

    /// <summary>Runs an SDK's callback on a thread of its own, as the SDKs do, and waits for it.</summary>
    public void FromSdk(Action callback)
    {
        App.Background.Run(callback);
        App.Background.WaitUntilIdle();
    }

    public void CloseCard(bool watched)
    {
        WaitFor(watched ? "观看完毕" : "广告占位");
        Tap(PlaceholderCard.CloseText);
        Frame();
    }

    /// <summary>Waits long enough for a second ending to show itself, and checks that the gate is idle again.</summary>
    public void AssertEndedWith(params bool[] results)
    {
        Wait(8);
        Assert.Equal(results, Results);
        Assert.False(Gate.isLoad);
        Assert.False(ShowsCard);
        Assert.Null(Sign);
        Assert.True(Ui.InputEnabled);
    }

    private bool Record(bool result)
    {
        Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
        Results.Add(result);
        return result;
    }
}

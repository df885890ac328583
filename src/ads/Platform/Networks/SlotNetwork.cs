namespace Ostravine.Ads.Platform;

/// <summary>Stands in for the alternative network's SDK, which fills described slots and answers through listeners.</summary>
public sealed class SlotNetwork : StandInNetwork
{
    private static SlotNetwork? current;

    public static SlotNetwork Current => current ??= new();

    public string? AppId { get; private set; }
    public string? AppName { get; private set; }

    /// <summary>True inside an authoring tool, which has no surface for a banner. The game never is one.</summary>
    public bool IsPreview { get; set; }

    /// <summary>The slot that was asked for last.</summary>
    public SlotRequest? LastRequest { get; internal set; }

    public SlotLoader Start(string appId, string appName)
    {
        (AppId, AppName) = (appId, appName);
        return new SlotLoader(this);
    }

    /// <summary>Puts a template ad up. The stand-in keeps its state and draws nothing.</summary>
    public void Present(JavaRef activity, TemplateAd ad)
    {
        ad.IsUp = true;
        App.Background.Run(() =>
        {
            if (Supply == AdSupply.FailsToShow)
                ad.Watcher?.RenderFailed(AdError.ShowFailed);
            else
                ad.Watcher?.Shown();
        });
    }

    public void Release(TemplateAd ad) => (ad.IsUp, ad.IsReleased) = (false, true);
}

/// <summary>Loads the ads of the <see cref="SlotNetwork"/>.</summary>
public sealed class SlotLoader(SlotNetwork network)
{
    public void FetchVideo(SlotRequest slot, IVideoLoadListener listener) => Fetch(slot, listener.Failed, () =>
    {
        var ad = new SlotVideo(network);
        listener.Loaded(ad);
        listener.Cached();
        listener.Cached(ad);
    });

    public void FetchTemplates(SlotRequest slot, ITemplateLoadListener listener) =>
        Fetch(slot, listener.Failed, () => listener.Loaded([.. Enumerable.Range(0, slot.Count).Select(_ => new TemplateAd())]));

    public void FetchSplash(SlotRequest slot, ISplashLoadListener listener, int timeoutMilliseconds)
    {
        Fetch(slot, listener.Failed, () => listener.Loaded(new SplashAd()));

        // No ad is coming, so there is no reason to sit the time-out through.
        if (network.Supply == AdSupply.NoAd)
            App.Background.Run(listener.TimedOut);
    }

    private void Fetch(SlotRequest slot, Action<AdError> failed, Action loaded)
    {
        network.LastRequest = slot;
        network.Load(loaded, failed);
    }
}

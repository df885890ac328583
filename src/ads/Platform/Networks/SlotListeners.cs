namespace Ostravine.Ads.Platform;

/// <summary>Hears how the load of a video went.</summary>
public interface IVideoLoadListener
{
    void Failed(AdError error);
    void Loaded(SlotVideo ad);
    void Cached();
    void TemplateLoaded(SlotVideo ad) { }
    void Cached(SlotVideo ad) { }
}

/// <summary>Hears what happens to a video on the screen.</summary>
public interface IVideoWatcher
{
    void Shown();
    void BarClicked();
    void Completed();
    void PlaybackFailed();
    void Closed();
    void Skipped() { }
    void RewardChecked(bool isValid, int amount, string name) { }
}

/// <summary>Hears how the load of template ads went.</summary>
public interface ITemplateLoadListener
{
    void Failed(AdError error);
    void Loaded(IReadOnlyList<TemplateAd> ads);
}

/// <summary>Hears what happens to a template ad on the screen.</summary>
public interface ITemplateWatcher
{
    void Shown();
    void BecomingVisible();
    void Rendered();
    void RenderFailed(AdError error);
    void Clicked();
    void Closed();
    void Removed() { }
}

/// <summary>Hears from the menu in which a player turns a template ad down.</summary>
public interface IDislikeWatcher
{
    void Selected(int index, string text);
    void Cancelled();
    void Selected(int index, string text, bool isEnforced) { }
    void Refused() { }
    void Shown() { }
}

/// <summary>Follows the download of an advertised app.</summary>
public interface IDownloadWatcher
{
    void Running();
    void Paused();
    void Failed();
    void Finished();
    void Installed();
    void Idle() { }
}

/// <summary>Hears what happens to an ad that the game lays out itself.</summary>
public interface INativeAdWatcher
{
    void Shown();
    void Clicked();
    void Dismissed();
}

/// <summary>Hears how the load of a splash ad went.</summary>
public interface ISplashLoadListener
{
    void Failed(AdError error);
    void Loaded(SplashAd ad);
    void TimedOut();
}

/// <summary>Hears what happens to a splash ad on the screen.</summary>
public interface ISplashWatcher
{
    void Shown();
    void Clicked(int interaction);
    void Skipped();
    void TimeOver();
    void Closed();
}

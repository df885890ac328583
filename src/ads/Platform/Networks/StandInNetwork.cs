namespace Ostravine.Ads.Platform;

/// <summary>How a stand-in network answers. The game always runs on <see cref="Filled"/>; tests choose the others.</summary>
public enum AdSupply
{
    Filled,

    /// <summary>Nothing is ever ready, and a load gets no answer at all.</summary>
    NoAd,

    FailsToLoad,
    FailsToShow,
}

/// <summary>Why a network could not load or show an ad.</summary>
public sealed record AdError(int Code, string Description)
{
    public static AdError LoadFailed { get; } = new(1, "the ad could not be loaded");
    public static AdError ShowFailed { get; } = new(2, "the ad could not be shown");

    public override string ToString() => $"code: {Code}, description: {Description}";
}

/// <summary>An ad network that contacts nobody: its ads are placeholder cards, and its events come from other threads.</summary>
public abstract class StandInNetwork
{
    public const string Version = "1.0-placeholder";

    public AdSupply Supply { get; set; }

    internal bool HasAds => Supply is AdSupply.Filled or AdSupply.FailsToShow;

    internal void Load(Action loaded, Action<AdError> failed)
    {
        if (HasAds)
            App.Background.Run(loaded);
        else if (Supply == AdSupply.FailsToLoad)
            App.Background.Run(() => failed(AdError.LoadFailed));
    }

    /// <summary>Covers the game with a card. The showing ends exactly once, as closed or as failed.</summary>
    internal void Show(Action? opened, Action? watched, Action closed, Action<AdError> failed)
    {
        if (Supply == AdSupply.FailsToShow)
        {
            App.Background.Run(() => failed(AdError.ShowFailed));
            return;
        }

        PlaceholderCard.Open(wasWatched => App.Background.Run(() =>
        {
            if (wasWatched && watched is not null)
                Log.Guard(watched);
            closed();
        }));
        if (opened is not null)
            App.Background.Run(opened);
    }
}

namespace Ostravine.Screens;

/// <summary>What the talent screen remembers about one game.</summary>
public class SelTianFuSave
{
    /// <summary>The names of the talents on offer; empty when the next visit draws anew.</summary>
    public List<string> list_s = [];

    /// <summary>The ads watched or skipped on the talent screen, ever.</summary>
    public int flushAdsT;

    /// <summary>Free refreshes left.</summary>
    public int canFlushT;

    /// <summary>Skip-ad uses.</summary>
    public int skip_ads_t;

    /// <summary>The player has refreshed at least once.</summary>
    public bool isFlushTF;

    /// <summary>The player is this game's author, so its skip-ad uses are not shared with other games.</summary>
    public bool isZuoZhe;
}

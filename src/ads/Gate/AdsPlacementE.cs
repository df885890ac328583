namespace Ostravine.Ads;

/// <summary>The kind of ad asked for: rewarded video, full-screen interstitial or splash.</summary>
public enum AdsPlacementE
{
    激励视频 = 0,
    全屏广告 = 1,
    开屏 = 2,
}

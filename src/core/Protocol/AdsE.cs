namespace Ostravine.Core;

/// <summary>An ad network. The numbers travel in the version reply.</summary>
public enum AdsE
{
    ByteDanceAds = 0,
    Admob = 1,
    Nimbo = 2,
    IronSrc = 3,
}

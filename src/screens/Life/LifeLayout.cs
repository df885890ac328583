namespace Ostravine.Screens;

/// <summary>Where the bands of the life screen lie on a 720 × 1280 screen, from top to bottom.</summary>
internal static class LifeLayout
{
    public const float Width = 672;
    public const float Gap = 14;

    public const float TopBarTop = 620;
    public const float FeedBottom = -400;

    public const float AdvanceY = -470;
    public const float AdvanceHeight = 100;
    public const float ButtonRowY = -576;
    public const float ButtonRowHeight = 72;

    /// <summary>Half of the height that the screen has beyond 1280.</summary>
    public static int Extra => (int)UIManage.getFixH();
}

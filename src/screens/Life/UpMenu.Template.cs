namespace Ostravine.Screens;

public partial class UpMenu
{
    private const int MostRowsShown = 4;

    /// <summary>The y of the bar's lower edge, which depends on how many values the game has.</summary>
    internal float Bottom => LifeLayout.TopBarTop - View.Height;

    public static Node Template()
    {
        var view = new ScrollView(LifeLayout.Width + 2 * Theme.Padding) { Tappable = true }
            .At(0, LifeLayout.TopBarTop, Pivot.Top);
        var hills = new Sprite(GameArt.DistantHills, Viewport.DesignWidth, 150) { Alpha = 0.7f }.At(0, 632, Pivot.Top);
        return new Node("TopBar").Holding(hills, view).With(new UpMenu { m_oOne = UpMenuOne.Template, View = view });
    }

    private void FitToRows() => View.Height = Math.Min(MostRowsShown, (list_one.Count + Columns - 1) / Columns) * RowHeight;
}

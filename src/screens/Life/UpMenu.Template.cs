namespace Ostravine.Screens;

public partial class UpMenu
{
    // Half a row shows that there are more to scroll to.
    private const float MostRowsShown = 3.5f;

    /// <summary>The y of the bar's lower edge, which depends on how many values the game has.</summary>
    internal float Bottom => LifeLayout.TopBarTop - View.Height;

    public static Node Template()
    {
        var view = new ScrollView(LifeLayout.Width + 2 * Theme.Padding) { Tappable = true }.At(0, LifeLayout.TopBarTop, Pivot.Top);
        return new Node("TopBar") { Children = [view], Components = [new UpMenu { m_oOne = UpMenuOne.Template, View = view }] };
    }

    private void FitToRows() => View.Height = Math.Min(MostRowsShown, (list_one.Count + Columns - 1) / Columns) * RowHeight;
}

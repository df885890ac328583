namespace Ostravine.Screens;

public partial class Loading
{
    /// <summary>The title screen's picture without its buttons, so that the one turns into the other without a jump.</summary>
    public static Node Template()
    {
        var landscape = Landscape();
        var root = new Node(nameof(Loading)).Holding(landscape, StartMenu.GameName());
        return root.With(new Loading
        {
            Backdrop = landscape,
            m_oProgressL = root.AddChild(new Label("", Theme.CaptionSize) { LineSpacing = 2 }.At(0, -300)),
            m_oConfirmGo = ConfirmWin.Template,
            m_oVersionText = BuildSettings.Current.ClientVersion.ToString(),
        });
    }

    /// <summary>
    /// Starts painting the scene's landscape on another core, before the scene is built: it is the slowest part of the
    /// first picture.
    /// </summary>
    public static void PaintLandscapeAhead() => Landscape().PaintAhead();

    private static Sprite Landscape() => new(GameArt.TitleLandscape) { FillsScreen = true };
}

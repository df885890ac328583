namespace Ostravine.Screens;

public partial class UIManage
{
    /// <summary>The depth of the tutorial in the pop-up layer: over every window, under the toasts.</summary>
    public const int TutorialDepth = 1000;

    public const int ToastDepth = 2000;

    // Toasts follow one another 40 units apart for each line. Standing on their position
    // and no taller than that, they never overlap.
    private static Node ToastTemplate()
    {
        // A toast is a plain message, and often names what a game's author wrote.
        var label = new Label("", 26) { LineSpacing = 8, MaxWidth = 624, MaxLines = 12, ReadsMarkup = false }
            .At(0, 2.5f, Pivot.Bottom);
        var ground = new Sprite(Sprites.Toast) { Pivot = Pivot.Bottom };
        var toast = new Node("Toast") { Alpha = 0, Depth = ToastDepth, Children = [ground, label] };
        return toast.With(new Hug(ground, label));
    }

    private static Sprite BottomStrip() =>
        new(Sprites.Solid, Viewport.DesignWidth) { Color = Theme.Paper, Pivot = Pivot.Top, Tappable = true };

    /// <summary>Sizes a toast's ground to its text.</summary>
    private sealed class Hug(Sprite ground, Label label) : Component
    {
        protected override void Awake() => ground.Size = label.Size + new Vector2(48, 5);
    }
}

namespace Ostravine.Screens;

public partial class UIManage
{
    /// <summary>Half of what the screen is taller than the design canvas, in design units.</summary>
    public static float getFixH(bool fix_ios = true)
    {
        var screen = App.Screen;
        return Math.Max(0, (screen.Height - screen.Scale * Viewport.DesignHeight) / screen.Scale * 0.5f);
    }

    /// <summary>The height of the screen in design units.</summary>
    public static float getScreenH(bool fix_ios = true) => Viewport.DesignHeight + 2 * getFixH(fix_ios);

    /// <summary>The room that a notch would take; no supported screen has one.</summary>
    public static float getFixH4Ios() => 0;

    /// <summary>Raises a node by a quarter of the screen's extra height.</summary>
    public static void FixP_PosY(Node t) => t.Y += getFixH() * 0.5f;

    /// <summary>Puts a node at row <paramref name="i"/> of a paged list.</summary>
    public static void setPosition(Node t, int i) => t.Position = new Vector2(0, 405 - 90 * i);
}

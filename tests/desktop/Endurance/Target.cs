using System.Numerics;
using Ostravine.Ads.Platform;
using Ostravine.Editor;
using Ostravine.Screens;

namespace Ostravine.Desktop.Tests;

/// <summary>A control that answers presses, with the part of it that is on the screen.</summary>
internal sealed record Target(Widget Widget, Rect Area)
{
    public const string Background = "(background)";
    public const string Field = "(field)";
    public const string Advance = "(advance)";
    public const string Option = "(option)";

    public static readonly Type[] Windows =
    [
        typeof(StartMenu), typeof(SelTianFu), typeof(SetPointMenu), typeof(Ma_PlayerUI), typeof(PD_Info),
        typeof(ZRVK_UI_Ma), typeof(PlaceholderCard), typeof(ConfirmWin), typeof(CharacterWin), typeof(SimpleSelWin),
        typeof(WinClickShow), typeof(ScoreRate), typeof(EditGameList), typeof(EditGameStart), typeof(EditTF_Pro_JJ_List),
        typeof(EditTianFu), typeof(EditE_Filter), typeof(EditEvent), typeof(EditSD),
    ];

    // The middle of a background is usually under the window that stands on it.
    private static readonly Vector2[] Spots = [new(0, 0), new(0, 0.49f), new(0, -0.49f), new(-0.49f, 0), new(0.49f, 0)];

    /// <summary>What kind of control it is: a button's caption, or one name for all the rows of a list.</summary>
    public string Kind { get; } = Widget switch
    {
        TextField => Field,
        { FillsScreen: true } => Background,
        { Name: "Advance" } => Advance,
        Button when Widget.Ancestors().Any(node => node.Get<MainMidTextOne>() is not null) => Option,
        Button { Text: not "" } button and not Dropdown => button.Label.PlainText,
        _ => $"({Widget.Name})",
    };

    /// <summary>The innermost window that holds it.</summary>
    public string Window => Widget.Ancestors().Prepend(Widget)
        .SelectMany(node => node.Components)
        .Select(component => component.GetType())
        .FirstOrDefault(Windows.Contains)?.Name ?? "other";

    /// <summary>Every control on the screen that takes input, including those that something covers.</summary>
    public static List<Target> All()
    {
        Ui.Settle();
        List<Target> found = [];
        Collect(App.Root, App.Screen.Area, found);
        return found;
    }

    /// <summary>A point at which a press reaches it, trying a random one first; null when it is covered.</summary>
    public Vector2? Aim(Random random) => Spots
        .Prepend(new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f))
        .Select(spot => (Vector2?)(Area.Center + spot * Area.Size))
        .FirstOrDefault(point => GetsPressOn(Ui.WidgetAt(point!.Value)));

    public override string ToString() => $"{Window}/{Kind}";

    // The tutorial catches every tap and passes on those that land on the control it has lifted.
    private bool GetsPressOn(Widget? hit) =>
        hit == Widget || (ZRVK_UI_Ma.GI() is { } tutorial && hit == tutorial.bg && Widget.IsWithin(tutorial.Node));

    private static void Collect(Node node, Rect clip, List<Target> found)
    {
        if (!node.Active || node.IsDestroyed)
            return;
        if (node is Panel panel)
            clip = clip.Intersect(panel.WorldBox);
        if (node is Widget { Tappable: true, Listens: true } widget
            && clip.Intersect(widget.WorldBox) is { Width: > 0, Height: > 0 } area
            && Ui.TakesInput(widget))
            found.Add(new Target(widget, area));
        foreach (var child in node.Children)
            Collect(child, clip, found);
    }
}

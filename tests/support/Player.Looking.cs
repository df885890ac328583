using System.Runtime.CompilerServices;

namespace Ostravine.Testing;

public partial class Player
{
    /// <summary>The texts on the screen, without markup, in drawing order. Those behind a dialog's dimming count.</summary>
    public IReadOnlyList<string> Texts => [.. VisibleLabels().Select(label => label.PlainText)];

    /// <summary>The texts on the screen that did not fit and end in an ellipsis.</summary>
    public IReadOnlyList<string> CutTexts => [.. VisibleLabels().Where(label => label.IsCut).Select(label => label.PlainText)];

    public bool Sees(string text) => Texts.Any(shown => shown.Contains(text));

    /// <summary>The topmost visible label that reads exactly so, or else holds the text.</summary>
    public Label LabelOf(string text) =>
        Matching(VisibleLabels(), text).FirstOrDefault() ?? throw Failure($"\"{text}\" is not on the screen.");

    /// <summary>The shown nodes and running components of a type, in drawing order.</summary>
    public IReadOnlyList<T> All<T>() =>
        [.. ShownNodes().SelectMany(node => node.Components.Where(part => part.IsRunning).Prepend<object>(node)).OfType<T>()];

    public void WaitFor(string text, double seconds = 10) => WaitUntil(() => Sees(text), seconds, $"\"{text}\" to show");

    public void WaitUntilGone(string text, double seconds = 10) => WaitUntil(() => !Sees(text), seconds, $"\"{text}\" to go");

    public void WaitUntil(
        Func<bool> condition,
        double seconds = 10,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (double end = App.Time + seconds; !condition(); Frame())
        {
            if (App.Time >= end)
                throw Failure($"Waited {seconds} s for {what}.");
        }
    }

    /// <summary>Where a tap reaches the control that shows a text.</summary>
    public Vector2 Aim(string text)
    {
        string? obstacle = null;
        foreach (var label in Matching(ShownLabels(), text))
        {
            var area = label.Locate(text) ?? label.WorldBox;
            string? problem = Obstacle(label, area, hit => Answers(hit, label), out var point);
            if (problem is null)
                return point;
            obstacle ??= problem;
        }
        throw Failure($"Cannot tap \"{text}\": {obstacle ?? "no label holds it"}.");
    }

    /// <summary>Where a tap reaches a widget, or the control that a node is part of.</summary>
    public Vector2 Aim(Node node)
    {
        Ui.Settle();
        bool IsMeant(Widget hit) =>
            hit == node || (node is not Widget { Tappable: true } && hit.Listens && (hit.IsWithin(node) || node.IsWithin(hit)));
        return Obstacle(node, AreaOf(node), IsMeant, out var point) is { } problem
            ? throw Failure($"Cannot tap {node}: {problem}.")
            : point;
    }

    protected PlayerException Failure(string message)
    {
        string errors = Errors.Count > 0 ? $"\nLast error: {Errors[^1]}" : "";
        return new PlayerException($"{message}\nOn the screen: {string.Join(" | ", Texts).ReplaceLineEndings(" ")}{errors}");
    }

    private static string? Obstacle(Node node, Rect area, Func<Widget, bool> isMeant, out Vector2 point)
    {
        point = default;
        if (!node.IsActiveInScene || node.IsDestroyed)
            return "it is hidden or destroyed";
        if (VisiblePart(node, area) is not { } visible)
            return "it is off the screen, scrolled out of view or transparent";

        // The middle of a background is usually under the window that stands on it.
        Vector2[] spots = [new(0, 0), new(0, 0.47f), new(0, -0.47f), new(-0.47f, 0), new(0.47f, 0)];
        foreach (var spot in spots)
        {
            point = visible.Center + spot * visible.Size;
            if (Ui.WidgetAt(point) is { } hit && isMeant(hit))
                return Ui.TakesInput(hit) ? null : "input is switched off";
        }
        return Ui.WidgetAt(visible.Center) is { } other ? $"the press goes to {other}" : "nothing takes a press there";
    }

    /// <summary>The widget is the label's own control: around it, behind it, or a bare tap area laid over it.</summary>
    private static bool Answers(Widget hit, Label label)
    {
        if (!hit.Listens)
            return false;
        if (label.IsWithin(hit) || (hit.GetType() == typeof(Widget) && label.IsWithin(hit.Parent!)))
            return true;
        return ShownNodes().First(node => node == hit || node == label) == hit && label.IsWithin(hit.Parent!.Parent ?? App.Root);
    }

    private static IEnumerable<Label> Matching(IEnumerable<Label> labels, string text) =>
        labels.Reverse().Where(label => label.PlainText.Contains(text)).OrderBy(label => label.PlainText != text);

    private static IEnumerable<Node> ShownNodes() => App.Root.Subtree().Where(node => node.IsActiveInScene && !node.IsDestroyed);

    // Paper over the whole screen hides all that was drawn before it.
    private static IEnumerable<Label> ShownLabels()
    {
        Ui.Settle();
        var nodes = ShownNodes().ToList();
        int paper = nodes.FindLastIndex(node =>
            node is Sprite { FillsScreen: true, SpriteName: Sprites.Paper } && Opacity(node) >= 1);
        return nodes.Skip(paper + 1).OfType<Label>().Where(label => label.Text != "");
    }

    private static IEnumerable<Label> VisibleLabels() =>
        ShownLabels().Where(label => VisiblePart(label, label.WorldBox) is not null);

    private static float Opacity(Node node) => node.Ancestors().Aggregate(node.Alpha, (alpha, above) => alpha * above.Alpha);

    private static Rect AreaOf(Node node) => node is Widget { Width: > 0 } widget
        ? widget.WorldBox
        : node.ToWorld((node.BoundsOfChildren() ?? default).Transformed(Vector2.One, node.ContentOffset));

    private static Rect? VisiblePart(Node node, Rect area)
    {
        foreach (var clip in node.Ancestors().OfType<Panel>().Select(panel => panel.WorldBox).Append(App.Screen.Area))
            area = area.Intersect(clip);
        return area is { Width: > 0, Height: > 0 } && Opacity(node) > 0 ? area : null;
    }
}

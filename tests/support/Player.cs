namespace Ostravine.Testing;

/// <summary>The player could not do what the test asked. The message says why, and what was on the screen.</summary>
public sealed class PlayerException(string message) : Exception(message);

/// <summary>
/// Plays the headless game through the engine's input queue, so a covered or off-screen button fails the test.
/// Every action runs the frames it takes.
/// </summary>
public partial class Player : Sandbox
{
    private (int Width, int Height) window = (Viewport.DesignWidth, Viewport.DesignHeight);

    public Player(int seed = 1, string? dataPath = null) : base(seed, dataPath) => Ui.Attach();

    /// <summary>Puts a node in the scene and lets it start.</summary>
    public T Show<T>(T node) where T : Node
    {
        App.Root.AddChild(node);
        Frame();
        return node;
    }

    /// <summary>Taps the topmost label that reads exactly so, or else the part of one that does, such as a link.</summary>
    public void Tap(string text) => TapAt(Aim(text));

    public void Tap(Node node) => TapAt(Aim(node));

    public void Tap(Component component) => Tap(component.Node);

    /// <summary>Taps a point, whatever is there.</summary>
    public void TapAt(Vector2 point) => HoldAt(point, 0);

    public void TapAt(float x, float y) => TapAt(new Vector2(x, y));

    public void Hold(string text, double seconds) => HoldAt(Aim(text), seconds);

    public void Hold(Node node, double seconds) => HoldAt(Aim(node), seconds);

    public void HoldAt(Vector2 point, double seconds)
    {
        Send(new PointerDown(point));
        Wait(seconds);
        Send(new PointerUp(point));
    }

    public void Hover(Node node) => Send(new PointerMoved(Aim(node)));

    /// <summary>Drags in a straight line. Without <paramref name="fling"/> the pointer rests before it lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, bool fling = false)
    {
        const int steps = 10;
        Send(new PointerDown(from));
        for (int step = 1; step <= steps; step++)
            Send(new PointerMoved(Vector2.Lerp(from, to, step / (float)steps)));
        Wait(fling ? 0 : 0.2);
        Send(new PointerUp(to));
        Send(new PointerLeft());
    }

    /// <summary>Drags from the middle of a widget; upwards is positive and brings later rows into view.</summary>
    public void Drag(Widget widget, float upwards, bool fling = false) =>
        Drag(widget.WorldBox.Center, widget.WorldBox.Center + new Vector2(0, upwards), fling);

    /// <summary>Turns the wheel and lets the view come to rest; negative notches bring later rows into view.</summary>
    public void Wheel(Vector2 point, float notches)
    {
        Send(new WheelTurned(point, notches));
        Wait(0.5);
    }

    public void Wheel(Widget widget, float notches) => Wheel(widget.WorldBox.Center, notches);

    /// <summary>Wheels to the topmost label that holds the text, wherever in its scroll view it is.</summary>
    public void ScrollTo(string text) =>
        ScrollTo(Matching(ShownLabels(), text).FirstOrDefault() ?? throw Failure($"No label holds \"{text}\"."));

    public void ScrollTo(Node node)
    {
        foreach (var view in node.Ancestors().OfType<ScrollView>())
            Wheel(view, (AreaOf(node).Center.Y - view.WorldBox.Center.Y) / ScrollView.WheelStep);
        if (VisiblePart(node, AreaOf(node)) is null)
            throw Failure($"The wheel does not bring {node} into view.");
    }

    /// <summary>Types into the focused field.</summary>
    public void Type(string text)
    {
        RequireFocus();
        foreach (var rune in text.EnumerateRunes())
            App.Input.Post(new TextTyped(rune.ToString()));
        Frame();
    }

    /// <summary>Taps a field and types over all that it holds.</summary>
    public void Fill(TextField field, string text)
    {
        Tap(field);
        ReplaceAll(text);
    }

    /// <summary>Taps the field that shows a text or hint, and types over all that it holds.</summary>
    public void Fill(string shown, string text)
    {
        Tap(shown);
        ReplaceAll(text);
    }

    /// <summary>Shows an input method's unfinished text; <see cref="Type"/> commits.</summary>
    public void Compose(string text) => Send(new TextComposing(text, text.Length));

    public void Paste(string text)
    {
        RequireFocus();
        Host.Clipboard = text;
        Press(Key.V, control: true);
    }

    public void Press(Key key, bool shift = false, bool control = false) => Send(new KeyPressed(key, shift, control));

    public void Send(InputEvent input)
    {
        App.Input.Post(input);
        Frame();
    }

    /// <summary>Gives the window another size, in pixels.</summary>
    public void Resize(int width, int height)
    {
        window = (width, height);
        App.Resize(width, height);
        Frame();
    }

    /// <summary>Draws the window into artifacts/screenshots and gives the file's path.</summary>
    public virtual string Screenshot(string name)
    {
        var artifacts = new DirectoryInfo(AppContext.BaseDirectory);
        while (artifacts is { Name: not "artifacts" })
            artifacts = artifacts.Parent;
        string path = Path.Combine(artifacts?.FullName ?? AppContext.BaseDirectory, "screenshots", name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Renderer.SavePng(path, window.Width, window.Height);
        return path;
    }

    private void ReplaceAll(string text)
    {
        Press(Key.A, control: true);
        if (text == "")
            Press(Key.Backspace);
        Type(text);
    }

    private void RequireFocus()
    {
        if (Ui.Focused is null)
            throw Failure("No field has the focus.");
    }
}

/*
 * Turns a seeded random generator into play: each call of MakeInput picks one input, sends it to
 * the game, lets some game time pass and now and then draws a frame. Inputs that need a place get
 * it from Aim, which asks the current taste for a target. Note puts an input into the trail before
 * it is sent, so the trail also names the one that hangs or throws. All choices draw from the one
 * generator, so an added, removed or reordered draw changes the rest of a seed's run.
 */
using System.Numerics;
using SkiaSharp;

namespace Ostravine.Desktop.Tests;

/// <summary>Makes one seeded input after another, mostly at what can be pressed, and keeps a trail of the latest.</summary>
internal sealed partial class RandomPlayer(Game game, Random random, Taste[] tastes, Tally tally)
{
    private const int TrailLength = 40;

    /// <summary>The longest frame that the desktop host runs.</summary>
    private const float LongFrame = 0.25f;

    private static readonly (int Width, int Height)[] WindowSizes =
        [(720, 1280), (540, 960), (405, 900), (360, 1100), (1280, 720), (700, 700), (300, 200), (1, 1)];

    private readonly Queue<string> trail = [];
    /// <summary>
    /// The size that Draw gives its surface; Resize must keep it equal to the size sent to the
    /// game.
    /// </summary>
    private (int Width, int Height) window = WindowSizes[0];
    private Taste taste = random.OneOf(tastes);

    /// <summary>The latest inputs. Another thread may ask while this one plays, so each side takes the trail's lock.</summary>
    public string Trail
    {
        get
        {
            lock (trail)
                return string.Join("; ", trail);
        }
    }

    public void MakeInput()
    {
        // A taste lasts for 80 inputs on average, long enough to follow one kind of play for a
        // while.
        if (random.Next(80) == 0)
            taste = random.OneOf(tastes);
        // NextInput only chooses the method; the second pair of parentheses runs it.
        NextInput()();
        Pause();
        if (random.Next(40) == 0)
            Draw();
    }

    /// <summary>
    /// With a text field focused, three inputs in four go to the keyboard. The arms are running
    /// upper bounds: of 200 draws, 0 to 149 tap, 150 to 155 double tap, and 198 and 199 resize.
    /// </summary>
    private Action NextInput() => Ui.Focused is not null && random.Next(4) > 0
        ? random.Next(10) switch { < 4 => TypeOver, < 6 => Type, < 7 => Paste, < 8 => Compose, _ => PressKey }
        : random.Next(200) switch
        {
            < 150 => Tap,
            < 156 => DoubleTap,
            < 162 => TapAnywhere,
            < 172 => Hold,
            < 182 => Drag,
            < 192 => Wheel,
            < 194 => PressWithoutRelease,
            < 196 => PressKey,
            < 197 => Type,
            < 198 => Escape,
            _ => Resize,
        };

    private void Tap() => game.TapAt(Aim("tap", taste));

    private void DoubleTap()
    {
        // Aimed once, so the second click hits the same point even if the first has changed what
        // lies there.
        var point = Aim("double tap", taste);
        game.TapAt(point);
        Click(point);
    }

    private void TapAnywhere() => Click(Note("tap", AnyPoint()));

    private void Hold()
    {
        var point = Aim("hold", taste);
        game.Send(new PointerDown(point));
        // Holds for up to four seconds of game time. A quit cuts the wait short, but the release
        // is still sent.
        Idle(random.NextSingle() * 4);
        game.Send(new PointerUp(point));
    }

    private void Drag() => game.Drag(Aim("drag", taste), AnyPoint(), fling: true);

    private void Wheel() => game.Send(new WheelTurned(Aim("wheel", taste), random.Next(-12, 9)));

    // As when the window loses the pointer in the middle of a press.
    private void PressWithoutRelease() => game.Send(new PointerDown(Aim("press", taste)));

    private void Type() => game.Send(new TextTyped(Note("type", RandomText.Next(random))));

    private void TypeOver()
    {
        // Control+A comes first so that the typed text replaces the field's content instead of
        // adding to it.
        game.Press(Key.A, control: true);
        Type();
    }

    private void Paste() => game.Paste(Note("paste", RandomText.Next(random)));

    private void Compose() => game.Compose(Note("compose", RandomText.Next(random)));

    private void PressKey() =>
        game.Send(Note("key", new KeyPressed(random.OneOf(Enum.GetValues<Key>()), random.Next(3) == 0, random.Next(3) == 0)));

    private void Escape()
    {
        for (int presses = Note("Escape ×", random.Next(8) == 0 ? 2 : 1); presses > 0; presses--)
            game.Press(Key.Escape);
    }

    private void Resize()
    {
        window = Note("resize", random.OneOf(WindowSizes));
        game.Resize(window.Width, window.Height);
        Draw();
    }

    /// <summary>Press and release within one frame.</summary>
    private void Click(Vector2 point)
    {
        App.Input.Post(new PointerDown(point));
        game.Send(new PointerUp(point));
    }

    // No pause at all is what catches a window that has not started yet, or is already on its way out.
    private void Pause() => Idle(random.Next(10) switch { < 2 => 0, < 4 => 0.02f, < 7 => 0.25f, _ => 1 });

    private void Idle(float seconds)
    {
        // Splits the time into frames no longer than the host's: 0.6 seconds run as 0.25, 0.25 and
        // 0.1, and zero runs no frame.
        for (; seconds > 0 && !App.IsQuitting; seconds -= LongFrame)
            game.Frame(Math.Min(seconds, LongFrame));
    }

    private Vector2 Aim(string action, Taste by)
    {
        // With nothing to aim at, any point serves and no window is counted. The counts by window
        // tell the long test which windows were never reached.
        if (by.Choose(random) is not var (target, point))
            return Note(action, AnyPoint());
        tally.Count(Note(action, target).Window);
        return point;
    }

    /// <summary>
    /// Spreads points around the origin over 1.1 times the area: for a width of 720, x runs from
    /// -396 to 396, so some fall outside.
    /// </summary>
    private Vector2 AnyPoint() =>
        new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * App.Screen.Area.Size * 1.1f;

    private void Draw()
    {
        using var surface = SKSurface.Create(new SKImageInfo(window.Width, window.Height));
        Renderer.Draw(surface.Canvas);
        tally.Count("frames drawn");
    }

    /// <summary>
    /// Returns the detail unchanged, so a call can wrap the very argument that it records.
    /// </summary>
    private T Note<T>(string action, T detail)
    {
        string line = $"{action} {detail}".ReplaceLineEndings("\\n").Replace("\0", "\\0");
        lock (trail)
        {
            // Cuts by runes, not chars, so that a surrogate pair is never split.
            trail.Enqueue(string.Concat(line.EnumerateRunes().Take(70)));
            if (trail.Count > TrailLength)
                trail.Dequeue();
        }
        return detail;
    }
}

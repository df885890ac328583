using SkiaSharp;

namespace Ostravine.Widgets;

/// <summary>
/// Scrolls its children up and down. They may be placed anywhere: the view keeps itself within their bounds, and content
/// shorter than the view hangs from its top. Taps on blank space reach what lies behind, unless the view is tappable itself.
/// </summary>
public class ScrollView(float width = 0, float height = 0) : Panel(width, height)
{
    /// <summary>How far one notch of the wheel scrolls.</summary>
    public const float WheelStep = 100;

    private const float Friction = 3.5f;
    private const float GlideFriction = 22;
    private const float RestingSpeed = 12;
    private const float BarThickness = 5;
    private const float BarGrip = 16;
    private const float ShortestBar = 48;

    // Distances are kept from the top of the content, so that a view nobody has scrolled shows the top of whatever it holds.
    private float scrolled;
    private float range;
    private Motion? motion;

    /// <summary>Blank room before the first row and after the last.</summary>
    public float Padding { get; set => Change(ref field, value); }

    /// <summary>What the rows cover, in the space of their positions.</summary>
    public Rect ContentBounds
    {
        get
        {
            this.SettleChildren();
            return this.BoundsOfChildren() ?? default;
        }
    }

    /// <summary>The content is taller than the view.</summary>
    public bool CanScroll => Range > 0;

    /// <summary>How far the top of the content lies above the top of the view.</summary>
    public float Scrolled
    {
        get => scrolled;
        set
        {
            Halt();
            scrolled = value;
            KeepInBounds();
        }
    }

    /// <summary>The place of the bar: 0 at the top, 1 at the end.</summary>
    public float Progress => Range > 0 ? scrolled / range : 0;

    /// <summary>Units per second, positive towards the end.</summary>
    internal float Speed => motion?.Speed ?? 0;

    /// <summary>How far the content moves when the bar is dragged by one unit.</summary>
    internal float BarGearing => range / Math.Max(1, Height - BarLength);

    private float Range
    {
        get
        {
            KeepInBounds();
            return range;
        }
    }

    private float BarLength => Math.Max(ShortestBar, Height * Height / (Height + range));

    /// <summary>Aligns the top of the content with the top of the view, unless the player is typing in it.</summary>
    public void ResetPosition() => Scrolled = Ui.Focused is { } field && field.IsShown() && field.IsWithin(this) ? Scrolled : 0;

    public void ScrollToEnd() => Scrolled = float.MaxValue;

    /// <summary>Does at once what the view does by itself before each picture.</summary>
    public void KeepInBounds()
    {
        this.SettleChildren();
        Settle();
    }

    /// <summary>Scrolls no further than it takes to show a row or a part of one; of a tall one, its top.</summary>
    public void ScrollIntoView(Node node, float margin = Theme.Padding)
    {
        KeepInBounds();
        if (WorldBounds(node) is { } bounds)
            ScrollIntoView(bounds, margin);
    }

    public void ScrollIntoView(Rect worldArea, float margin = Theme.Padding)
    {
        var area = ToLocal(worldArea).Grown(new Vector2(0, margin));
        Scrolled += Math.Min(Box.Top - area.Top, Math.Max(0, Box.Bottom - area.Bottom));
    }

    /// <summary>Glides as the wheel makes it; positive notches go towards the top.</summary>
    public void Wheel(float notches)
    {
        float left = motion is { Friction: GlideFriction } glide ? glide.Speed / GlideFriction : 0;
        Move((left - notches * WheelStep) * GlideFriction, GlideFriction);
    }

    internal void Fling(float speed) => Move(speed, Friction);

    internal void Halt() => motion = null;

    internal bool IsOnBar(Vector2 worldPoint) =>
        range > 0 && (Box with { Left = Box.Right - BarGrip }).Contains(ToLocal(worldPoint));

    internal override void Settle()
    {
        var content = (this.BoundsOfChildren() ?? default).Grown(new Vector2(0, Padding));
        range = content.Height - Height > 0.5f ? content.Height - Height : 0;
        scrolled = Math.Clamp(scrolled, 0, range);
        ContentOffset = new Vector2(0, Box.Top - content.Top + scrolled);
    }

    internal override void PaintOver(SKCanvas canvas, SKPaint paint, Vector2 size, float alpha)
    {
        if (range <= 0)
            return;
        float top = (size.Y - BarLength) * scrolled / range;
        new Brush(canvas, paint, size, Color.White.WithAlpha(alpha))
            .Rect(size.X - BarThickness - 2, top + 2, BarThickness, BarLength - 4, Theme.ScrollBar, BarThickness);
    }

    private void Move(float speed, float friction) => App.Animate(motion = new Motion(this, speed, friction));

    /// <summary>A movement that dies away; in all it covers its first speed divided by its friction.</summary>
    private sealed class Motion(ScrollView view, float speed, float friction) : IAnimation
    {
        public float Speed { get; private set; } = speed;
        public float Friction => friction;

        public bool Advance(float seconds)
        {
            if (view.motion != this)
                return false;

            float slower = Speed * MathF.Exp(-friction * seconds);
            if (Math.Abs(slower) < RestingSpeed)
                slower = 0;
            float wanted = view.scrolled + (Speed - slower) / friction;
            Speed = slower;
            view.scrolled = wanted;
            view.Settle();
            if (slower == 0 || view.scrolled != wanted || !view.IsShown())
                view.Halt();
            return view.motion == this;
        }
    }
}

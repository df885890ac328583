namespace Ostravine.Desktop;

/// <summary>A picture of the whole window, drawn by the game and shown by the window's thread.</summary>
internal sealed class Frame
{
    public const int BytesPerPixel = 4;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int BytesPerRow => Width * BytesPerPixel;

    /// <summary>Pinned, so that its address holds while native code reads or writes it.</summary>
    public byte[] Pixels { get; private set; } = [];

    public void Fit(int width, int height)
    {
        if (width == Width && height == Height)
            return;
        (Width, Height) = (width, height);
        Pixels = GC.AllocateUninitializedArray<byte>(width * height * BytesPerPixel, pinned: true);
    }
}

/// <summary>
/// Hands the game's pictures to the window's thread. The game draws only when the window can show the picture at once: not
/// before the window can draw at all, and not while an earlier picture still waits. So a frame never waits for the window
/// system, and a picture that would only be replaced is never drawn.
/// </summary>
internal sealed class FrameExchange
{
    private readonly Lock gate = new();
    private Frame? waiting;
    private Frame? spare;
    private bool canShow;

    /// <summary>The window can show pictures from now on.</summary>
    public void Open()
    {
        lock (gate)
            canShow = true;
    }

    /// <summary>A frame to draw into, or null when the picture could not be shown yet.</summary>
    public Frame? Begin(int width, int height)
    {
        Frame frame;
        lock (gate)
        {
            if (!canShow || waiting is not null)
                return null;
            frame = spare ?? new Frame();
            spare = null;
        }
        frame.Fit(width, height);
        return frame;
    }

    /// <summary>The frame has been drawn, and waits to be shown.</summary>
    public void Submit(Frame frame)
    {
        lock (gate)
            waiting = frame;
    }

    /// <summary>The picture that waits to be shown, if any; give it back with <see cref="Shown"/>.</summary>
    public Frame? Take()
    {
        lock (gate)
        {
            var frame = waiting;
            waiting = null;
            return frame;
        }
    }

    public void Shown(Frame frame)
    {
        lock (gate)
            spare ??= frame;
    }
}

using System.Runtime.InteropServices;

namespace Ostravine.Desktop;

/// <summary>A picture of the whole window, drawn by the game and shown by the window's thread.</summary>
/// <remarks>
/// Its pixels are outside the managed heap: a picture is megabytes, and allocating it there would make the collector stop
/// the game for a full collection.
/// </remarks>
public sealed unsafe class Frame : IDisposable
{
    public const int BytesPerPixel = 4;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int BytesPerRow => Width * BytesPerPixel;
    public nint Pixels { get; private set; }

    /// <summary>The game's frame that drew the picture.</summary>
    public long DrawnInFrame { get; set; }

    public void Fit(int width, int height)
    {
        if (width == Width && height == Height)
            return;
        Dispose();
        Pixels = (nint)NativeMemory.Alloc((nuint)width * (nuint)height * BytesPerPixel);
        (Width, Height) = (width, height);
    }

    public void Dispose()
    {
        NativeMemory.Free((void*)Pixels);
        (Pixels, Width, Height) = (0, 0, 0);
    }
}

/// <summary>
/// Hands the game's pictures to the window's thread. The game draws once the size of the window's pictures is known, even
/// while the window still opens, and a picture that still waits to be shown gives way to a newer one. So the window always shows the latest picture, and a frame never
/// waits for the window system. At most three pictures exist: one shown, one waiting and one being drawn.
/// </summary>
public sealed class FrameExchange : IDisposable
{
    private readonly Lock gate = new();
    private Frame? waiting;
    private Frame? spare;
    private bool canShow;

    /// <summary>The game may draw pictures from now on: the window will show them once it can.</summary>
    public void Open()
    {
        lock (gate)
            canShow = true;
    }

    /// <summary>A frame to draw into, or null while the size of the window's pictures is not known yet.</summary>
    public Frame? Begin(int width, int height)
    {
        Frame frame;
        lock (gate)
        {
            if (!canShow)
                return null;
            frame = spare ?? new Frame();
            spare = null;
        }
        frame.Fit(width, height);
        return frame;
    }

    /// <summary>The frame has been drawn, and waits to be shown in place of any older picture that waits.</summary>
    public void Submit(Frame frame)
    {
        lock (gate)
        {
            if (waiting is not null)
                Keep(waiting);
            waiting = frame;
        }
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
            Keep(frame);
    }

    // One picture is kept for the next frame to draw into; another is freed.
    private void Keep(Frame frame)
    {
        if (spare is null)
            spare = frame;
        else
            frame.Dispose();
    }

    /// <summary>Frees the pictures; call it once both threads are done with them.</summary>
    public void Dispose()
    {
        waiting?.Dispose();
        spare?.Dispose();
        (waiting, spare) = (null, null);
    }
}

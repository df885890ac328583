using System.Runtime.InteropServices;

namespace Ostravine.Desktop;

/// <summary>A picture of the whole window, drawn by the game and shown by the window's thread.</summary>
/// <remarks>
/// Its pixels are outside the managed heap: a picture is megabytes, and allocating it there would make the collector stop
/// the game for a full collection.
/// </remarks>
internal sealed unsafe class Frame : IDisposable
{
    public const int BytesPerPixel = 4;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int BytesPerRow => Width * BytesPerPixel;
    public nint Pixels { get; private set; }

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
/// Hands the game's pictures to the window's thread. The game draws only when the window can show the picture at once: not
/// before the window can draw at all, and not while an earlier picture still waits. So a frame never waits for the window
/// system, and a picture that would only be replaced is never drawn.
/// </summary>
internal sealed class FrameExchange : IDisposable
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
        {
            if (spare is null)
                spare = frame;
            else
                frame.Dispose();
        }
    }

    /// <summary>Frees the pictures; call it once both threads are done with them.</summary>
    public void Dispose()
    {
        waiting?.Dispose();
        spare?.Dispose();
        (waiting, spare) = (null, null);
    }
}

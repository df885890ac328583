using SDL;
using static SDL.SDL3;

namespace Ostravine.Desktop;

/// <summary>
/// The native window, and the one streaming texture that shows the game's pictures. It is used on the window's thread only.
/// </summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    private const string Title = "Ostravine";
    private const int TitleBarAllowance = 48;
    private const int SmallestWidth = 270;
    private const int SmallestHeight = 480;

    private SDL_Renderer* renderer;
    private SDL_Texture* texture;

    /// <summary>Starts SDL's video and opens the window, which shows nothing before <see cref="OpenRenderer"/>.</summary>
    /// <param name="sizeChosen">Told the size that the window is about to be opened at, before the long wait for it.</param>
    public SdlWindow(Action<(int Width, int Height)>? sizeChosen = null)
    {
        SDL_SetAppMetadata(Title, null as string, null as string);
        SDL_SetHint("SDL_IME_IMPLEMENTED_UI", "composition");
        SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        SDL_SetHint("SDL_VIDEO_ALLOW_SCREENSAVER", "1");
        // SDL would turn a SIGTERM into an event, which a window that is stuck never reads; the game handles it itself.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        VideoDrivers.LeaveOutTheUnreachable();

        // With no display SDL falls back to a driver that shows nothing, and the game would seem to hang.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartupException("No display was found. Start Ostravine from a desktop session, or set DISPLAY.");

        var (width, height) = LargestPortraitSize();
        sizeChosen?.Invoke((width, height));
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        // A renderer makes a window that lacks what it draws with anew: the window would vanish, come back black, and lose
        // what was sent to the first one, such as a close. Without that library another renderer serves a plain window.
        string firstRenderer = FirstRenderer();
        // The software renderer draws into the window's own picture, which SDL would show through a renderer of the graphics
        // card, made anew for the window too.
        if (firstRenderer == "software")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        // The renderer of OpenGL ES makes anew a window whose context was not asked to be one of OpenGL ES 2 before it was made.
        if (firstRenderer == "opengles2")
            AskForOpenGlEs2();
        Handle = SDL_CreateWindow(Title, width, height, flags | NeedsOf(firstRenderer));
        if (Handle is null)
            Handle = SDL_CreateWindow(Title, width, height, flags);
        if (Handle is null)
            throw CannotOpen();
        SDL_SetWindowMinimumSize(Handle, SmallestWidth, SmallestHeight);
    }

    public SDL_Window* Handle { get; }

    /// <summary>Pixels to one of the window coordinates that pointer events carry.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>Makes the window able to show pictures. It takes long; the game gets ready on its own thread meanwhile.</summary>
    public void OpenRenderer()
    {
        renderer = SDL_CreateRenderer(Handle, null as string);
        if (renderer is null)
            throw CannotOpen();
    }

    /// <summary>
    /// Fills the window with one colour. Done before the game's first picture, it also pays for the first upload and
    /// showing of a picture, which take long, while the game still gets ready.
    /// </summary>
    public void Fill(Color color)
    {
        var (width, height) = PixelSize;
        FitTexture(width, height);
        nint pixels;
        int pitch;
        if (texture is null || !SDL_LockTexture(texture, null, &pixels, &pitch))
            return;
        uint pixel = (uint)(Math.Clamp(color.R, 0, 1) * 255) << 16 | (uint)(Math.Clamp(color.G, 0, 1) * 255) << 8
            | (uint)(Math.Clamp(color.B, 0, 1) * 255);
        new Span<uint>((void*)pixels, pitch / sizeof(uint) * height).Fill(pixel);
        SDL_UnlockTexture(texture);
        SDL_RenderTexture(renderer, texture, null, null);
        SDL_RenderPresent(renderer);
    }

    /// <summary>Shows a picture of the game, stretched to the window if the window has been resized since it was drawn.</summary>
    public void Show(Frame frame)
    {
        FitTexture(frame.Width, frame.Height);
        if (texture is null || !SDL_UpdateTexture(texture, null, frame.Pixels, frame.BytesPerRow))
            return;
        SDL_RenderTexture(renderer, texture, null, null);
        SDL_RenderPresent(renderer);
    }

    public void Dispose()
    {
        if (renderer is not null)
            SDL_DestroyRenderer(renderer);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static StartupException CannotOpen() =>
        new($"The window could not be opened ({SDL_GetError()}). Check the display and its driver.");

    /// <summary>The renderer that SDL tries first, or the one that SDL_RENDER_DRIVER names first, in any case.</summary>
    private static string FirstRenderer()
    {
        string? named = SDL_GetHint(SDL_HINT_RENDER_DRIVER)?.Split(',')[0].Trim();
        return (string.IsNullOrEmpty(named) ? SDL_GetRenderDriver(0) ?? "" : named).ToLowerInvariant();
    }

    /// <summary>Asks that the windows made from now on get contexts of OpenGL ES 2, as that renderer wants.</summary>
    private static void AskForOpenGlEs2()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_ES);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 2);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 0);
    }

    /// <summary>What a window needs for a renderer.</summary>
    private static SDL_WindowFlags NeedsOf(string renderer) => renderer switch
    {
        "opengl" or "opengles2" or "opengles" => SDL_WindowFlags.SDL_WINDOW_OPENGL,
        "vulkan" => SDL_WindowFlags.SDL_WINDOW_VULKAN,
        "metal" => SDL_WindowFlags.SDL_WINDOW_METAL,
        _ => 0,
    };

    private static (int Width, int Height) LargestPortraitSize()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable))
            return (Viewport.DesignWidth, Viewport.DesignHeight);
        int unit = Math.Min(usable.w / 9, (usable.h - TitleBarAllowance) / 16);
        return (unit * 9, unit * 16);
    }

    private void FitTexture(int width, int height)
    {
        if (texture is not null && texture->w == width && texture->h == height)
            return;
        if (texture is not null)
            SDL_DestroyTexture(texture);
        texture = SDL_CreateTexture(
            renderer, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STREAMING, width, height);
    }
}

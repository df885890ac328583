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

    // A picture costs memory and drawing time by its pixels, and a texture has a largest side. A larger window gets a smaller
    // picture, stretched to fit; 4K screens, either way round, still get one pixel for pixel.
    private const int LargestPictureSide = 4096;

    private SDL_Renderer* renderer;
    private SDL_Texture* texture;

    /// <summary>
    /// Starts SDL's video, unless it runs already, and makes the window, which stays unseen until <see cref="OpenRenderer"/>.
    /// </summary>
    /// <param name="sizeChosen">
    /// Told the size of the pictures for the window that is about to be opened, and their density, before the long wait for it.
    /// </param>
    public SdlWindow(Action<(int Width, int Height), float>? sizeChosen = null)
    {
        if (!SdlVideo.Start())
            throw new StartupException("No display was found. Start Ostravine from a desktop session, or set DISPLAY.");

        Handle = CreateForARenderer(sizeChosen);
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

    /// <summary>The size of the pictures that the game draws for the window, which shows them stretched to its own.</summary>
    public (int Width, int Height) PictureSize => PictureSizeFor(PixelSize.Width, PixelSize.Height);

    /// <summary>Pixels of a picture to one of the window coordinates that pointer events carry.</summary>
    public float PictureDensity => PixelDensity * PictureSize.Width / PixelSize.Width;

    /// <summary>The window's size in pixels, or a size of its proportions whose sides are at most the largest.</summary>
    public static (int Width, int Height) PictureSizeFor(int width, int height)
    {
        double scale = Math.Min(1, (double)LargestPictureSide / Math.Max(width, height));
        return (Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
    }

    /// <summary>
    /// Makes the window able to show pictures, and then shows it. It takes long; the game gets ready on its own thread
    /// meanwhile.
    /// </summary>
    public void OpenRenderer()
    {
        renderer = SDL_CreateRenderer(Handle, null as string);
        if (renderer is null)
            throw CannotOpen();
        SDL_ShowWindow(Handle);
    }

    /// <summary>
    /// Fills the window with one colour. Done before the game's first picture, it also pays for the first upload and
    /// showing of a picture, which take long, while the game still gets ready.
    /// </summary>
    public void Fill(Color color)
    {
        var (width, height) = PictureSize;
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

    /// <summary>
    /// Makes the window with what the first renderer that can serve draws with. A renderer makes a window that lacks that
    /// anew: the window would vanish, come back black, and lose what was sent to the first one, such as a close. A window
    /// that cannot be made for a renderer, as one of OpenGL on a display without it, tells that the renderer cannot serve,
    /// so SDL is left to try only those after it, on that window.
    /// </summary>
    private static SDL_Window* CreateForARenderer(Action<(int Width, int Height), float>? sizeChosen)
    {
        var (width, height) = LargestPortraitSize();
        var picture = PictureSizeFor(width, height);
        sizeChosen?.Invoke(picture, (float)picture.Width / width);
        // Shown once it can show pictures: a window destroyed from outside while SDL makes its renderer would end the process.
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        string[] renderers = Renderers();
        for (int first = 0; first < renderers.Length; first++)
        {
            PrepareFor(renderers[first]);
            if (SDL_CreateWindow(Title, width, height, flags | NeedsOf(renderers[first])) is not null and var window)
            {
                if (first > 0)
                    SDL_SetHint(SDL_HINT_RENDER_DRIVER, string.Join(',', renderers[first..]));
                return window;
            }
        }
        return SDL_CreateWindow(Title, width, height, flags) is not null and var plain ? plain : throw CannotOpen();
    }

    /// <summary>The renderers in the order SDL tries them, or in the order that SDL_RENDER_DRIVER names them.</summary>
    private static string[] Renderers()
    {
        string[] named = (SDL_GetHint(SDL_HINT_RENDER_DRIVER) ?? "")
            .Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var renderers = named.Length > 0 ? named : Enumerable.Range(0, SDL_GetNumRenderDrivers()).Select(SDL_GetRenderDriver);
        return [.. renderers.OfType<string>().Select(name => name.ToLowerInvariant())];
    }

    private static void PrepareFor(string renderer)
    {
        // The software renderer draws into the window's own picture, which SDL would show through a renderer of the graphics
        // card, made anew for the window too.
        if (renderer == "software")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        // The renderer of OpenGL ES makes anew a window whose context was not asked to be one of OpenGL ES 2 before it was made.
        if (renderer == "opengles2")
            AskForOpenGlEs2();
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

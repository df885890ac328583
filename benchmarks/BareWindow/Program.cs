using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Ostravine.Benchmarks.BareWindow;

/// <summary>
/// The least that a program of the game's stack does before its first frame: it opens an SDL window of the game's size, finds
/// the system's Chinese font, and draws a page of text with Skia into one streaming texture. The start-up benchmark holds the
/// game against it.
/// </summary>
internal static unsafe class Program
{
    private const string Title = "Ostravine";
    private const int DesignWidth = 720;
    private const int DesignHeight = 1280;
    private const int TitleBarAllowance = 48;
    private const float TextSize = 28;
    private const int Lines = 30;

    // Where and in what colour the game draws its title's main button, which the benchmark watches for; y grows downwards.
    private static readonly SKRect Button = SKRect.Create(-130 - 150, 215 - 40, 300, 80);
    private static readonly SKColor MainColor = new(0x2F, 0x5D, 0x55);
    private static readonly SKColor Paper = new(0xF4, 0xEE, 0xDF);
    private static readonly SKColor Ink = new(0x23, 0x20, 0x1C);

    private const string Page = "山中无甲子，寒尽不知年。少年入山求道，日出而作，日落而息，年复一年，不觉已过百岁。"
        + "修行之路漫长，唯有心志坚定者方能渡劫成仙。";

    public static int Main()
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.Error.WriteLine($"bare-window: {SDL_GetError()}");
            return 1;
        }

        var (width, height) = LargestPortraitSize();
        var window = SDL_CreateWindow(Title, width, height,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        var renderer = SDL_CreateRenderer(window, null as string);
        using var typeface = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Normal, ["zh-CN"], '仙')
            ?? SKTypeface.Default;

        Present(window, renderer, typeface);
        SDL_Event e;
        while (SDL_WaitEvent(&e) && e.Type != SDL_EventType.SDL_EVENT_QUIT)
        {
            if (e.Type == SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED)
                Present(window, renderer, typeface);
        }

        SDL_DestroyRenderer(renderer);
        SDL_DestroyWindow(window);
        SDL_Quit();
        return 0;
    }

    private static (int Width, int Height) LargestPortraitSize()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable))
            return (DesignWidth, DesignHeight);
        int unit = Math.Min(usable.w / 9, (usable.h - TitleBarAllowance) / 16);
        return (unit * 9, unit * 16);
    }

    private static void Present(SDL_Window* window, SDL_Renderer* renderer, SKTypeface typeface)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        var texture = SDL_CreateTexture(
            renderer, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STREAMING, width, height);

        nint pixels;
        int pitch;
        if (SDL_LockTexture(texture, null, &pixels, &pitch))
        {
            using (var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888), pixels, pitch))
                DrawPage(surface.Canvas, width, typeface);
            SDL_UnlockTexture(texture);
        }
        SDL_RenderTexture(renderer, texture, null, null);
        SDL_RenderPresent(renderer);
        SDL_DestroyTexture(texture);
    }

    // Design units, with the origin at the centre, as in the game.
    private static void DrawPage(SKCanvas canvas, int width, SKTypeface typeface)
    {
        float scale = (float)width / DesignWidth;
        canvas.Clear(Paper);
        canvas.Translate(width / 2f, DesignHeight * scale / 2);
        canvas.Scale(scale);

        using var font = new SKFont(typeface, TextSize) { Subpixel = true };
        using var paint = new SKPaint { IsAntialias = true, Color = Ink };
        int perLine = (int)((DesignWidth - 80) / TextSize);
        string pages = Page + Page;
        for (int line = 0; line < Lines; line++)
        {
            int start = line * perLine % Page.Length;
            float y = -DesignHeight / 2f + 60 + line * TextSize * 1.4f;
            canvas.DrawText(pages[start..(start + perLine)], -DesignWidth / 2f + 40, y, SKTextAlign.Left, font, paint);
        }

        paint.Color = MainColor;
        canvas.DrawRoundRect(Button, 12, 12, paint);
    }
}

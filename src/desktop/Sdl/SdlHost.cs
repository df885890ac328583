/*
 * Answers the engine's requests on the game's thread. Those that need the window pass through the
 * loop's queue: Post returns at once, while Ask blocks until the window's thread replies. Sound
 * goes to the audio object instead.
 */
using System.Net.NetworkInformation;
using SDL;
using static SDL.SDL3;

namespace Ostravine.Desktop;

/// <summary>The engine's host on a desktop. It is called on the game's thread, and calls on the window on the window's.</summary>
internal sealed unsafe class SdlHost(WindowLoop loop, SdlAudio audio, string dataPath, bool serverIsLocal) : IHost
{
    public TimeProvider Clock => TimeProvider.System;
    public Random Random => Random.Shared;
    public string AssetsPath => Storage.ShippedAssetsPath;
    public string DataPath => dataPath;
    public bool IsNetworkReachable => serverIsLocal || NetworkInterface.GetIsNetworkAvailable();

    public string Clipboard
    {
        // Throws once the window has stopped serving; a text set just before is seen, since the
        // queue keeps order.
        get => loop.Ask(() => SDL_GetClipboardText() ?? "");
        set => loop.Post(() => SDL_SetClipboardText(value));
    }

    public void OpenLink(Uri link) => loop.Post(() =>
    {
        if (!SDL_OpenURL(link.AbsoluteUri))
            Log.Warning($"{link} could not be opened: {SDL_GetError()}");
    });

    public void PlayLoop(AudioClip? clip) => audio.Loop(clip);

    public void SetTextCaret(Rect? caret)
    {
        if (caret is not { } area)
        {
            loop.Post(() => SDL_StopTextInput(loop.Window!.Handle));
            return;
        }

        // Picture pixels become window coordinates: at a density of 2, pixel 300 becomes 150.
        var corner = App.Screen.ToPixel(new Vector2(area.Left, area.Top)) / loop.PixelDensity;
        var size = area.Size * App.Screen.Scale / loop.PixelDensity;
        // The cast truncates, so a caret 0.6 wide would otherwise get width 0.
        var inWindow = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = Math.Max(1, (int)size.X), h = (int)size.Y };
        loop.Post(() =>
        {
            var place = inWindow;
            SDL_SetTextInputArea(loop.Window!.Handle, &place, 0);
            // A caret that only moves updates the area, without starting input again.
            if (!SDL_TextInputActive(loop.Window!.Handle))
                SDL_StartTextInput(loop.Window!.Handle);
        });
    }
}

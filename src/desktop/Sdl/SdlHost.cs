using System.Net.NetworkInformation;
using SDL;
using static SDL.SDL3;

namespace Ostravine.Desktop;

/// <summary>The engine's host on a desktop.</summary>
internal sealed unsafe class SdlHost(SdlWindow window, SdlAudio audio, string dataPath, bool serverIsLocal) : IHost
{
    public TimeProvider Clock => TimeProvider.System;
    public Random Random => Random.Shared;
    public string AssetsPath => Storage.ShippedAssetsPath;
    public string DataPath => dataPath;
    public bool IsNetworkReachable => serverIsLocal || NetworkInterface.GetIsNetworkAvailable();

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void OpenLink(Uri link)
    {
        if (!SDL_OpenURL(link.AbsoluteUri))
            Log.Warning($"{link} could not be opened: {SDL_GetError()}");
    }

    public void PlayLoop(AudioClip? clip) => audio.Loop(clip);

    public void SetTextCaret(Rect? caret)
    {
        if (caret is not { } area)
        {
            SDL_StopTextInput(window.Handle);
            return;
        }

        var corner = App.Screen.ToPixel(new Vector2(area.Left, area.Top)) / window.PixelDensity;
        var size = area.Size * App.Screen.Scale / window.PixelDensity;
        var inWindow = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = Math.Max(1, (int)size.X), h = (int)size.Y };
        SDL_SetTextInputArea(window.Handle, &inWindow, 0);
        if (!SDL_TextInputActive(window.Handle))
            SDL_StartTextInput(window.Handle);
    }
}

using SDL;
using static SDL.SDL3;

namespace Ostravine.Desktop;

/// <summary>
/// Loops one clip on the default output. The device opens at the first clip; without one the game is silent. It is used on
/// the game's thread; the device is opened on the window's, and its stream may be fed from any thread.
/// </summary>
internal sealed unsafe class SdlAudio(WindowLoop loop) : IDisposable
{
    private const int QueuedSamples = AudioClip.SampleRate * 2;

    private SDL_AudioStream* stream;
    private bool triedToOpen;
    private Task<float[]>? samples;
    private int position;

    public void Loop(AudioClip? clip)
    {
        if (clip is not null && !triedToOpen)
            Open();
        if (stream is null)
            return;
        SDL_ClearAudioStream(stream);
        samples = clip is null ? null : Task.Run(() => clip.Samples);
        position = 0;
    }

    /// <summary>Keeps the device's queue filled; called in every frame.</summary>
    public void Feed()
    {
        if (samples is not { IsCompletedSuccessfully: true, Result: { Length: > 0 } loop })
            return;
        if (SDL_GetAudioStreamQueued(stream) / sizeof(float) >= QueuedSamples)
            return;
        int count = Math.Min(QueuedSamples, loop.Length - position);
        fixed (float* start = &loop[position])
            SDL_PutAudioStreamData(stream, (nint)start, count * sizeof(float));
        position = (position + count) % loop.Length;
    }

    public void Dispose()
    {
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
    }

    private void Open()
    {
        triedToOpen = true;
        stream = (SDL_AudioStream*)loop.Ask(() => (nint)OpenStream());
    }

    private static SDL_AudioStream* OpenStream()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = AudioClip.SampleRate };
        SDL_AudioStream* opened = null;
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            opened = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        if (opened is null)
            Log.Info($"No audio device, so the game runs silent: {SDL_GetError()}");
        else
            SDL_ResumeAudioStreamDevice(opened);
        return opened;
    }
}

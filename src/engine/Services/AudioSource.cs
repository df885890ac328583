namespace Ostravine.Engine;

/// <summary>Loops a clip until it is stopped or its node is destroyed.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; init; }
    public bool IsPlaying { get; private set; }

    public void Play() => Switch(Clip is not null);

    public void Stop() => Switch(false);

    protected override void OnDestroy() => Stop();

    private void Switch(bool play)
    {
        if (play != IsPlaying)
            App.Host.PlayLoop(play ? Clip : null);
        IsPlaying = play;
    }
}

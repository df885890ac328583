namespace Ostravine.Engine;

/// <summary>Mono sound that is computed only when a host plays it, on any thread.</summary>
public sealed class AudioClip(Func<float[]> render)
{
    public const int SampleRate = 22050;

    private readonly Lazy<float[]> samples = new(render);

    public float[] Samples => samples.Value;
}

/*
 * Renders a tune into one buffer that can loop. Render plucks the melody and then the bass into a
 * dry buffer, WithEchoes adds delayed copies, and a last pass scales the mix to a fixed peak.
 * Hertz turns steps of the scale into pitches.
 */
namespace Ostravine.Screens;

/// <summary>The music of a life: a slow tune for plucked strings in D pentatonic, computed when it is first played.</summary>
public static class BackgroundMusic
{
    private const float BeatSeconds = 1.05f;
    private const int BeatsInBar = 4;
    private const float RingSeconds = 5;
    private const float Peak = 0.22f;
    private const double TonicHertz = 293.66;

    private static readonly int[] SemitonesOfScale = [0, 2, 4, 7, 9];

    // Steps of the scale from the tonic: 5 is the octave above, -5 the octave below. One line is two bars.
    private static readonly (int Step, float Beats)[] Melody =
    [
        (2, 1.5f), (3, 0.5f), (4, 2), (3, 1), (1, 1), (2, 2),
        (0, 1), (-1, 0.5f), (0, 0.5f), (2, 1.5f), (1, 0.5f), (1, 4),
        (2, 1.5f), (4, 0.5f), (5, 2), (6, 0.5f), (5, 0.5f), (4, 1), (3, 2),
        (4, 1), (2, 0.5f), (3, 0.5f), (1, 1.5f), (2, 0.5f), (0, 4),
        (7, 2), (6, 1), (4, 1), (5, 1.5f), (4, 0.5f), (2, 2),
        (3, 1), (5, 1), (4, 0.5f), (3, 0.5f), (1, 1), (2, 4),
        (-1, 1.5f), (0, 0.5f), (1, 1), (3, 1), (2, 1.5f), (0, 0.5f), (-1, 2),
        (-2, 1), (-1, 1), (1, 1.5f), (-1, 0.5f), (0, 4),
    ];

    /// <summary>
    /// One note for each bar, and their count sets the loop's length: 16 bars of 4 beats at 1.05
    /// seconds last 67.2 seconds. The melody's beats must add up to the same 64, or it stops early
    /// or runs over its own start.
    /// </summary>
    private static readonly int[] BassOfBar = [-5, -6, -5, -7, -6, -7, -4, -5, -6, -5, -7, -6, -6, -5, -7, -5];

    private static readonly (float Seconds, float Gain)[] Echoes = [(0.19f, 0.22f), (0.43f, 0.14f), (0.71f, 0.08f)];

    public static AudioClip Clip { get; } = new(Render);

    private static float[] Render()
    {
        var dry = new float[ToSamples(BassOfBar.Length * BeatsInBar * BeatSeconds)];
        float beat = 0;
        foreach (var (step, beats) in Melody)
        {
            Pluck(dry, beat, step, strength: beats >= 1 ? 1 : 0.7f);
            beat += beats;
        }
        foreach (var (bar, step) in BassOfBar.Index())
        {
            Pluck(dry, bar * BeatsInBar, step, strength: 0.6f);
            Pluck(dry, bar * BeatsInBar + 2.5f, step + 3, strength: 0.25f);
        }

        var wet = WithEchoes(dry);
        // Overlapping notes and echoes add up, so the gain is taken from the loudest sample of the
        // finished mix.
        float gain = Peak / wet.Max(Math.Abs);
        return Array.ConvertAll(wet, sample => sample * gain);
    }

    // A tail that passes the end wraps round to the start, so the loop has no seam.
    private static void Pluck(float[] loop, float beat, int step, float strength)
    {
        int start = ToSamples(beat * BeatSeconds);
        double hertz = Hertz(step);
        for (int i = 0; i < ToSamples(RingSeconds); i++)
        {
            double time = (double)i / AudioClip.SampleRate;
            double tone = 0;
            // Higher partials start weaker and die away sooner, as on a plucked string.
            for (int partial = 1; partial <= 5; partial++)
                tone += Math.Sin(Math.Tau * hertz * partial * time) * Math.Exp(-time * 0.9 * partial) / Math.Pow(partial, 1.6);
            // Rises over 6 milliseconds to avoid a click, and falls to zero just where the loop
            // above cuts the note off.
            double envelope = Math.Min(1, time / 0.006) * (1 - time / RingSeconds);
            loop[(start + i) % loop.Length] += (float)(tone * envelope * strength);
        }
    }

    private static float[] WithEchoes(float[] dry)
    {
        // The echoes read the dry sound and write to this copy, so no echo is echoed again.
        float[] wet = [.. dry];
        foreach (var (seconds, gain) in Echoes)
        {
            int delay = ToSamples(seconds);
            for (int i = 0; i < dry.Length; i++)
                wet[(i + delay) % wet.Length] += dry[i] * gain;
        }
        return wet;
    }

    private static double Hertz(int step)
    {
        // Integer division would round -1 / 5 to 0 and leave a negative index. With the floor,
        // step -1 gives octave -1 and index 4, about 247 Hz.
        int octave = (int)Math.Floor(step / (double)SemitonesOfScale.Length);
        return TonicHertz * Math.Pow(2, octave + SemitonesOfScale[step - octave * SemitonesOfScale.Length] / 12.0);
    }

    private static int ToSamples(float seconds) => (int)(seconds * AudioClip.SampleRate);
}

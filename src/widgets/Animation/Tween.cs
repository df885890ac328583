namespace Ostravine.Widgets;

/// <summary>How a tween spreads its change over its time.</summary>
public enum Ease
{
    Linear,

    /// <summary>Starts fast and comes to rest gently.</summary>
    Out,
    InOut,
}

/// <summary>A change over time. It goes on while its node is hidden, and dies with it without finishing.</summary>
public sealed class Tween : IAnimation
{
    // Frame times are sums of floats: without slack, half a second of frames could fall short of half a second.
    private const float TimeSlack = 1e-4f;

    // A swing that never ends is decoration, and moves in steps: each step costs a whole picture, and at the frame rate a
    // bobbing arrow would cost more than all the rest of the game.
    private const int SwingSteps = 20;

    private readonly Node node;
    private readonly float duration;
    private readonly Action<float> apply;
    private readonly Action? finished;
    private Ease ease;
    private bool swings;
    private bool stopped;
    private double elapsed;

    /// <summary>Starts at once; <paramref name="apply"/> gets the progress, from 0 to 1, in every frame.</summary>
    public Tween(Node node, float seconds, Action<float> apply, Action? finished = null)
    {
        (this.node, duration, this.apply, this.finished) = (node, Math.Max(seconds, TimeSlack), apply, finished);
        App.Animate(this);
    }

    public bool IsRunning => !stopped && !node.IsDestroyed;

    public Tween Eased(Ease ease = Ease.Out)
    {
        this.ease = ease;
        return this;
    }

    /// <summary>Goes there and back until it is stopped.</summary>
    public Tween PingPong()
    {
        swings = true;
        return this;
    }

    /// <summary>Leaves the value where it is; the finish callback does not run.</summary>
    public void Stop() => stopped = true;

    bool IAnimation.Advance(float seconds)
    {
        if (!IsRunning)
            return false;

        elapsed += seconds;
        stopped = !swings && elapsed + TimeSlack >= duration;
        double time = swings ? Math.Floor((elapsed + TimeSlack) * SwingSteps) / SwingSteps : elapsed;
        apply(stopped ? 1 : Shape((float)(1 - Math.Abs(time / duration % 2 - 1))));
        if (stopped)
            finished?.Invoke();
        return !stopped;
    }

    private float Shape(float time) => ease switch
    {
        Ease.Out => 1 - MathF.Pow(1 - time, 3),
        Ease.InOut => time * time * (3 - 2 * time),
        _ => time,
    };
}

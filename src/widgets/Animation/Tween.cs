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

    private readonly Node _node;
    private readonly float _seconds;
    private readonly Action<float> _apply;
    private readonly Action? _finished;
    private Ease _ease;
    private bool _swings;
    private bool _stopped;
    private double _elapsed;

    /// <summary>Starts at once; <paramref name="apply"/> gets the progress, from 0 to 1, in every frame.</summary>
    public Tween(Node node, float seconds, Action<float> apply, Action? finished = null)
    {
        (_node, _seconds, _apply, _finished) = (node, Math.Max(seconds, TimeSlack), apply, finished);
        App.Animate(this);
    }

    public bool IsRunning => !_stopped && !_node.IsDestroyed;

    public Tween Eased(Ease ease = Ease.Out)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Goes there and back until it is stopped.</summary>
    public Tween PingPong()
    {
        _swings = true;
        return this;
    }

    /// <summary>Leaves the value where it is; the finish callback does not run.</summary>
    public void Stop() => _stopped = true;

    bool IAnimation.Advance(float seconds)
    {
        if (!IsRunning)
            return false;

        _elapsed += seconds;
        _stopped = !_swings && _elapsed + TimeSlack >= _seconds;
        _apply(_stopped ? 1 : Shape((float)(1 - Math.Abs(_elapsed / _seconds % 2 - 1))));
        if (_stopped)
            _finished?.Invoke();
        return !_stopped;
    }

    private float Shape(float time) => _ease switch
    {
        Ease.Out => 1 - MathF.Pow(1 - time, 3),
        Ease.InOut => time * time * (3 - 2 * time),
        _ => time,
    };
}

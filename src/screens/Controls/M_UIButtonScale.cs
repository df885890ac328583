/*
 * Swells the target on press and restores its scale at the release or at the end of the swelling,
 * whichever comes later. Both paths end in ReturnUnlessPressed, which does nothing while the press
 * lasts. Presses before Start are only recorded, since the resting scale is not yet known.
 */
namespace Ostravine.Screens;

/// <summary>Makes a control swell while it is pressed. Even the shortest tap plays the whole swelling.</summary>
public sealed class M_UIButtonScale : Component, IPressListener
{
    /// <summary>What swells; the control itself unless set.</summary>
    public Node? tweenTarget;
    public Vector2 pressed = new(1.05f);
    public float duration = 0.1f;

    private Vector2 mScale;
    private bool mStarted;
    private bool mIsPressed;
    private Tween? swelling;

    private bool mRunning => swelling is { IsRunning: true };

    void IPressListener.OnPress(bool down)
    {
        mIsPressed = down;
        if (!mStarted || !Enabled)
            return;
        if (down)
            swelling = tweenTarget!.ScaleTo(pressed, duration, ReturnUnlessPressed);
        else if (!mRunning)
            ReturnUnlessPressed();
    }

    protected override void Start()
    {
        tweenTarget ??= Node;
        mScale = tweenTarget.Scale;
        mStarted = true;
    }

    protected override void OnDisable()
    {
        if (swelling is null)
            return;
        // Stopped before the scale is restored, or the running tween would overwrite it.
        swelling.Stop();
        tweenTarget!.Scale = mScale;
    }

    private void ReturnUnlessPressed()
    {
        if (!mIsPressed)
            tweenTarget!.Scale = mScale;
    }
}

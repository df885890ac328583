namespace Ostravine.Screens;

/// <summary>A spinner: turns its node about the upright axis, which on a flat screen narrows and widens it.</summary>
public sealed class Rotate : Component, IUpdate
{
    private const float DegreesPerSecond = 100;

    /// <summary>The turn about each axis, in degrees.</summary>
    public Vector3 angle;

    private float fullWidth;

    public void Update()
    {
        angle.Y += DegreesPerSecond * App.DeltaTime;
        Node.Scale = Node.Scale with { X = fullWidth * MathF.Cos(float.DegreesToRadians(angle.Y)) };
    }

    protected override void Start() => (angle.Z, fullWidth) = ((Node as Sprite)?.Rotation ?? 0, Node.Scale.X);
}

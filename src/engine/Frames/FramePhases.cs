namespace Ostravine.Engine;

/// <summary>A component that is called in every frame while it runs.</summary>
public interface IUpdate
{
    void Update();
}

/// <summary>A component that is called in every frame while it runs, after updates, timers, tasks and tweens.</summary>
public interface ILateUpdate
{
    void LateUpdate();
}

/// <summary>Something that moves in the tween phase of each frame; see <see cref="App.Animate"/>.</summary>
public interface IAnimation
{
    /// <summary>Returns false when the animation is over.</summary>
    bool Advance(float seconds);
}

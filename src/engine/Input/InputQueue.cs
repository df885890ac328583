namespace Ostravine.Engine;

/// <summary>Collects the host's input and hands it over at the start of the next frame.</summary>
public sealed class InputQueue
{
    private readonly Queue<InputEvent> queue = new();
    private readonly HashSet<Key> keysDown = [];

    /// <summary>Sees every event first, and returns true for a key that it has used up.</summary>
    public Func<InputEvent, bool>? Receiver { get; set; }

    /// <summary>Where the pointer went down in this frame, if it did.</summary>
    public Vector2? PressedAt { get; private set; }

    public void Post(InputEvent input) => queue.Enqueue(input);

    /// <summary>True in the frame in which a key went down that the receiver did not use.</summary>
    public bool WentDown(Key key) => keysDown.Contains(key);

    internal void Deliver()
    {
        keysDown.Clear();
        PressedAt = null;
        while (queue.TryDequeue(out var input))
        {
            bool used = false;
            Log.Guard(() => used = Receiver?.Invoke(input) ?? false);
            if (input is KeyPressed pressed && !used)
                keysDown.Add(pressed.Key);
            if (input is PointerDown down)
                PressedAt = down.Position;

            // What a tap opens or closes must have settled before the next tap is aimed at the scene.
            if (input is PointerUp)
                return;

            // A frame only tells whether a key went down, so a second press of it waits for the next.
            if (queue.TryPeek(out var next) && next is KeyPressed again && keysDown.Contains(again.Key))
                return;
        }
    }
}

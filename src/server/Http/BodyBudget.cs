namespace Ostravine.Server;

/// <summary>
/// The bytes of request bodies that the server holds at once. A body waits for room before its first byte is read, so any
/// number of clients make the server hold no more than the budget; they are let in in the order they came.
/// </summary>
internal sealed class BodyBudget(long capacity)
{
    /// <summary>Under the client's longest silence while it sends, so that a client that waits for room is still there.</summary>
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(20);

    private readonly Lock gate = new();
    private readonly LinkedList<Waiter> waiting = new();
    private long held;

    /// <summary>The most that was held at once.</summary>
    public long Peak { get; private set; }

    /// <summary>Returns once the room is taken; disposing the answer gives it back.</summary>
    /// <exception cref="OperationCanceledException">The room did not come before <paramref name="giveUp"/>.</exception>
    public async Task<IDisposable> TakeAsync(long bytes, CancellationToken giveUp)
    {
        // A body larger than the whole budget comes in alone.
        bytes = Math.Clamp(bytes, 0, capacity);
        var waiter = new Waiter(bytes);
        LinkedListNode<Waiter> place;
        lock (gate)
        {
            // A call without a body holds nothing, so the bodies that wait before it gain nothing by its waiting.
            if (bytes == 0 || (waiting.Count == 0 && Fits(bytes)))
            {
                Hold(bytes);
                return new Room(this, bytes);
            }
            place = waiting.AddLast(waiter);
        }

        await using (giveUp.Register(() => Abandon(place)))
            await waiter.Let.Task;
        return new Room(this, bytes);
    }

    /// <summary>As <see cref="TakeAsync"/>, and refuses the call when the room does not come in time.</summary>
    public async Task<IDisposable> TakeOrRefuseAsync(long bytes, TimeProvider clock, CancellationToken aborted)
    {
        using var patience = new CancellationTokenSource(LongestWait, clock);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(patience.Token, aborted);
        try
        {
            return await TakeAsync(bytes, either.Token);
        }
        catch (OperationCanceledException)
        {
            throw new Refusal("服务器正忙，请稍后再试");
        }
    }

    private bool Fits(long bytes) => held + bytes <= capacity;

    private void Hold(long bytes)
    {
        held += bytes;
        Peak = Math.Max(Peak, held);
    }

    private void Abandon(LinkedListNode<Waiter> place)
    {
        lock (gate)
        {
            // A waiter that was let in before it gave up keeps its room, which its caller gives back.
            if (place.List is null)
                return;
            waiting.Remove(place);
            place.Value.Let.TrySetCanceled();
            LetInWhatFits();
        }
    }

    private void GiveBack(long bytes)
    {
        lock (gate)
        {
            held -= bytes;
            LetInWhatFits();
        }
    }

    private void LetInWhatFits()
    {
        while (waiting.First is { } first && Fits(first.Value.Bytes))
        {
            waiting.RemoveFirst();
            Hold(first.Value.Bytes);
            first.Value.Let.TrySetResult();
        }
    }

    private sealed record Waiter(long Bytes)
    {
        public TaskCompletionSource Let { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    private sealed class Room(BodyBudget budget, long bytes) : IDisposable
    {
        private int returned;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref returned, 1) == 0)
                budget.GiveBack(bytes);
        }
    }
}

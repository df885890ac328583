/*
 * Checks how work reaches the main thread through Loom, how observers receive posted messages, and
 * how ManageMsg runs delayed calls, timers and the back key. Game time moves only when a test
 * calls sandbox.Frame or sandbox.Wait, so a check can be placed just before or after something
 * falls due. What ran is mostly collected in the shared list calls, whose order is then compared.
 */
using System.Collections.Concurrent;

namespace Ostravine.Core.Tests;

public sealed class MessagingTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the sandbox and the list start fresh each
    /// time and Dispose closes the sandbox afterwards.
    /// </summary>
    private readonly Sandbox sandbox = new();
    private readonly List<string> calls = [];

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void HandedOverActionsRunInOrderOnTheMainThreadDespiteAnError()
    {
        // The second action below throws on purpose.
        sandbox.AllowsUnhandledErrors = true;
        sandbox.Spawn(new Loom());
        App.Background.Run(() =>
        {
            Loom.QueueOnMainThread(() => calls.Add($"thread {Environment.CurrentManagedThreadId}"));
            Loom.QueueOnMainThread(() => throw new InvalidOperationException("broken"));
            // An action queued by a running action waits for a later frame. After the first frame
            // the list therefore holds only the thread text and "last".
            Loom.QueueOnMainThread(() => Loom.QueueOnMainThread(Note("next frame")));
            Loom.QueueOnMainThread(Note("last"));
        });

        sandbox.Frame();
        Assert.Equal([$"thread {Environment.CurrentManagedThreadId}", "last"], calls);
        Assert.Contains("broken", Assert.Single(sandbox.Errors));
        sandbox.Wait(0.1);
        Assert.Equal(["next frame"], calls.Skip(2));
    }

    /// <summary>
    /// Eight threads queue 20,000 numbered actions each, so 160,000 must run. Order is promised
    /// only within one thread; the actions of different threads may mix freely.
    /// </summary>
    [Fact]
    public void EveryActionHandedOverByManyThreadsAtOnceRunsInTheOrderItsThreadGaveIt()
    {
        const int Threads = 8;
        const int Actions = 20_000;
        sandbox.Spawn(new Loom());
        // Read and written by the actions alone, which all run on the main thread.
        var lastRun = new int[Threads];
        int ran = 0;
        int outOfOrder = 0;
        var faults = new ConcurrentQueue<Exception>();
        // Holds the threads back until all eight are ready, so that they really compete for the
        // queue.
        using var start = new Barrier(Threads);
        var producers = Enumerable.Range(0, Threads).Select(thread => new Thread(() =>
        {
            start.SignalAndWait();
            // An exception that escapes a thread ends the whole process, so it is collected here
            // and checked at the end.
            try
            {
                for (int number = 1; number <= Actions; number++)
                {
                    // The loop variable is shared by all the lambdas of the loop. Without this
                    // copy an action that runs late would see a higher number than the one it was
                    // queued with.
                    int given = number;
                    Loom.QueueOnMainThread(() =>
                    {
                        ran++;
                        // Action 5 of a thread must find 4 as the last number run for that thread;
                        // a lost, repeated or swapped action breaks the chain and is counted.
                        outOfOrder += lastRun[thread] == given - 1 ? 0 : 1;
                        lastRun[thread] = given;
                    });
                }
            }
            catch (Exception fault)
            {
                faults.Enqueue(fault);
            }
        })).ToList();

        producers.ForEach(producer => producer.Start());
        // The main thread drains the queue while the threads fill it, as in the game.
        while (producers.Any(producer => producer.IsAlive))
            sandbox.Frame();
        // A thread may queue its last actions after the loop's final frame has drained the queue,
        // so one more frame is needed once they have all ended.
        sandbox.Frame();

        Assert.Empty(faults);
        Assert.Equal((Threads * Actions, 0), (ran, outOfOrder));
    }

    [Fact]
    public void ActionsWithoutADispatcherOrWithATimeNeverRun()
    {
        // With no Loom spawned yet the action is dropped, not kept for later.
        Loom.QueueOnMainThread(Note("too early"));
        var loom = sandbox.Spawn(new Loom());
        // Giving a time does not delay an action: the wait of 3 outlasts all three times, and
        // still none has run.
        Array.ForEach([0.5f, 1, 2], time => Loom.QueueOnMainThread(Note("timed"), time));
        sandbox.Wait(3);
        Assert.Empty(calls);
        Assert.True(Loom.isHaveBattleRun());

        loom.Node.Destroy();
        sandbox.Frame();
        Assert.Null(Loom.GI());
    }

    [Fact]
    public void ObserversRunInOrderUntilOneFails()
    {
        var center = NC.DC();
        // Posting with no observer registered is allowed and has no effect.
        center.Post(NC_Msg.DayEnd, this);
        center.AddO(new NC_Event(NC_Msg.DayEnd, message => calls.Add($"first {message.data}"), this));
        center.AddO(new NC_Event(NC_Msg.DayEnd, null, null));
        center.AddO(new NC_Event(NC_Msg.DayEnd, _ => throw new InvalidOperationException("broken"), this));
        center.AddO(new NC_Event(NC_Msg.DayEnd, _ => calls.Add("last"), null));

        // Post 1 runs the first observer, passes over the null callback and stops at the failing
        // one, so "last" is not reached. RemoveO(this) takes out only the first observer of this
        // owner, so post 2 fails again. The next removal takes out the failing one, and post 3
        // gets through to "last". That makes two errors and one "last".
        center.Post(NC_Msg.DayEnd, this, 1);
        center.RemoveO(this);
        center.Post(NC_Msg.DayEnd, this, 2);
        center.RemoveO(this, NC_Msg.DayEnd);
        center.Post(NC_Msg.DayEnd, this, 3);

        Assert.Equal(["first 1", "last"], calls);
        Assert.Equal(2, sandbox.Errors.Count(line => line.StartsWith("DayEnd ") && line.Contains("broken")));
    }

    [Fact]
    public void DelayedCallsRunOnceAfterTheirDelay()
    {
        sandbox.Spawn(new Loom());
        sandbox.Spawn(new ManageMsg());
        ManageMsg.GI().onDelayCB2(PostMsg.After(0.1f, () => throw new InvalidOperationException("broken")));
        ManageMsg.GI().onDelayCB2(PostMsg.After(0.5f, Note("direct")));
        Action<object> withArgument = argument => calls.Add($"posted {argument}");
        App.Background.Run(() => NC.DC().Post(NC_Msg.DelayCB, this, new PostMsg { o1 = 0.5f, o2 = withArgument, o4 = 7 }));

        // At 0.45 only the failing call with a delay of 0.1 has fallen due. Its error is logged
        // and does not keep the two calls due at 0.5 from running later.
        sandbox.Wait(0.45);
        Assert.Empty(calls);
        sandbox.Wait(1);
        Assert.Equal(["direct", "posted 7"], calls);
        Assert.StartsWith("test2 ", Assert.Single(sandbox.Errors));
    }

    [Fact]
    public void DelayedCallsAndTimersDueInOneLongFrameRunInTheOrderTheyFallDue()
    {
        var manager = sandbox.Spawn(new ManageMsg());
        manager.After(0.3f, Note("timer at 0.3"));
        manager.onDelayCB2(PostMsg.After(0.1f, Note("call at 0.1")));
        manager.After(0.2f, Note("timer at 0.2"));
        manager.onDelayCB2(PostMsg.After(0.4f, Note("call at 0.4")));

        // One frame of a whole second makes all four due together. Timers and delayed calls must
        // be merged by due time, whatever order or method they were added by.
        sandbox.Frame(1);
        Assert.Equal(["call at 0.1", "timer at 0.2", "timer at 0.3", "call at 0.4"], calls);
    }

    [Fact]
    public void ADelayedCallDueAtOnceWaitsForTheNextFrame()
    {
        var manager = sandbox.Spawn(new ManageMsg());
        // The timer runs inside the long frame and adds a call with no delay. That call must not
        // run in the same frame, or calls that keep adding others could hold the frame forever.
        manager.After(0, () => manager.onDelayCB2(PostMsg.After(0, Note("next frame"))));
        sandbox.Frame(1);
        Assert.Empty(calls);
        sandbox.Frame();
        Assert.Equal(["next frame"], calls);
    }

    [Fact]
    public void DelayedCallsAndTheRegistrationDieWithTheComponent()
    {
        var manager = sandbox.Spawn(new ManageMsg());
        manager.onDelayCB2(PostMsg.After(0.5f, Note("late")));
        manager.Node.Destroy();
        sandbox.Wait(1);

        Assert.Empty(calls);
        // The exception shows that destroying the component has already taken its registration
        // out, so there is nothing left to remove.
        Assert.Throws<KeyNotFoundException>(() => NC.DC().RemoveO(manager, NC_Msg.DelayCB));
    }

    /// <summary>
    /// After 2.5 the second press still counts as a confirmation and quits with one notice shown.
    /// After 3 it counts as a new first press, so the notice appears again and the game goes on.
    /// </summary>
    [Theory]
    [InlineData(2.5, true, 1)]
    [InlineData(3, false, 2)]
    public void ASecondBackPressQuitsOnlyWhenItComesSoon(double pause, bool quits, int notices)
    {
        Toast.Sink = calls.Add;
        sandbox.Spawn(new ManageMsg());

        App.Input.Post(new KeyPressed(Key.Escape));
        sandbox.Wait(pause);
        Assert.False(App.IsQuitting);
        App.Input.Post(new KeyPressed(Key.Escape));
        sandbox.Frame();

        Assert.Equal(quits, App.IsQuitting);
        Assert.Equal(Enumerable.Repeat("再次返回将退出游戏", notices), calls);
    }

    private Action Note(string text) => () => calls.Add(text);
}

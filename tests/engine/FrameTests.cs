/*
 * Pins down the order in which one frame of the engine does its work, and what nodes, timers,
 * tasks and scenes may expect of it. Probes and callbacks write into one shared list, so the order
 * of its entries is the order of events. The sandbox supplies the running App and steps its frames
 * by a chosen length of time.
 */
namespace Ostravine.Engine.Tests;

public sealed class FrameTests : IDisposable
{
    private readonly Sandbox sandbox = new();
    private readonly List<string> calls = [];

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        var probe = sandbox.Spawn(new Probe(calls));
        App.Input.Receiver = _ => { calls.Add("input"); return false; };
        App.Input.Post(new PointerLeft());
        probe.RunTask(Task());
        // The timer is due at once and spawns a second probe in the middle of the frame. That
        // probe wakes immediately, but its start comes after the late phase, so it gets no update
        // in this frame.
        probe.After(0, () => { calls.Add("timer"); sandbox.Spawn(new Probe(calls, "new ")); });

        sandbox.Frame();

        Assert.Equal(["awake", "input", "start", "update", "timer", "new awake", "task", "late", "new start"], calls);

        IEnumerable<Wait> Task()
        {
            yield return Wait.Seconds(0);
            calls.Add("task");
        }
    }

    [Fact]
    public void A_component_sleeps_until_its_node_is_active_in_the_scene()
    {
        var window = new Node { Active = false };
        // The child is active itself, but its parent is not, so it must not wake. Switching the
        // parent on wakes it at once, without a frame.
        window.AddChild(new Node()).Add(new Probe(calls));
        App.Root.AddChild(window);
        sandbox.Frame();
        Assert.Empty(calls);

        window.Active = true;
        Assert.Equal(["awake"], calls);
    }

    [Fact]
    public void In_a_long_frame_timers_fire_by_due_time_after_pending_starts_and_new_ones_wait()
    {
        var owner = sandbox.Spawn(new Probe([]));
        // Timers go on running although their owner's node is inactive. The owner writes to a list
        // of its own, which keeps its callbacks out of the checked one.
        owner.Node.Active = false;
        owner.After(0.02f, () => calls.Add("second"));
        // Added last but due first. The probe it spawns is started before the timer due at 0.02
        // fires, and the timer it adds waits for the next frame, though this one lasts five
        // seconds.
        owner.After(0.01f, () =>
        {
            sandbox.Spawn(new Probe(calls));
            owner.After(0, () => calls.Add("next frame"));
        });

        sandbox.Frame(5);
        Assert.Equal(["awake", "start", "second", "late"], calls);
        sandbox.Frame();
        Assert.Contains("next frame", calls);
    }

    [Fact]
    public void In_a_long_frame_tasks_resume_by_due_time_and_the_others_keep_their_turn()
    {
        var owner = sandbox.Spawn(new Probe([]));
        bool open = false;
        owner.RunTask(Task(Wait.Seconds(0.5f), "half a second"));
        owner.RunTask(Task(Wait.Until(() => open), "condition"));
        owner.RunTask(Task(Wait.Seconds(0.1f), "a tenth"));
        owner.RunTask(Task(Wait.Seconds(0.1f), "another tenth"));
        open = true;

        sandbox.Frame(1);

        // The condition keeps its second place. The timed tasks share the other places by due
        // time: the two tenths in the order they were added, then the half second.
        Assert.Equal(["a tenth", "condition", "another tenth", "half a second"], calls);

        IEnumerable<Wait> Task(Wait wait, string name)
        {
            yield return wait;
            calls.Add(name);
        }
    }

    [Fact]
    public void A_repeating_timer_keeps_its_beat_until_it_is_cancelled()
    {
        int fired = 0;
        var timer = sandbox.Spawn(new Probe([])).Every(0.3f, 0.3f, () => fired++);
        // The beats fall at 0.3, 0.6 and 0.9, which makes three. Without the cancel the following
        // second would add more.
        sandbox.Wait(0.9);
        timer.Cancel();
        sandbox.Wait(1);
        Assert.Equal(3, fired);
    }

    [Fact]
    public void A_destroyed_node_lives_to_the_end_of_the_frame_and_takes_its_timers_along()
    {
        var parent = App.Root.AddChild(new Node());
        var probe = parent.AddChild(new Node()).Add(new Probe(calls));
        probe.After(0, () => calls.Add("timer"));

        // Destroying the parent takes the child out of the scene at once, but it stays alive until
        // the frame ends. Its due timer, start and update no longer run, only its destroy
        // callback.
        parent.Destroy();
        Assert.True(probe.IsAlive);
        Assert.False(probe.Node.IsPresent);

        sandbox.Frame();
        Assert.False(probe.IsAlive);
        Assert.Equal(["awake", "destroy"], calls);
        Assert.Empty(App.Root.Children);
    }

    [Fact]
    public void An_error_in_a_callback_is_logged_and_the_frame_goes_on()
    {
        sandbox.AllowsUnhandledErrors = true;
        sandbox.Spawn(new Probe(calls)).After(0, () => throw new InvalidOperationException("boom"));
        sandbox.Frame();
        Assert.Contains("boom", Assert.Single(sandbox.Errors));
        // The late phase comes after the timers, so its entry shows that the error did not cut the
        // frame short.
        Assert.Equal("late", calls[^1]);
    }

    [Fact]
    public void A_new_scene_wakes_only_after_the_old_one_is_gone()
    {
        foreach (string name in new[] { "a", "b" })
        {
            App.Scenes.Register(name, () => new Node(name).Add(new Probe(calls, name + " ")).Node);
            App.Scenes.Load(name);
            // Load only asks for the scene; the change happens in the frames that follow.
            Assert.True(App.Scenes.IsLoading);
            sandbox.Wait(0.05);
            Assert.False(App.Scenes.IsLoading);
        }
        // Starts and updates are filtered out, as only the order of waking and destroying matters
        // here.
        Assert.Equal(["a awake", "a destroy", "b awake"], calls.Where(call => call.EndsWith("awake") || call.EndsWith("destroy")));
    }

    [Fact]
    public void Only_a_visible_change_asks_for_a_new_picture()
    {
        var shown = App.Root.AddChild(new Node());
        var hidden = App.Root.AddChild(new Node { Active = false });
        // Cleared after the nodes are added. Moving a hidden node, or giving a shown one the
        // position it already has, must leave it false.
        App.NeedsRedraw = false;

        (hidden.X, shown.X) = (5, 0);
        sandbox.Frame();
        Assert.False(App.NeedsRedraw);
        shown.X = 5;
        Assert.True(App.NeedsRedraw);
    }
}

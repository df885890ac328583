/*
 * Drives single controls on a bare Player, without the rest of the game. A test shows a widget
 * that carries the component under test, sends it taps, drags, wheel turns or raw pointer events,
 * and lets time pass with Wait before checking callbacks, scale, scroll offset or remaining nodes.
 * Since the effects run over time, the waits are part of the expectation: shortening one can catch
 * an effect halfway through.
 */
namespace Ostravine.Screens.Tests;

public class ControlTests
{
    [Theory]
    [InlineData(true, true, "down up all plain")]
    [InlineData(false, true, "down up all object")]
    [InlineData(true, false, "down up plain")]
    public void AButtonRunsTheSharedHookAndThenOneOfItsCallbacks(bool hasPlain, bool takesPart, string expected)
    {
        using var player = new Player();
        List<string> calls = [];
        // The hook is set on the type, not on an instance, so isAllCB has to say for each button
        // whether it takes part. With both callbacks present the order is "down up all plain":
        // g_cb is set in every case, yet runs only when cb is null.
        BtnC.SetAllCB(() => calls.Add("all"));
        player.Show(new Button("按钮").With(new BtnC
        {
            cb = hasPlain ? () => calls.Add("plain") : null,
            g_cb = _ => calls.Add("object"),
            g_press_cb = (_, down) => calls.Add(down ? "down" : "up"),
            isAllCB = takesPart,
        }));

        player.Tap("按钮");

        Assert.Equal(expected, string.Join(' ', calls));
    }

    [Fact]
    public void APressedControlSwellsUntilItIsReleasedAndTheSwellingIsOver()
    {
        using var player = new Player();
        var button = player.Show(new Button("按钮").With(new M_UIButtonScale()));

        player.Tap(button);
        // The tap has already been released here but the swelling still runs, so the scale lies
        // strictly between 1 and 1.05.
        Assert.InRange(button.Scale.X, 1.001f, 1.049f);
        player.Wait(0.1);
        Assert.Equal(1, button.Scale.X);

        // Raw events keep the pointer down, which Tap cannot do. The button stands at the origin,
        // so Vector2.Zero hits it. Released after the swelling has ended, it is back at 1 without
        // any wait.
        player.Send(new PointerDown(Vector2.Zero));
        player.Wait(1);
        Assert.Equal(1.05f, button.Scale.X);
        player.Send(new PointerUp(Vector2.Zero));
        Assert.Equal(1, button.Scale.X);
    }

    [Fact]
    public void AHandleOutsideAViewDragsIt()
    {
        using var player = new Player();
        var view = player.Show(new ScrollView(200, 200).At(-200, 0).Holding(new Widget(200, 900)));
        var handle = new M_UIDragScrollView { draggablePanel = view };

        player.Drag(player.Show(new Widget(100, 400).At(200, 0).With(handle)), upwards: 150);

        // Up to 50 of the 150 dragged may be lost before the view starts to follow.
        Assert.InRange(view.Scrolled, 100, 150);
        Assert.Equal("v", handle.touch_type);
    }

    [Fact]
    public void OnlyThePlainHandlePassesTheWheelOn()
    {
        using var player = new Player();
        var view = player.Show(new ScrollView(200, 200).At(-200, 0).Holding(new Widget(200, 900)));

        // Both handles stand clear of the view, so a wheel turn over them can reach it only by
        // being passed on.
        player.Wheel(player.Show(new Widget(100, 100).With(new M_UIDragScrollView { scrollView = view })), -1);
        player.Wait(1);
        Assert.Equal(0, view.Scrolled);

        player.Wheel(player.Show(new Widget(100, 100).At(200, 0).With(new M_UIDSV_ByUser { scrollView = view })), -1);
        player.Wait(1);
        Assert.Equal(ScrollView.WheelStep, view.Scrolled, 1f);
    }

    [Fact]
    public void APressLeavesAnEffectForHalfASecond()
    {
        using var player = new Player();
        var layer = player.Show(ClickEffect.Template());

        player.TapAt(120, -80);
        player.Wait(0.4);
        Assert.True(Vector2.Distance(new(120, -80), Assert.Single(layer.Children).WorldPosition) < 0.01f);
        // This makes 0.6 seconds since the press, just past the half second an effect lives.
        player.Wait(0.2);
        Assert.Empty(layer.Children);
    }

    [Fact]
    public void AnOpeningStoryIsCompletedByOneTapAndFadedAwayByTheNext()
    {
        using var player = new Player();
        var story = new Label(WindowGallery.Prose(60)) { Width = 600 };
        var panel = new Node("Story").Holding(story);
        var typing = story.Add(new Typewriter());
        story.Add(new StartPlotClick { m_oP = panel, m_oTE = typing });
        player.Show(panel);
        typing.Restart();

        // The first tap only ends the writing. Two seconds later the panel is still fully opaque,
        // so no fade was started along with it.
        player.Tap(story);
        player.Wait(2);
        Assert.Equal((false, 1), (typing.IsWriting, panel.Alpha));

        // The second of these must not start the fade again.
        player.Tap(story);
        player.Wait(1);
        // By the last check 1.6 seconds have passed since the fade began but only 0.6 since this
        // tap. A restarted fade would still be running then and leave the panel alive.
        player.TapAt(story.WorldBox.Center);
        Assert.True(panel.IsAlive);
        player.Wait(0.6);
        Assert.False(panel.IsAlive);
    }
}

/*
 * Checks which widget receives a press, a tap or the hover, and when a press ends without a tap.
 * Buttons made by Listening write what happens to them into the heard list, so most tests compare
 * that list, order included, with the expected one. Input comes through the Player, which also has
 * to explain why a tap it is asked for cannot land. Switches such as Ui.InputEnabled are static,
 * so a test that turns input off and goes on has to turn it on again.
 */
namespace Ostravine.Widgets.Tests;

public sealed class PointerTests : IDisposable
{
    private readonly Player player = new();
    private readonly List<string> heard = [];

    public void Dispose() => player.Dispose();

    [Fact]
    public void TheTopmostTappableWidgetTakesThePress()
    {
        Ui.Tapped = widget => heard.Add("any");
        player.Show(Listening("below"));
        var above = player.Show(Listening("above"));
        // The card lies over both buttons but is not tappable, so presses must fall through it.
        player.Show(new Sprite(Sprites.Card, 300, 300));

        player.TapAt(0, 0);
        above.Tappable = false;
        player.TapAt(0, 0);

        // The release is heard before the tap, and the global Ui.Tapped before the widget's own
        // handler.
        Assert.Equal(["above down", "above up", "any", "above", "below down", "below up", "any", "below"], heard);
    }

    [Fact]
    public void AListeningComponentMakesItsWidgetTappable()
    {
        var listener = new Listener(heard);
        var label = player.Show(new Label("字").With(listener));

        player.Hold(label, 0.5);
        // A disabled component hears nothing, so the hold and the direct tap leave a single "tap"
        // between them.
        listener.Enabled = false;
        label.Tap();

        Assert.Equal(["True", "False", "tap"], heard);
    }

    [Fact]
    public void LettingGoElsewhereIsNoTap()
    {
        player.Show(Listening("below"));
        player.Show(Listening("button"));

        // The release lands 200 above the button. It still hears that the press ended, and the
        // widget underneath hears nothing.
        player.Drag(Vector2.Zero, new Vector2(0, 200));

        Assert.Equal(["button down", "button up"], heard);
    }

    [Theory]
    [InlineData("input off")]
    [InlineData("hidden")]
    [InlineData("destroyed")]
    [InlineData("pointer left")]
    [InlineData("cancelled")]
    public void APressThatIsCutShortIsReleasedAtOnceAndOnlyOnce(string how)
    {
        var button = player.Show(Listening("button"));
        player.Send(new PointerDown(Vector2.Zero));

        Ui.InputEnabled = how != "input off";
        button.Active = how != "hidden";
        if (how == "destroyed")
            button.Destroy();
        if (how == "pointer left")
            App.Input.Post(new PointerLeft());
        if (how == "cancelled")
            App.Input.Post(new PointerCancelled());
        // Posted events wait in the queue until a frame handles them, and the other cuts are
        // noticed in this same frame.
        player.Frame();
        Assert.Equal(["button down", "button up"], heard);

        (Ui.InputEnabled, button.Active) = (true, true);
        // The real release arrives after everything is switched on again, and must not produce a
        // second "up" or a tap.
        player.Send(new PointerUp(Vector2.Zero));
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void WithInputOffOnlyAnExemptSubtreeAnswers()
    {
        player.Show(Listening("game").At(0, 200));
        // The exemption is set on the parent and reaches the button inside it.
        player.Show(new Widget { IgnoresInputSwitch = true, Children = [Listening("card")] });
        Ui.InputEnabled = false;

        player.TapAt(0, 200);
        player.Tap("card");

        Assert.Equal(["card down", "card up", "card"], heard);
    }

    [Fact]
    public void HoverFollowsThePointerAndWhatOpensUnderIt()
    {
        var button = player.Show(Listening("button"));
        player.Hover(button);
        Assert.True(button.IsHovered);

        var dim = player.Show(Theme.Dim());
        Assert.False(button.IsHovered);
        dim.Destroy();
        // The pointer has not moved; a frame alone must find that the button is uncovered again.
        player.Frame();
        Assert.True(button.IsHovered);

        player.Send(new PointerLeft());
        Assert.False(button.IsHovered);
    }

    [Fact]
    public void DimmingCoversTheWholeScreenWhereverItStands()
    {
        var dim = player.Show(Theme.Dim().At(0, 300));
        player.Resize(720, 1560);

        // A screen of 720 by 1560 reaches 360 and 780 from its centre, so this point is just
        // inside the corner and the next one is outside.
        Assert.Same(dim, Ui.WidgetAt(new Vector2(-355, -775)));
        Assert.Null(Ui.WidgetAt(new Vector2(-400, 0)));
    }

    [Fact]
    public void ThePlayerSaysWhyAButtonCannotBeTapped()
    {
        string Refusal(string text) => Assert.Throws<PlayerException>(() => player.Tap(text)).Message;
        player.Show(Listening("确定"));
        player.Show(Listening("远处").At(0, 900));
        player.Show(new Label("死字").At(0, 300));

        Assert.Contains("off the screen", Refusal("远处"));
        Assert.Contains("nothing takes a press", Refusal("死字"));
        // The list of visible texts leaves out 远处, which was shown between these two but lies off
        // the screen.
        Assert.Contains("On the screen: 确定 | 死字", Refusal("没有"));
        Ui.InputEnabled = false;
        Assert.Contains("switched off", Refusal("确定"));
        Ui.InputEnabled = true;

        var dim = player.Show(Theme.Dim());
        dim.Tapped = () => heard.Add("dim");
        dim.AddChild(Theme.Dialog(400, 400).Holding(new Label("确定要走吗？")));
        Assert.Contains("goes to", Refusal("确定"));
        // A refused tap must not press anything on the way, neither the button nor the dim that
        // covers it.
        Assert.Empty(heard);
        player.Tap(dim);
        Assert.Equal(["dim"], heard);

        player.Show(Theme.Backdrop());
        Assert.False(player.Sees("确定"));
    }

    /// <summary>
    /// The name serves as the button's text, by which the Player finds it, and as the prefix of its
    /// entries in heard.
    /// </summary>
    private Button Listening(string name) => new(name)
    {
        Tapped = () => heard.Add(name),
        Components = [new PressListener(down => heard.Add($"{name} {(down ? "down" : "up")}"))],
    };

    private sealed class PressListener(Action<bool> pressed) : Component, IPressListener
    {
        public void OnPress(bool down) => pressed(down);
    }

    /// <summary>
    /// Takes both kinds of event on one component; a press is recorded as "True" and its end as
    /// "False".
    /// </summary>
    private sealed class Listener(List<string> heard) : Component, ITapListener, IPressListener
    {
        public void OnTap() => heard.Add("tap");

        public void OnPress(bool down) => heard.Add($"{down}");
    }
}

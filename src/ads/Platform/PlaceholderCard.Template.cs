/*
 * Builds the two widget trees of the card: the dialog that Open adds to the root, and the small
 * tap catcher that Close leaves where the close button stood. Both lie at the greatest depth and
 * ignore the input switch. Template shares its label, tick, caption and button with the component,
 * so ShowState and Close work on the very widgets that are on screen.
 */
namespace Ostravine.Ads.Platform;

public sealed partial class PlaceholderCard
{
    // Only the close button's place is kept: a tap anywhere else reaches the game at once.
    private static Widget AfterTap(Rect closeButton) => new Widget
    {
        Name = nameof(AfterTapShield),
        Depth = int.MaxValue,
        IgnoresInputSwitch = true,
        Tappable = true,
        Width = closeButton.Width,
        Height = closeButton.Height,
        Components = [new AfterTapShield()],
    }.At(closeButton.Center.X, closeButton.Center.Y);

    private static Widget Template(Action<bool> closed, bool rewards)
    {
        // Made before the tree, since Awake uses these parts at once and their init-only
        // properties would otherwise still be null.
        var card = new PlaceholderCard
        {
            Count = new Label("", Theme.TitleSize) { Face = FontFace.Heading, Color = Theme.Main },
            Tick = Theme.Icon(Sprites.Check, 72, Theme.Main),
            Status = Theme.Caption(),
            CloseButton = new Button(CloseText).Sized(320, Theme.ButtonHeight),
            Closed = closed,
            Rewards = rewards,
        };
        // A radius of 78 round the centre 80 spans 2 to 158, which keeps the disc inside the 160
        // square. Count and Tick share this dial: ShowState empties the one when it activates the
        // other.
        var dial = new Sprite(brush => brush.Circle(80, 80, 78, Theme.Paper).Circle(80, 80, 78, Theme.Main, 3), 160, 160);

        return new Widget
        {
            Name = nameof(PlaceholderCard),
            Depth = int.MaxValue,
            IgnoresInputSwitch = true,
            Components = [card],
            Children =
            [
                Theme.Backdrop(),
                Theme.Dialog(600, 700).Holding(
                    Theme.Heading("广告占位").At(0, 270),
                    Theme.Rule(480).At(0, 220),
                    new Label("这张卡片代替一段广告。\n此版本不连接任何广告服务。") { Width = 520 }.At(0, 150),
                    dial.Holding(card.Count, card.Tick).At(0, -20),
                    card.Status.At(0, -155),
                    card.CloseButton.At(0, -250)),
            ],
        };
    }
}

namespace Ostravine.Widgets;

/// <summary>A button whose text is chosen from a pop-up list. Without entries it keeps its text and does not open.</summary>
public class Dropdown : Button
{
    private const float ArrowSize = 20;

    private readonly PopupList list;
    private readonly Sprite arrow;

    public Dropdown(float width = 160)
    {
        list = new PopupList(this) { Picked = Pick };
        arrow = AddChild(Theme.Icon(Sprites.Down, ArrowSize, Theme.FaintInk));
        SpriteName = Sprites.Field;
        Label.Color = Theme.Ink;
        Size = new Vector2(width, Theme.TapSize);
    }

    public IReadOnlyList<string> Items
    {
        get => list.Items;
        set
        {
            list.Items = value;
            Settle();
        }
    }

    /// <summary>The player picked an entry, which is the button's text by now.</summary>
    public Action<string>? Picked { get; set; }

    public bool IsOpen => list.IsOpen;

    private protected override float IconRoom => ArrowSize;

    public override void Tap()
    {
        list.Value = Text;
        if (IsOpen)
            list.Close();
        else
            list.Open();
        base.Tap();
    }

    internal override void Settle()
    {
        arrow.Active = Items.Count > 0;
        arrow.Position = new Vector2(Box.Right - ArrowSize / 2 - 6, Box.Center.Y);
        Label.Position = Box.Center - new Vector2(arrow.Active ? ArrowSize / 2 : 0, 0);
    }

    private void Pick(string item)
    {
        Text = item;
        Picked?.Invoke(item);
    }
}

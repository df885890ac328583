namespace Ostravine.Widgets;

/// <summary>A button whose text is chosen from a pop-up list. Without entries it keeps its text and does not open.</summary>
public class Dropdown : Button
{
    private const float ArrowSize = 20;

    private readonly PopupList _list;
    private readonly Sprite _arrow;

    public Dropdown(float width = 160)
    {
        _list = new PopupList(this) { Picked = Pick };
        _arrow = AddChild(Theme.Icon(Sprites.Down, ArrowSize, Theme.FaintInk));
        SpriteName = Sprites.Field;
        Label.Color = Theme.Ink;
        Size = new Vector2(width, Theme.TapSize);
    }

    public IReadOnlyList<string> Items { get => _list.Items; set => _list.Items = value; }

    /// <summary>The player picked an entry, which is the button's text by now.</summary>
    public Action<string>? Picked { get; set; }

    public bool IsOpen => _list.IsOpen;

    private protected override float IconRoom => ArrowSize;

    public override void Tap()
    {
        _list.Value = Text;
        if (IsOpen)
            _list.Close();
        else if (Enabled)
            _list.Open();
        base.Tap();
    }

    internal override void Settle()
    {
        _arrow.Active = Items.Count > 0;
        _arrow.Position = new Vector2(Box.Right - ArrowSize / 2 - 6, Box.Center.Y);
        Label.Position = Box.Center - new Vector2(_arrow.Active ? ArrowSize / 2 : 0, 0);
    }

    private void Pick(string item)
    {
        Text = item;
        Picked?.Invoke(item);
    }
}

/*
 * Builds a pop-up window and fits its card to what it holds. Template sets up the tree with a
 * frame of no height, and FitCard does the sizing from Start and on resize. A fit first measures
 * the buttons and fields, then either hugs the content or squeezes the text into a height that the
 * opener set. Last, it lays the frame and close button around the card and centres the whole.
 */
namespace Ostravine.Screens;

public partial class CharacterWin
{
    private const float CardWidth = 616;
    private const float CardHeight = 630;
    private const float FrameWidth = 20;
    private const float TextWidth = 540;
    private const float ColumnWidth = 250;
    private const float TitleY = 275;
    private const float TitleRoom = 52;
    private const float Gap = 24;

    // The close button straddles the frame's corner, where no title, toggle or text ever reaches.
    private const float CloseInset = 12;

    /// <summary>Everything above the buttons and fields; it slides as a whole to leave the text just the room it needs.</summary>
    private readonly Node heading;
    private readonly BtnC frame;
    /// <summary>
    /// The height that the last hugging fit gave the card, or the template's 630 before one. While
    /// m_oBG.Height still equals it, FitCard treats the height as its own to change.
    /// </summary>
    private float fittedHeight = CardHeight;

    private CharacterWin(Node heading, BtnC frame) => (this.heading, this.frame) = (heading, frame);

    public static Node Template()
    {
        var root = new Node(nameof(CharacterWin));
        var close = Theme.IconButton(Sprites.Close, ButtonKind.Row, Theme.TapSize);
        var background = root.AddChild(Theme.Dim()).Add(new CharacterBGClick { CloseButton = close });
        var frame = root.AddBtn(Theme.Dialog(CardWidth + 2 * FrameWidth, 0).At(0, 0, Pivot.Bottom));
        frame.Node.AddChild(Ornaments.Hills(frame.Widget.Width - 24, 150).At(0, 12));
        frame.Node.AddBtn(close).cb = background.OnTap;
        var card = root.AddChild(new Sprite("", CardWidth, CardHeight) { Name = "Card" });
        var heading = root.AddChild(new Node("Heading"));
        // A title may be a name that an author wrote, and is never marked up.
        var title = heading.AddChild(Theme.Heading().At(0, TitleY));
        title.ReadsMarkup = false;
        title.AddChild(new Sprite(Sprites.Flourish, 400, 12).At(0, -42));

        var text = new Label { MaxWidth = TextWidth, Align = Align.Left }.At(0, 210, Pivot.Top);
        var toggle = new Button { SpriteName = Sprites.Rounded, Color = Theme.Slate, FontSize = Theme.CaptionSize };
        toggle.Label.Color = Color.White;
        var corner = new Label("", Theme.SmallestSize) { Color = Theme.FaintInk, MaxWidth = 130, MaxLines = 2, LineSpacing = 4 };
        return root.With(new CharacterWin(heading, frame)
        {
            m_oBGClick = background,
            m_oBG = card,
            m_oNameLabel = title,
            m_oRoleNumL = heading.AddChild(corner.At(-280, TitleY, Pivot.Left)),
            m_oTouXiangSp = heading.AddChild(new Sprite("", 72, 72).At(0, TitleY)),
            m_oAutoSel = heading.AddBtn(toggle.Sized(128, Theme.TapSize).At(220, TitleY)),
            m_oSV_Box = heading.AddChild(new TextWell(text, TextWidth).With(new BtnC())),
            m_oInput = root.AddChild(new TextField(width: 340)),
            m_oActionBtnGo = ActionBtnClick.Template,
        });
    }

    protected override void Start()
    {
        FitCard();
        Node.FadeIn();
    }

    protected override void OnResize() => FitCard();

    /// <summary>
    /// Hug reads the title's Active flag to decide whether there is a title row, so this has to run
    /// before the fit.
    /// </summary>
    private void KeepTitleClearOfCorners()
    {
        bool hasCorners = m_oC_D.isAuto || m_oRoleNumL.Text != "";
        // The title gets 540, or 290 beside a corner text or toggle; a portrait takes 150 from
        // either, leaving 390 or 140.
        m_oNameLabel.MaxWidth = (hasCorners ? 290 : TextWidth) - (string.IsNullOrEmpty(m_oC_D.tx_sp) ? 0 : 150);
        m_oNameLabel.Active = m_oNameLabel.Text != "";
    }

    /// <summary>A card whose height the opener chose keeps it, and the text gives way; any other hugs its content.</summary>
    private void FitCard()
    {
        // Measured in the window's own space, so the shift of Node.Y at the end does not add up
        // from one fit to the next.
        var controls = ControlsArea();
        if (m_oBG.Height == fittedHeight)
        {
            Hug(controls);
        }
        else
        {
            float room = m_oLabel.Y - controls.Top - Theme.Padding;
            m_oSV_Box.ShrinkInto(room);
            m_oSV_Box.Place(m_oLabel.Y, room);
        }
        // The frame's pivot is its bottom edge, so it starts 20 below the card and is 40 taller,
        // which leaves the same border above and below.
        frame.Widget.At(0, m_oBG.Y - m_oBG.Height / 2 - FrameWidth).Height = m_oBG.Height + 2 * FrameWidth;
        m_oBGClick.CloseButton.At(frame.Widget.Width / 2 - CloseInset, frame.Widget.Height - CloseInset);
        Node.Y = -m_oBG.Y;
    }

    private void Hug(Rect controls)
    {
        bool hasTitleRow = m_oNameLabel.Active || m_oC_D.isAuto || m_oRoleNumL.Text != "" || m_oTouXiangSp.SpriteName != "";
        float aboveText = hasTitleRow ? m_oNameLabel.Y + TitleRoom - m_oLabel.Y : Theme.Margin;
        float bottom = controls.Bottom - Gap;
        float textBottom = controls.Top + Gap;
        // The limit on the text's height: with text that long, the card comes to the screen height
        // less five margins, since the last bracket is the controls' height plus a gap on either
        // side.
        m_oSV_Box.Place(m_oLabel.Y, UIManage.getScreenH() - 5 * Theme.Margin - aboveText - (textBottom - bottom));

        // Without controls, bottom is -315 and textBottom -267. Text 200 high then ends at -67;
        // with a title row and the text at y 210, aboveText is 117, so the card is 365 high and
        // centred at -132.5.
        float textTop = textBottom + m_oSV_Box.Height;
        heading.Y = textTop - m_oLabel.Y;
        m_oBG.Height = fittedHeight = textTop + aboveText - bottom;
        m_oBG.Y = bottom + fittedHeight / 2;
    }

    /// <summary>What the buttons and fields cover; a button that the tutorial has lifted still counts where it stands.</summary>
    private Rect ControlsArea() => list_b.Select(button => button.Button)
        .Concat<Widget>(Node.Children.OfType<TextField>().Where(field => field.IsPresent))
        .Select(control => Node.ToLocal(control.WorldBox))
        .DefaultIfEmpty(Rect.Around(new Vector2(0, Gap - CardHeight / 2), Vector2.Zero))
        .Aggregate((all, next) => all.Union(next));
}

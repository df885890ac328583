/*
 * Builds the confirm window and fits its card to the text. Template fixes the buttons and the
 * frame's bottom edge, and leaves the frame without height. FitCard then derives the height from
 * the label, so the text must be set before it runs.
 */
namespace Ostravine.Screens;

public partial class ConfirmWin
{
    private const float CardWidth = 644;
    private const float TextWidth = 544;
    private const float ButtonsY = -150;
    private const float TextBottom = -84;
    private const float CardBottom = -232;
    private const float TopMargin = 56;

    // The close button straddles the frame's corner, as on the pop-ups, where the text never reaches.
    private const float CloseInset = 12;

    private readonly Node card;
    private readonly Sprite frame;
    private readonly TextWell well;

    private ConfirmWin(Node card, Sprite frame, TextWell well) => (this.card, this.frame, this.well) = (card, frame, well);

    public static Node Template()
    {
        var root = new Node(nameof(ConfirmWin));
        var background = root.AddBtn(Theme.Dim());
        var card = root.AddChild(new Node("Card"));
        // Pivoted at its bottom, so a new height moves only the top edge and the buttons keep
        // their place.
        var frame = card.AddChild(Theme.Dialog(CardWidth, 0).At(0, CardBottom, Pivot.Bottom));
        var question = new Label("", 30) { MaxWidth = TextWidth, Align = Align.Left, LineSpacing = 14 }.At(0, 10, Pivot.Top);
        var close = frame.AddBtn(Theme.IconButton(Sprites.Close, ButtonKind.Row, Theme.TapSize));
        return root.With(new ConfirmWin(card, frame, card.AddChild(new TextWell(question, TextWidth)))
        {
            m_oBG = background,
            CloseButton = close.Button,
            m_oCancel = card.AddBtn(new Button().Sized(220, Theme.ButtonHeight).At(-126, ButtonsY)).Button,
            m_oOk = card.AddBtn(new Button("", ButtonKind.Main).Sized(220, Theme.ButtonHeight).At(126, ButtonsY)).Button,
        });
    }

    /// <summary>The card grows up from the buttons until it holds the text or fills the screen, and is centred.</summary>
    private void FitCard()
    {
        // What is left for text once the frame's fixed 56 + 148 and two margins above and below
        // are taken off.
        float mostRoom = UIManage.getScreenH() - 4 * Theme.Margin - TopMargin - (TextBottom - CardBottom);
        float room = Math.Min(mostRoom, Math.Max(m_oTitleL.Height, m_oTitleL.Y - TextBottom));
        // Centres a short text: in a room of 94, a height of 40 starts at -84 + 67 = -17, with 27
        // free on either side. A text taller than the room starts at its top.
        well.Place(TextBottom + (room + Math.Min(room, m_oTitleL.Height)) / 2, room);
        frame.Height = TextBottom + room + TopMargin - CardBottom;
        CloseButton.At(frame.Width / 2 - CloseInset, frame.Height - CloseInset);
        // A room of 94 gives a frame of 298, whose middle lies at -83, so the card moves up by 83.
        card.Y = -(CardBottom + frame.Height / 2);
    }
}

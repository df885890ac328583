/*
 * Turns keyboard and input-method events into changes of the field's buffer, caret and focus.
 * Receive sorts them: typed text goes to Insert, as pasted text does, other keys go to Edit, and
 * those that end typing go to Leave. Insert filters and trims before it touches the buffer. A
 * composition is held apart from the buffer until its text arrives as typed. After an edit,
 * CaretMoved refreshes the label before Changed is raised.
 */
using System.Globalization;
using System.Text;

namespace Ostravine.Widgets;

public partial class TextField
{
    private const int FullWidthOffset = '０' - '0';

    /// <summary>Takes a key or typed text; true when the field has used it.</summary>
    internal bool Receive(InputEvent input)
    {
        // Compared at the end, so that a caret move or refused input does not raise Changed.
        string before = Text;
        switch (input)
        {
            case TextTyped typed:
                composition = null;
                Insert(typed.Text);
                break;
            case TextComposing composing:
                // An empty text ends the composition, and the keys are the field's again.
                composition = composing.Text == "" ? null : composing;
                break;
            // While it composes, the keys belong to the input method.
            case KeyPressed when composition is not null:
                return true;
            // In a multi-line field Enter alone falls through to Edit as a line break, while
            // Control and Enter leave and submit.
            case KeyPressed { Key: Key.Escape or Key.Tab or Key.Enter } key when !IsLineBreak(key):
                Leave(key);
                return true;
            case KeyPressed key:
                Edit(key);
                break;
            default:
                return false;
        }

        CaretMoved();
        if (Text != before)
            Changed?.Invoke();
        return true;
    }

    private bool IsLineBreak(KeyPressed key) => Multiline && key is { Key: Key.Enter, Control: false };

    private void Leave(KeyPressed key)
    {
        // The focus goes first, so that Submitted finds the field without it and the neighbour can
        // take it. Escape does no more than this.
        Unfocus();
        if (key.Key == Key.Enter)
            Submitted?.Invoke();
        else if (key.Key == Key.Tab)
            Neighbour(key.Shift ? -1 : 1).Focus();
    }

    // The fields of one window are those drawn between one screen-filling ground and the next.
    private TextField Neighbour(int direction)
    {
        var shown = App.Root.Subtree().OfType<Widget>().Where(widget => widget.IsShown()).ToList();
        // Without such a ground the index is -1, and the search starts at the first widget.
        int ground = shown.FindLastIndex(widget => widget is { FillsScreen: true, Tappable: true });
        var fields = shown.Skip(ground + 1).OfType<TextField>().Where(other => other.Tappable).ToList();
        int index = fields.IndexOf(this);
        // Adding the count keeps the remainder from going negative: of three fields, going back
        // from the first gives (0 - 1 + 3) % 3 = 2, the last.
        return index < 0 ? this : fields[(index + direction + fields.Count) % fields.Count];
    }

    private void Edit(KeyPressed key)
    {
        switch (key.Key)
        {
            case Key.Enter:
                Insert("\n");
                break;
            case Key.Backspace or Key.Delete:
                buffer.Erase(key.Key == Key.Delete ? 1 : -1);
                break;
            case Key.A when key.Control:
                buffer.SelectAll();
                break;
            // A password is neither copied nor cut; the keys then do nothing.
            case Key.C or Key.X when key.Control && buffer.HasSelection && !Password:
                App.Host.Clipboard = buffer.Selected;
                if (key.Key == Key.X)
                    buffer.ReplaceSelection([]);
                break;
            case Key.V when key.Control:
                Insert(App.Host.Clipboard);
                break;
            case Key.Left or Key.Right or Key.Up or Key.Down or Key.Home or Key.End:
                buffer.MoveTo(Destination(key), select: key.Shift);
                break;
        }
    }

    private int Destination(KeyPressed key)
    {
        var layout = Label.Layout;
        float line = layout.Style.LineHeight;
        var caret = layout.CaretAt(buffer.Caret) + new Vector2(0, line / 2);
        // Without Shift, Left and Right drop a selection at its near edge instead of stepping on
        // from the caret.
        bool collapses = buffer.HasSelection && !key.Shift;
        return key.Key switch
        {
            Key.Left => collapses ? buffer.SelectionStart : buffer.Caret - 1,
            Key.Right => collapses ? buffer.SelectionEnd : buffer.Caret + 1,
            Key.Up => caret.Y < line ? 0 : layout.IndexNear(caret with { Y = caret.Y - line }),
            Key.Down => caret.Y + line > layout.Size.Y ? buffer.Length : layout.IndexNear(caret with { Y = caret.Y + line }),
            Key.Home => key.Control ? 0 : layout.IndexNear(caret with { X = float.MinValue }),
            _ => key.Control ? buffer.Length : layout.IndexNear(caret with { X = float.MaxValue }),
        };
    }

    // What is refused whole leaves the selection alone.
    private void Insert(string text)
    {
        // What stays once the selection is replaced. With a limit of 10, 8 runes in the buffer and
        // 3 of them selected, 5 stay and 5 more fit.
        int kept = buffer.Length - (buffer.SelectionEnd - buffer.SelectionStart);
        List<Rune> allowed = [.. WholeNumbers ? Digits(text) : Printable(text)];
        List<Rune> runes = WholeCharacters(allowed, Limit > 0 ? Limit - kept : int.MaxValue);
        if (runes.Count > 0)
            buffer.ReplaceSelection(runes);
        // Compared with what passed the filter, so a letter refused by a whole-number field does
        // not count as cut.
        if (runes.Count < allowed.Count)
            Cut?.Invoke();
    }

    // The limit counts runes, but a cut falls between the characters that a reader sees, so that no emoji loses its
    // skin tone or the rest of its family and no letter its accent, leaving a piece that looks like something else.
    private static List<Rune> WholeCharacters(List<Rune> runes, int room)
    {
        List<Rune> taken = [];
        var elements = StringInfo.GetTextElementEnumerator(string.Concat(runes));
        while (elements.MoveNext())
        {
            List<Rune> character = [.. elements.GetTextElement().EnumerateRunes()];
            // Stops at the first character that does not fit, even if a shorter one follows. A
            // negative room, from a text set by code beyond the limit, takes nothing.
            if (taken.Count + character.Count > room)
                break;
            taken.AddRange(character);
        }
        return taken;
    }

    /// <summary>
    /// Line endings become one form first; a single-line field then drops them, so a pasted break
    /// joins its two lines without a space.
    /// </summary>
    private IEnumerable<Rune> Printable(string text) =>
        text.ReplaceLineEndings("\n").EnumerateRunes().Where(rune => !Rune.IsControl(rune) || (Multiline && rune.Value == '\n'));

    // A Chinese input method may hand over digits and the minus in their full-width forms.
    private IEnumerable<Rune> Digits(string text)
    {
        bool atStart = buffer.SelectionStart == 0;
        // Nothing may go in front of a minus that stays.
        if (atStart && buffer.After.StartsWith('-'))
            yield break;

        foreach (char typed in text)
        {
            // One offset serves the digits and the minus, which lie equally far from their ASCII
            // forms.
            char character = typed is (>= '０' and <= '９') or '－' ? (char)(typed - FullWidthOffset) : typed;
            if (!char.IsAsciiDigit(character) && !(atStart && character == '-'))
                continue;
            // Only an accepted character ends the start, so " -5-3" typed into an empty field
            // gives "-53".
            atStart = false;
            yield return new Rune(character);
        }
    }
}

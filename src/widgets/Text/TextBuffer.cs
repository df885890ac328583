/*
 * Keeps the text as a list of runes, with the selection lying between the caret and an anchor. A
 * character that takes two chars in a string is one place here. Erase works by selecting a
 * character and replacing it with nothing, and MoveTo keeps the caret between 0 and Length.
 */
using System.Text;

namespace Ostravine.Widgets;

/// <summary>A text being edited. Places count whole characters, so that none is ever split.</summary>
internal sealed class TextBuffer
{
    private readonly List<Rune> content = [];
    private int anchor;

    public string Text
    {
        get => string.Concat(content);
        set
        {
            content.Clear();
            content.AddRange(value.EnumerateRunes());
            MoveTo(Length);
        }
    }

    public int Length => content.Count;
    public int Caret { get; private set; }
    public int SelectionStart => Math.Min(Caret, anchor);
    public int SelectionEnd => Math.Max(Caret, anchor);
    public bool HasSelection => Caret != anchor;
    public string Before => string.Concat(content[..SelectionStart]);
    public string Selected => string.Concat(content[SelectionStart..SelectionEnd]);
    public string After => string.Concat(content[SelectionEnd..]);

    public void MoveTo(int place, bool select = false)
    {
        Caret = Math.Clamp(place, 0, Length);
        if (!select)
            anchor = Caret;
    }

    public void SelectAll() => (anchor, Caret) = (0, Length);

    public void ReplaceSelection(IReadOnlyCollection<Rune> runes)
    {
        int start = SelectionStart;
        content.RemoveRange(start, SelectionEnd - start);
        content.InsertRange(start, runes);
        // Until this call the caret and the anchor may lie beyond the shortened text.
        MoveTo(start + runes.Count);
    }

    /// <summary>Removes the selection, or else the character before the caret (-1) or after it (1).</summary>
    public void Erase(int direction)
    {
        // In "abc" with the caret at 2, -1 moves it to 1 and leaves the anchor at 2, so 'b' goes.
        // At either end of the text the clamp leaves the selection empty, and nothing is removed.
        if (!HasSelection)
            MoveTo(Caret + direction, select: true);
        ReplaceSelection([]);
    }
}

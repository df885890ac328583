using System.Text;

namespace Ostravine.Widgets;

/// <summary>A text being edited. Places count whole characters, so that none is ever split.</summary>
internal sealed class TextBuffer
{
    private readonly List<Rune> _runes = [];
    private int _anchor;

    public string Text
    {
        get => string.Concat(_runes);
        set
        {
            _runes.Clear();
            _runes.AddRange(value.EnumerateRunes());
            MoveTo(Length);
        }
    }

    public int Length => _runes.Count;
    public int Caret { get; private set; }
    public int SelectionStart => Math.Min(Caret, _anchor);
    public int SelectionEnd => Math.Max(Caret, _anchor);
    public bool HasSelection => Caret != _anchor;
    public string Before => string.Concat(_runes[..SelectionStart]);
    public string Selected => string.Concat(_runes[SelectionStart..SelectionEnd]);
    public string After => string.Concat(_runes[SelectionEnd..]);

    public void MoveTo(int place, bool select = false)
    {
        Caret = Math.Clamp(place, 0, Length);
        if (!select)
            _anchor = Caret;
    }

    public void SelectAll() => (_anchor, Caret) = (0, Length);

    public void ReplaceSelection(IReadOnlyCollection<Rune> runes)
    {
        int start = SelectionStart;
        _runes.RemoveRange(start, SelectionEnd - start);
        _runes.InsertRange(start, runes);
        MoveTo(start + runes.Count);
    }

    /// <summary>Removes the selection, or else the character before the caret (-1) or after it (1).</summary>
    public void Erase(int direction)
    {
        if (!HasSelection)
            MoveTo(Caret + direction, select: true);
        ReplaceSelection([]);
    }
}

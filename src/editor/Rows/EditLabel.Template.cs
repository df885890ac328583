namespace Ostravine.Editor;

public sealed partial class EditLabel
{
    // Cells stand 100 apart. Without a judge list the value takes its cell too, so the columns line up in every row.
    private const float CellWidth = 96;

    public static Node Template()
    {
        var key = new TextField(width: 252).At(30, 0);
        var judge = new Dropdown(CellWidth) { FontSize = Theme.CaptionSize, Items = [.. EditType.ComparisonSymbols] };
        var value = new TextField("0", 100 + CellWidth) { FontSize = Theme.CaptionSize, Text = "1", Align = Align.Center };
        var delete = Theme.IconButton(Sprites.Delete).Sized(72, Theme.TapSize).At(410, 0);
        delete.Label.Color = Theme.FaintInk;
        var jump = new Button { FontSize = Theme.CaptionSize }.Sized(104, Theme.TapSize).At(510, 0);

        var root = new Node { Children = [key, judge, value.At(260, 0)] };
        var subRow = root.Add(new EditLabel
        {
            m_oInput = key,
            m_oNumInput = value,
            m_oPop = new PopupList(key),
            m_oPanDuan = judge,
            m_oDel = root.AddBtn(delete),
            m_oTiaoZhuan = root.AddBtn(jump),
        });
        key.Changed = subRow.OnInputChanged;
        key.Submitted = subRow.OnInputSumbit;
        key.FocusChanged = subRow.OnKeyFocusChanged;
        value.Changed = subRow.OnInputNumChanged;
        judge.Picked = subRow.OnPanDuanPopChanged;
        subRow.m_oPop.Picked = subRow.OnPopChanged;
        return root;
    }

    private void MakeRoomForJudge()
    {
        m_oPanDuan.X = 210;
        m_oNumInput.X = m_oPanDuan.X + 100;
        m_oNumInput.Width = CellWidth;
        m_oDel.Node.X = m_oNumInput.X + 100;
        if (m_oE_D.pd_is_first)
            (m_oPanDuan.X, m_oInput.X) = (-48, 130);
    }

    // An event's name may have ten characters, one more than the field holds at its usual size.
    private void FitKey() => m_oInput.FontSize = getK().Length < 10 ? Theme.CaptionSize : Theme.SmallestSize;
}

namespace Ostravine.Editor;

// The title and the summary, which the server keeps apart from the game's content.
public sealed partial class EditGameStart
{
    /// <summary>The panel that shows the title and the summary.</summary>
    public required Node m_oTitleO_P { get; init; }

    public required Label m_oTitleL { get; init; }

    /// <summary>The summary.</summary>
    public required Label m_oExplainL { get; init; }

    /// <summary>The panel in which they are edited.</summary>
    public required Node m_oEditInputP { get; init; }

    public required TextField m_oInputTitleN { get; init; }
    public required TextField m_oInputExplain { get; init; }
    public required BtnC m_oEditTitle { get; init; }
    public required BtnC m_oUpLoadTitle { get; init; }
    public required BtnC m_oUpLoadTitleBack { get; init; }

    /// <summary>The box of the summary field.</summary>
    public Sprite m_oEditSP { get; private set; } = null!;

    /// <summary>The least width of that box.</summary>
    public int init_w { get; private set; }

    /// <summary>The least height of that box.</summary>
    public int init_h { get; init; }

    public int pre_h { get; set; }

    public void SetInputTitle(string? v) => m_oTitleL.Text = m_oInputTitleN.Text = v;

    public void SetInputExpain(string? v) => m_oExplainL.Text = m_oInputExplain.Text = v;

    public void EditTitle() => (m_oEditInputP.Active, m_oTitleO_P.Active) = (true, false);

    public void UpLoadTitleBack() => (m_oEditInputP.Active, m_oTitleO_P.Active) = (false, true);

    public void UpLoadTitle() => ServerCall.SendRaw("UpLoadG_Info", UpLoadTitleCB, body: new GE_SetName_SummaryC
    {
        n = m_oInputTitleN.Text,
        summary = m_oInputExplain.Text,
        idx = getIdx(),
    });

    public void UpLoadTitleCB(byte[] reply) => ServerCall.Accept<GE_GetName_SummaryRC>(reply, _ =>
    {
        (m_oTitleL.Text, m_oExplainL.Text) = (m_oInputTitleN.Text, m_oInputExplain.Text);
        Toast.Show("上传成功");
    });

    /// <summary>Fits the box of the summary field to its text in height. It keeps the width that it is written in.</summary>
    public void FlushEditL()
    {
        OpenSummaryBox();
        var text = m_oInputExplain.Label;
        var fitted = m_oEditSP.Size with { Y = text.PrintedSize.Y + 22 - text.LineSpacing };
        m_oEditSP.Size = Vector2.Max(new Vector2(init_w, init_h), fitted);
        ResetCollider();
        Log.Info(m_oInputExplain.Text);
    }

    /// <summary>Makes the whole box of the summary field, and no more, take taps.</summary>
    public void ResetCollider() => m_oEditSP.TapPadding = Vector2.Zero;
}

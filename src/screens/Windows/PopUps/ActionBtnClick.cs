namespace Ostravine.Screens;

/// <summary>One button of a pop-up window.</summary>
public sealed partial class ActionBtnClick : Component, ITapListener
{
    // A window often opens under a finger that is still tapping, which must not answer it.
    private const float GuardSeconds = 0.5f;
    private const string TutorialTag = "选择行动";

    // Sets one line's ink in the middle of the button.
    private const float LabelNudge = -3;

    public int m_uIdx;
    public MC_ActionTextD m_oD = null!;
    public bool isCanClick;

    /// <summary>The button is asking whether the player is sure.</summary>
    public bool isConfim;

    public CharacterWin win = null!;

    /// <summary>The icon slot, which holds a "!" unless the button names another sprite.</summary>
    public required Sprite m_oGTH { get; init; }

    public required Label m_oTime { get; init; }

    public Button Button => (Button)Node;

    public void setIdx(int idx, CharacterWin window, bool is_gth)
    {
        (m_uIdx, win) = (idx, window);
        m_oGTH.Active = is_gth;
        m_oTime.Active = false;
        isCanClick = false;
        After(GuardSeconds, SetClick);
    }

    public void setD(MC_ActionTextD d)
    {
        m_oD = d;
        if (d.tag == TutorialTag)
            ZRVK_UI_Ma.GI()?.CanAddOne(Node, ZRVK_AddType.人物弹窗按钮, name: d.tag);
        if (d.font_size != MC_ActionTextD.Unset)
            Button.FontSize = d.font_size;
        if (d.space_x != MC_ActionTextD.Unset)
            Button.Label.LetterSpacing = d.space_x;
        if (d.sp_name is not null)
            ShowIcon(d);
        Button.Label.Position = new Vector2(d.sp_name is null ? 0 : 21, LabelNudge);
        if (d.pos_y != MC_ActionTextD.Unset)
            Node.Y = d.pos_y;
    }

    public void SetClick() => isCanClick = true;

    /// <param name="isSkip">The press is the auto-run's.</param>
    public void OnClick4Skip(bool isSkip)
    {
        if (!isCanClick)
            return;
        if (m_oD.need_confim && !isConfim)
        {
            Ask(true);
            return;
        }

        // Reported first: the tutorial must hand the button back before the callback closes its window.
        ZRVK_UI_Ma.GI()?.TryClick4ZRVK(Node);
        win.ClickAction(m_uIdx, isSkip);
    }

    /// <summary>Shows or withdraws the question whether the player is sure.</summary>
    public void Ask(bool isAsking)
    {
        isConfim = isAsking;
        Button.Text = isAsking ? "确定？" : m_oD.show_n;
        Dress();
    }

    void ITapListener.OnTap() => OnClick4Skip(isSkip: false);

    protected override void Start() => Dress();

    private void ShowIcon(MC_ActionTextD d)
    {
        (m_oGTH.Active, m_oGTH.SpriteName) = (true, d.sp_name);
        if (d.sp_w > 0)
            m_oGTH.Size = new Vector2(d.sp_w, d.sp_h > 0 ? d.sp_h : d.sp_w);
    }
}

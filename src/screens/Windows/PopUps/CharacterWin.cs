namespace Ostravine.Screens;

/// <summary>
/// The pop-up window: a title, a text and buttons. Its opener may move the labels, size the card and add fields at once;
/// the window fits itself around all of that when it starts.
/// </summary>
public sealed partial class CharacterWin : Component
{
    private const int FewestForTwoColumns = 6;
    private const float RemoveDelay = 0.01f;
    private const int EqualWidthMargin = 50;

    public readonly List<ActionBtnClick> list_b = [];
    public CharacterOne_D m_oC_D = new();
    public MC_ActionOne_D? m_MCA_One_D;
    public C_WinSetting m_Setting = new();

    /// <summary>How many buttons stand in the single column so far.</summary>
    public int m_uBtnNum;

    private bool isClosing;

    /// <summary>The body text.</summary>
    public Label m_oLabel => m_oSV_Box.Text;

    /// <summary>The title.</summary>
    public required Label m_oNameLabel { get; init; }

    public Label m_oFriendL { get; } = new();

    /// <summary>The text in the top left corner.</summary>
    public required Label m_oRoleNumL { get; init; }

    public Label m_oMoneyL { get; } = new();
    public Label m_oLiChangL { get; } = new();

    /// <summary>Hidden until the opener shows it. Further fields go beside it, under the window's own node.</summary>
    public required TextField m_oInput { get; init; }

    /// <summary>The card, inside its frame. It hugs the content unless the opener gives it a height.</summary>
    public required Sprite m_oBG { get; init; }

    public required CharacterBGClick m_oBGClick { get; init; }
    public required Func<Node> m_oActionBtnGo { get; init; }

    /// <summary>The area of the body text.</summary>
    public required TextWell m_oSV_Box { get; init; }

    /// <summary>The portrait.</summary>
    public required Sprite m_oTouXiangSp { get; init; }

    /// <summary>The auto-select toggle, which is on while its label is green.</summary>
    public required BtnC m_oAutoSel { get; init; }

    private Label AutoLabel => m_oAutoSel.Button.Label;

    public void setD(CharacterOne_D d, C_WinSetting s)
    {
        G_Fun.RemoveListGo(list_b);
        m_oInput.Active = false;
        m_uBtnNum = 0;
        frame.cb = ClickWin;
        (m_Setting, m_oC_D, m_MCA_One_D) = (s, d, d.m_oMCA);

        m_oFriendL.Text = m_oMoneyL.Text = m_oLiChangL.Text = "";
        (m_oRoleNumL.Text, m_oLabel.Text, m_oNameLabel.Text) = (d.up_left_s, d.explain, d.name);
        AddBtns();
        (m_oAutoSel.Node.Active, AutoLabel.Text, m_oAutoSel.cb) = (d.isAuto, MultiLang.S("自动选择"), AutoSelCB);
        m_oSV_Box.Require<BtnC>().cb = d.m_oL_CB is null ? ClickWin : L_CB;
        KeepTitleClearOfCorners();
        PlacePortrait();
        if (IsRunning)
            FitCard();
    }

    public void startShow(Node parent)
    {
        UpMenu.CloneOne(Node.At(0, 0), parent);
        (m_oBGClick.win, m_oBGClick.isClick) = (this, !m_Setting.UnClickBG);
    }

    /// <summary>Closes the window. It lasts until the next frame, whatever <paramref name="isAtOnce"/> says.</summary>
    public void startRemove(bool isAtOnce = false)
    {
        if (isClosing)
            return;
        isClosing = true;
        After(RemoveDelay, DestroyCB);
        m_oC_D.m_oRemoveCB?.Invoke();
    }

    public void ClickAction(int idx, bool isSkip)
    {
        // What the buttons stand for may be gone by now, such as a property that has just been deleted.
        if (isClosing)
            return;
        var button = list_b[idx].m_oD;
        button.is_skip = isSkip;
        m_oC_D.m_oCB?.Invoke(button, this);
        button.is_skip = false;
    }

    /// <summary>A tap on the card withdraws the questions of all buttons.</summary>
    public void ClickWin() => list_b.ForEach(button => button.Ask(false));

    public void ClickGTH(int idx, Widget widget) => m_oC_D.m_oGTH_CB?.Invoke(list_b[idx].m_oD, this, widget);

    public bool isAutoMode() => AutoLabel.Color.IsCloseTo(Color.Green);

    /// <summary>Turns the toggle on or, without <paramref name="isWait"/>, presses the buttons that have the tag.</summary>
    public void SetAutoRunS(string s, bool isWait = true)
    {
        if (isWait)
        {
            AutoLabel.Color = Color.Green;
            return;
        }
        foreach (var button in list_b.FindAll(button => button.m_oD.tag == s))
        {
            button.SetClick();
            button.OnClick4Skip(isSkip: true);
        }
    }

    public void HideTime() => list_b.ForEach(button => button.m_oTime.Text = "");

    public void setUpLeftS(string? s) => m_oRoleNumL.Text = s;

    public TextField getInput() => m_oInput;

    public CharacterOne_D getCOD() => m_oC_D;

    /// <summary>Has no visible effect: the body text has no bar of its own to set.</summary>
    public void SetBarValue(float v) => ManageMsg.GI().onDelayCB2(PostMsg.After(0.01f, () => { }));

    private void DestroyCB() => Node.Destroy();

    private void L_CB() => m_oC_D.m_oL_CB?.Invoke(m_oLabel);

    private void AutoSelCB()
    {
        bool isOn = !isAutoMode();
        AutoLabel.Color = isOn ? Color.Green : Color.White;
        if (isOn)
        {
            UIManage.GI()?.ShowCenterText(MultiLang.S("开启事件自动模式"));
            UIManage.GI()?.ShowCenterText(MultiLang.S("事件自动关闭"));
        }
        else
        {
            HideTime();
        }
        m_oC_D.m_oAutoSelCB?.Invoke(this, isOn);
    }

    private void PlacePortrait()
    {
        m_oTouXiangSp.SpriteName = m_oC_D.tx_sp;
        if (m_Setting.sp_pos.LengthSquared() < 1e-10f)
            m_oTouXiangSp.X = -((int)m_oNameLabel.Width / 2) - (int)m_oTouXiangSp.Width / 2 - 5;
        else
            m_oTouXiangSp.Position = m_Setting.sp_pos;
        if (m_Setting.sp_wid != 0)
            m_oTouXiangSp.Width = m_Setting.sp_wid;
    }

    private void AddBtns()
    {
        var buttons = m_MCA_One_D?.actionText ?? [];
        foreach (var (index, d) in buttons.Index())
            list_b.Add(addBtn(d, index, buttons.Count));
        if (m_Setting.fixBtnW)
            FitButtonsToTexts();
    }

    private ActionBtnClick addBtn(MC_ActionTextD d, int index, int count)
    {
        var button = m_oActionBtnGo().Require<ActionBtnClick>();
        button.Button.Text = d.show_n;
        UpMenu.CloneOne(button.Node, Node);
        float step = button.Button.Height;
        if (count >= FewestForTwoColumns)
            button.Button.At(index % 2 * 260 - 130, -120 - index / 2 * step).Width = ColumnWidth;
        else if (m_Setting.btn_direction == "d2u")
            button.Button.At(0, m_Setting.add_btnH + (count - m_uBtnNum++) * step - 430);
        else
            button.Button.At(0, -120 - m_uBtnNum++ * step);
        button.setIdx(index, this, d.is_gth);
        button.setD(d);
        return button;
    }

    // Each text is measured as it wraps in the room of its column, so that no button leaves the card or reaches into
    // its neighbour's column. Widened to the widest, the buttons give every text at least that room again.
    private void FitButtonsToTexts()
    {
        float room = (list_b.Count >= FewestForTwoColumns ? ColumnWidth : CardWidth) - EqualWidthMargin;
        list_b.ForEach(button => button.Button.Label.MaxWidth = room);
        int widest = (int)list_b.Select(button => button.Button.Label.Width).Append(100).Max();
        foreach (var button in list_b)
        {
            if (m_Setting.btnL_Size != 0)
                button.Button.FontSize = m_Setting.btnL_Size;
            button.Button.Width = widest + EqualWidthMargin;
        }
    }
}

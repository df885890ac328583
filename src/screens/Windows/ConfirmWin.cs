namespace Ostravine.Screens;

/// <summary>The yes/no dialog. Only one is open at a time: a new one destroys the last, without its callbacks.</summary>
public sealed partial class ConfirmWin : Component
{
    /// <summary>The value of <see cref="m_uType"/> for a dialog without a cancel button.</summary>
    public const int OkOnly = 1;

    public static ConfirmWin? m_sConfirmWin;

    /// <summary>Runs whenever any dialog closes.</summary>
    public static Action? AllCB;

    public Action? m_oOK;
    public Action? m_oCancelCB;
    public Action? m_oCloseCB;
    public bool isBGClose;
    public int m_uType;

    /// <summary>The question. The opener may restyle or raise it; the card is fitted around it afterwards.</summary>
    public Label m_oTitleL => well.Text;

    public Label m_oOK_L => m_oOk.Label;
    public Label m_oCancelL => m_oCancel.Label;
    public required Button m_oOk { get; init; }
    public required Button m_oCancel { get; init; }
    public required BtnC m_oBG { get; init; }

    /// <summary>The visible twin of a tap on the background, shown only while that closes the dialog.</summary>
    public required Button CloseButton { get; init; }

    public static ConfirmWin? GI() => m_sConfirmWin;

    public static void SetAllCB(Action? a) => AllCB = a;

    public Label getTitleL() => m_oTitleL;

    public void SetD(
        string? s, Action? ok, int type, Action? CancelSCB = null, string? okS = null, string? CancelS = null,
        bool BGClose = true)
    {
        Log.Info(s);
        m_oTitleL.Text = s;
        (m_oOK, m_oCancelCB, m_uType, isBGClose) = (ok, CancelSCB, type, BGClose);
        m_oOk.Require<BtnC>().cb = OK;
        m_oCancel.Require<BtnC>().cb = CancelOK;
        m_oBG.cb = CloseButton.Require<BtnC>().cb = BG_Close;
        CloseButton.Active = BGClose;
        m_oCancelL.Text = CancelS ?? MultiLang.S("取消");
        m_oOK_L.Text = okS ?? MultiLang.S("确定");
        if (type != OkOnly)
            return;
        m_oOk.X = 0;
        m_oCancel.Active = false;
    }

    public void SetOK_BtnW(int w) => m_oOk.Width = w;

    public void OK()
    {
        m_oOK?.Invoke();
        close();
    }

    public void CancelOK() => Cancel(isBG: false);

    public void Cancel(bool isBG)
    {
        if (!isBG)
            m_oCancelCB?.Invoke();
        if (!isBG || isBGClose)
            close();
    }

    public void BG_Close() => Cancel(isBG: true);

    public void close()
    {
        m_oCloseCB?.Invoke();
        AllCB?.Invoke();
        Node.Destroy();
    }

    protected override void Start()
    {
        m_sConfirmWin?.Node.Destroy();
        m_sConfirmWin = this;
        FitCard();
        card.FadeIn();
    }

    protected override void OnResize() => FitCard();

    protected override void OnDestroy()
    {
        if (m_sConfirmWin == this)
            m_sConfirmWin = null;
    }
}

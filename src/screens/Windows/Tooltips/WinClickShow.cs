namespace Ostravine.Screens;

/// <summary>
/// The tooltip: a help text beside a tapped widget. A tap on the text follows the link under it, if any, and so opens
/// a further tooltip; a tap anywhere else closes this one.
/// </summary>
public sealed partial class WinClickShow : Component, ITapListener
{
    /// <summary>The name of the tooltip's node within the explanation window.</summary>
    public const string NodeName = "弹窗";

    private const int LeastHeight = 450;
    private const int RoomAroundBody = 100;

    /// <summary>How many tooltips are open.</summary>
    public static int winNum;

    /// <summary>Runs when any tooltip starts closing.</summary>
    public static Action? CloseCB;

    /// <summary>In the order of preference: the tooltip's pivot, and the side of the tapped area that it goes to.</summary>
    private static readonly (Pivot Pivot, Vector2 Side)[] Placements =
    [
        (Pivot.Left, new(1, 0)), (Pivot.Right, new(-1, 0)), (Pivot.Top, new(0, -1)), (Pivot.Bottom, new(0, 1)),
        (Pivot.TopLeft, new(1, 1)), (Pivot.TopRight, new(-1, 1)),
        (Pivot.BottomLeft, new(1, -1)), (Pivot.BottomRight, new(-1, -1)),
    ];

    /// <summary>What the tooltip covers in the space of <see cref="panelRegion"/>, as it was last tried.</summary>
    public Rect mBounds;

    /// <summary>How often the tooltip was placed.</summary>
    public int clickNum;

    public int initPanelDepth;

    /// <summary>Closing has begun.</summary>
    public bool isEnd;

    /// <summary>Runs when this tooltip starts closing.</summary>
    public Action? StartEndCB;

    /// <summary>Gets the payload of a link that was tapped.</summary>
    public Action<string>? clickExplain;

    public ClickType? ClickTypeFun;

    private Rect tappedArea;

    /// <summary>Hears that a tab button was pressed.</summary>
    public delegate void ClickType(SWBPOneClickType kind, WinClickShow tooltip);

    /// <summary>What is moved beside the tapped widget.</summary>
    public Node target => Node;

    /// <summary>The rectangle whose pivot is tried against the region.</summary>
    public Widget contentRect => (Widget)Node;

    /// <summary>The region that the tooltip must stay inside.</summary>
    public required Panel panelRegion { get; init; }

    /// <summary>The visible body, kept at the centre of <see cref="contentRect"/>.</summary>
    public required Node moveTarget { get; init; }

    /// <summary>A place for an extra panel below the body.</summary>
    public required Node m_oTZ_P { get; init; }

    public required Sprite BGSprite { get; init; }

    /// <summary>The strip under the body, shown when there are extra texts.</summary>
    public required Sprite TZSprite { get; init; }

    public Label m_oContentL => well.Text;
    public required Label m_oTitleL { get; init; }
    public required Label m_oTypeL { get; init; }

    /// <summary>An extra value.</summary>
    public required Label m_oAddValueL { get; init; }

    /// <summary>The caption of the extra value.</summary>
    public required Label m_oAddValueS_L { get; init; }

    /// <summary>A second extra text.</summary>
    public required Label m_oAddXinJingL { get; init; }

    // Labels that a richer template may carry; nothing here writes them.
    public Label? m_oAddSizeS_L { get; init; }
    public Label? m_oTZ_ContentL { get; init; }
    public Label? m_oTZ_TitleL { get; init; }
    public Label? m_oTZ_NumL { get; init; }
    public Label? m_oTZAddValueL { get; init; }
    public Label? m_oTZ_XiaoGuo { get; init; }
    public Label? m_oTZ_Center { get; init; }

    /// <summary>The explanation window, of which the tooltip is a child.</summary>
    private Node Window => Node.Parent!;

    public static void setCloseCB(Action? cb) => CloseCB = cb;

    public void SetStartEndCB(Action? cb) => StartEndCB = cb;

    public void SetClickExplain(Action<string>? cb) => clickExplain = cb;

    public void ShowSlider() { }

    public void HideSlider() { }

    public void ClickEnum(SWBPOneClickType kind)
    {
        Log.Info(kind.ToString());
        ClickTypeFun?.Invoke(kind, this);
    }

    public void setTitleAndContentL(string? title, string? content, string? type, string? AddV, string? xinJing)
    {
        (m_oContentL.Text, m_oTitleL.Text, m_oTypeL.Text) = (content, title, type);
        m_oAddValueS_L.Active = !string.IsNullOrEmpty(AddV);
        (m_oAddValueL.Text, m_oAddXinJingL.Text) = (AddV, xinJing);
        TZSprite.Active = m_oAddValueS_L.Active || !string.IsNullOrEmpty(xinJing);
        FitText();
    }

    /// <param name="screenPos">The centre of the tapped area, around the centre of the screen.</param>
    public void showInPos(Vector2 screenPos, Vector2 clickSize)
    {
        tappedArea = Rect.Around(screenPos, clickSize);
        Place();
        PlayOpening();
        clickNum++;
    }

    public void Close()
    {
        if (isEnd)
            return;
        isEnd = true;
        StartEndCB?.Invoke();
        CloseCB?.Invoke();
        PlayClosing(() =>
        {
            Window.Destroy();
            ZRVK_UI_Ma.GI()?.CheckWait("关闭农夫");
        });
    }

    void ITapListener.OnTap() => Close();

    protected override void Awake()
    {
        m_oContentL.Require<BtnC>().cb = ClickExplainCB;
        initPanelDepth = Window.Depth;
        Window.Depth += winNum++;
    }

    // Counted out here, so that a tooltip that goes with its scene is not missed.
    protected override void OnDestroy() => winNum--;

    protected override void OnResize()
    {
        FitText();
        Place();
    }

    private void ClickExplainCB()
    {
        if (clickExplain is not null && m_oContentL.LinkUnderPointer is { Length: > 0 } link)
            clickExplain(link);
    }

    private float StripHeight() => TZSprite.Active ? TZSprite.Height : 0;

    private void FitText()
    {
        FitRegion();
        float wanted = Math.Max(LeastHeight, m_oContentL.Height + RoomAroundBody);
        BGSprite.Height = (int)Math.Min(wanted, panelRegion.Height - StripHeight());
        m_oTitleL.Position = new Vector2(0, (int)BGSprite.Height / 2 - 10);
        m_oContentL.Position = new Vector2(-160, m_oTitleL.Y - Math.Max(60, m_oTitleL.Height + 15) - 7);
        FitTrimmings();
    }

    private void Place()
    {
        contentRect.Size = BGSprite.Size + new Vector2(0, StripHeight());
        var scale = target.Scale;
        target.Scale = Vector2.One;
        if (!Array.Exists(Placements, placement => TryPlace(placement.Pivot, placement.Side)))
            contentRect.At(0, 0, Pivot.Center);
        moveTarget.Position = contentRect.Box.Center + new Vector2(0, (int)StripHeight() / 2);
        target.Scale = scale;
        m_oTZ_P.Position = new Vector2(0, -250 - (int)BGSprite.Height / 2);
    }

    private bool TryPlace(Pivot pivot, Vector2 side)
    {
        contentRect.Pivot = pivot;
        target.WorldPosition = tappedArea.Center + side * tappedArea.Size / 2;
        mBounds = panelRegion.ToLocal(contentRect.WorldBox);
        return !panelRegion.PullInside(target, contentRect);
    }
}

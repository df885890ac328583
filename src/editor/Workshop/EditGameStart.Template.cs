/*
 * Builds the game page: a sheet with title, version and summary, a footer of buttons, and an
 * inactive overlay where title and summary are edited. Template creates the controls, then the
 * EditGameStart that receives them, and last sets what needs the finished page: list_edit and the
 * summary field's focus handler. The page keeps the sheet, so that LeaveRoomForButtons can change
 * the space below it.
 */
namespace Ostravine.Editor;

public sealed partial class EditGameStart
{
    private const float TextWidth = 600;
    /// <summary>
    /// The left edge of the content, measured from its middle, for fields and captions that are
    /// placed by their left side.
    /// </summary>
    private const float FieldLeft = -WindowFrame.ContentWidth / 2;
    private const float ToolStep = 168;

    // A little narrower than the title field, which leaves the fitted box the room for its margins.
    private const float OpenSummaryWidth = WindowFrame.ContentWidth - 7;

    private readonly ScrollArea sheet;

    /// <summary>Holds the pop-ups that hide and show with the page, centred on the screen wherever the page stands.</summary>
    private readonly Node screenCentre;

    private EditGameStart(ScrollArea sheet, Node screenCentre) => (this.sheet, this.screenCentre) = (sheet, screenCentre);

    public static Node Template()
    {
        var frame = new WindowFrame(nameof(EditGameStart), "游戏详情");
        var sheet = frame.AddChild(new ScrollArea(WindowFrame.HeaderHeight, WindowFrame.FooterHeight, onSheet: true));
        var title = new Label("", 44) { Face = FontFace.Heading, Width = TextWidth, ReadsMarkup = false };
        var version = new Label("", Theme.CaptionSize) { Color = Theme.FaintInk, Width = TextWidth, ReadsMarkup = false };
        var summary = new Label { Width = TextWidth, Align = Align.Left, LineSpacing = 18, ReadsMarkup = false };
        var hills = new Sprite(GameArt.Vignette, TextWidth, 132);
        sheet.View.AddChild(new Table(20)).Holding(hills, title, version, new Sprite(Sprites.Flourish, TextWidth, 12), summary);

        var editor = frame.AddChild(new WindowFrame("TitleEditor", "名称和简介") { Active = false });
        var titleField = new TextField("游戏名称", WindowFrame.ContentWidth) { Limit = 30 };
        var summaryField = new TextField("介绍一下你的游戏") { Multiline = true, Limit = 1000 }.At(FieldLeft, 0, Pivot.TopLeft);
        titleField.TellsWhenCut();
        summaryField.TellsWhenCut();
        editor.AddChild(new ScrollArea(WindowFrame.HeaderHeight, WindowFrame.FooterHeight)).View.AddChild(new Table(12)).Holding(
            FieldCaption("名称（最多30字）"), titleField, FieldCaption("简介（最多1000字）"), summaryField);

        var centre = frame.AddChild(new Node("PopUps"));
        centre.Add(new FollowsScreen(screen => centre.WorldPosition = screen.Center));
        // Centres four columns: 0 to 3 land at x = -252, -84, 84 and 252.
        BtnC Tool(string text, int column) => frame.Footer.AddBtn(new Button(text) { FontSize = 26 }
            .Sized(ToolStep - Theme.Padding, Theme.TapSize).At((column - 1.5f) * ToolStep, Pager.Level));

        // m_oEditGame and m_oPingFen take the same footer slot, 0 of 2, so one covers the other if
        // both are visible.
        var page = frame.Add(new EditGameStart(sheet, centre)
        {
            m_oClose = frame.Close,
            m_oTitleO_P = sheet,
            m_oTitleL = title,
            m_oVersion = version,
            m_oExplainL = summary,
            m_oEditTitle = Tool("修改信息", 0),
            m_oUpLoad = Tool("上传版本", 1),
            m_oDownLoad = Tool("下载版本", 2),
            m_oPublish = Tool("发布游戏", 3),
            m_oEditGame = frame.AddFooterButton(new Button("编辑游戏") { Icon = Sprites.Edit }, 0, 2),
            m_oPingFen = frame.AddFooterButton(new Button("评分") { Icon = Sprites.Star }, 0, 2),
            m_oStartGame = frame.AddFooterButton(new Button("开始游戏", ButtonKind.Main) { Icon = Sprites.Play }, 1, 2),
            m_oEnter = frame.Footer.AddBtn(new Widget { Active = false }),
            m_oEditInputP = editor,
            m_oInputTitleN = titleField,
            m_oInputExplain = summaryField,
            m_oUpLoadTitle = editor.AddFooterButton(new Button("上传", ButtonKind.Main)),
            m_oUpLoadTitleBack = editor.Close,
            init_h = 320,
        });
        // Groups the controls that change or publish a game; rating and starting stay out of the
        // list.
        page.list_edit.AddRange(
            [page.m_oEditTitle.Node, page.m_oUpLoad.Node, page.m_oDownLoad.Node, page.m_oPublish.Node, page.m_oEditGame.Node]);
        // Gaining focus opens the box to its full width and to init_h, 320 here; losing it hands
        // over to FlushEditL. Both are methods of the page, so this can only be set once the page
        // exists.
        summaryField.FocusChanged = isFocused => (isFocused ? page.OpenSummaryBox : (Action)page.FlushEditL)();
        return frame;
    }

    private static Label FieldCaption(string text) => Theme.Caption(text).At(FieldLeft + 4, 0, Pivot.Left);

    /// <summary>Gives the summary all the width there is, as it has while it is being written.</summary>
    private void OpenSummaryBox() => m_oEditSP.Size = new Vector2(OpenSummaryWidth, init_h);

    /// <summary>
    /// Reserves Pager.FooterHeight when the game can be edited, because the tool buttons stand at
    /// Pager.Level, and the plain footer height otherwise. It reads m_oD, which has to be set
    /// first.
    /// </summary>
    private void LeaveRoomForButtons() => sheet.Below = m_oD.CanEdit ? Pager.FooterHeight : WindowFrame.FooterHeight;
}

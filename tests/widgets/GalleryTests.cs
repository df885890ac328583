/*
 * Builds three sample pages and saves them as PNG files through a headless player. Page supplies
 * the backdrop and heading, Row fills the scrolled table, and each test adds its own widgets
 * before it calls Screenshot. No test compares pixels: a test fails when the player cannot do a
 * step, when an unhandled error shows at Dispose, or, for the sprites, when anything is logged.
 * xUnit makes a new instance for each test, so no player is shared.
 */
namespace Ostravine.Widgets.Tests;

/// <summary>Draws every widget into artifacts/screenshots, to be looked at. These double as sample templates.</summary>
public sealed class GalleryTests : IDisposable
{
    /// <summary>
    /// Without its markup this must keep at least 40 characters, because the multiline field in
    /// Controls takes that many. The tap there repeats characters 3 to 39, so a change here needs
    /// one there too.
    /// </summary>
    private const string Story = "你在后山拾得一卷残破的《吐纳法》，照着练了三年，竟觉身轻如燕。"
        + "[url=root][028BD0]灵根[-][/url]初显，村里的老人都说：“这孩子，怕是留不住了。”([00FF00]体质+2[-] [FF0000]家境-1[-] [FFEB04]机缘[-])";

    private readonly Player player = new();

    public void Dispose() => player.Dispose();

    [Fact]
    public void Controls()
    {
        player.Show(Page("控件一览",
            Theme.Paragraph(Story, 640).At(0, 500),
            new Label("一行放不下的文字会先缩小，实在放不下才以省略号收尾，绝不越界") { Width = 640, MaxLines = 1, Shrink = true }.At(0, 340),
            Theme.Rule(640).At(0, 305),
            new Button("开始游戏", ButtonKind.Main) { Width = 200 }.At(-220, 250),
            new Button("刷新天赋") { Width = 200, Icon = Sprites.Refresh }.At(0, 250),
            new Button("删除", ButtonKind.Danger) { Width = 200 }.At(220, 250),
            new Button("作者写下的很长很长很长的选项") { Width = 200 }.At(-220, 160),
            Theme.IconButton(Sprites.Minus, ButtonKind.Secondary).At(152, 160),
            Theme.IconButton(Sprites.Plus, ButtonKind.Main).At(226, 160),
            Theme.IconButton(Sprites.Close).At(296, 160),
            new TextField("请输入名称", 200).At(-220, 75),
            new TextField("", 200) { Text = "secret", Password = true }.At(0, 75),
            new Dropdown(200) { Text = "成功", Items = ["成功", "失败"] }.At(220, 75),
            new TextField("", 640) { Multiline = true, Pivot = Pivot.Top, Text = Markup.Strip(Story)[..40] }.At(0, 25),
            new Sprite(Sprites.Well, 640, 480).At(0, -350).Holding(new ScrollView(640, 480)
            {
                Padding = Theme.Padding,
                Children = [new Table { Children = [.. Enumerable.Range(1, 12).Select(Row)] }],
            })));

        // The paragraph and the multiline field both hold this text. Aim tries the label drawn
        // last first, so the tap goes to the field and gives it the focus that the typing below
        // needs.
        player.Tap("后山拾得一卷残破的《吐纳法》，照着练了三年，竟觉身轻如燕。灵根初显，村里的");
        player.Press(Key.End, control: true);
        player.Compose("lao ren");
        // Hovering comes last, since a later tap would take the pointer off the row before the
        // picture.
        player.Hover(player.LabelOf("第2行"));
        player.Screenshot("gallery/controls");

        player.Tap("成功");
        // Screenshot uses the size set here, so the second picture is 900 by 720.
        player.Resize(900, 720);
        player.Screenshot("gallery/wide-window");
    }

    [Fact]
    public void DialogOnATallScreen()
    {
        player.Resize(720, 1560);
        player.Show(Page("对话框", Theme.Paragraph(Story, 640).At(0, 500)));
        // A second Show adds a later child of the root, so the dialog draws over the page.
        player.Show(new Node("Dialog")
        {
            Children =
            [
                Theme.Dim(),
                Theme.Dialog(600, 440).Holding(
                    Theme.Heading("游戏提示").At(0, 155),
                    new Sprite(Sprites.Flourish, 360, 12).At(0, 112),
                    Theme.Paragraph("每刷新五次天赋，可以永久获得一次复活机会。确定要重新开始吗？", 500).At(0, 70),
                    new Button("取消").At(-130, -135),
                    new Button("确定", ButtonKind.Main).At(130, -135)),
                new Sprite(Sprites.Toast, 260, 68).At(0, -340).Holding(new Label("保存成功") { Color = Color.White }),
            ],
        });
        player.Screenshot("gallery/dialog");
    }

    [Fact]
    public void EverySpriteDraws()
    {
        // Five columns stand 136 apart and rows 110 apart. Index 7 gives column 2 and row 1, so x
        // = 272 - 272 = 0 and y = 445 - 110 = 335.
        var cells = Sprites.Names.Order().Select((name, index) => new Node().At(index % 5 * 136 - 272, 445 - index / 5 * 110).Holding(
            new Sprite(name, 84, 56) { Color = new Color(0.7f, 0.7f, 0.7f) }.At(0, 18),
            new Label(name, 16).At(0, -30)));
        player.Show(Page("图样", [.. cells]));
        player.Screenshot("gallery/sprites");
        // Checked after the drawing, so that a line of any level logged by it counts too.
        Assert.Empty(player.Logged);
    }

    private static Node Page(string title, params Node[] content) => Theme.Backdrop()
        .Holding(Theme.Heading(title).At(0, 580), new Sprite(Sprites.Flourish, 420, 12).At(0, 535))
        .Holding(content);

    /// <summary>
    /// The button's own text stays empty because the children carry the content. Twelve rows of 80
    /// exceed the view's 480, so there is something to scroll.
    /// </summary>
    private static Button Row(int number) => new("", ButtonKind.Row)
    {
        Size = new Vector2(608, 80),
        Children =
        [
            new Label($"第{number}行").At(-280, 0, Pivot.Left),
            Theme.Caption("淡墨写的附注").At(240, 0, Pivot.Right),
            Theme.Icon(Sprites.Right, 24, Theme.FaintInk).At(272, 0),
        ],
    };
}

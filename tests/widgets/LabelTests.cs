/*
 * Checks how a label strips markup, breaks lines, measures and shrinks its text, finds links under
 * a tap and reveals letters one by one. Many tests only set properties and read the layout back at
 * once, without a scene or a frame. Those that need frames, input or drawing go through the
 * player, which is created anew for each test and starts the engine for all of them. Expected
 * sizes rest on a Chinese character being as wide as its font size.
 */
namespace Ostravine.Widgets.Tests;

public sealed class LabelTests : IDisposable
{
    private readonly Player player = new();

    public void Dispose() => player.Dispose();

    /// <summary>
    /// A bracket inside a quoted link value does not end the tag, even after an escaped quote.
    /// Unknown, non-hex or unclosed tags print as they stand, while stray closing tags and an empty
    /// link vanish.
    /// </summary>
    [Theory]
    [InlineData("[FF0000]红[-][00ff00FF]绿[-]", "红绿")]
    [InlineData("[url={\"name\":\"a]\\\"]b\"}]链[/url]接", "链接")]
    [InlineData("[天赋] [b] [12345] [GG0000] [] [ [url=x", "[天赋] [b] [12345] [GG0000] [] [ [url=x")]
    [InlineData("多余的[-]结束[/url][url=]", "多余的结束")]
    public void MarkupTakesItsOwnTagsAndLeavesOtherBrackets(string text, string printed) =>
        Assert.Equal(printed, Markup.Strip(text));

    /// <summary>
    /// A comma may not open a line, so in the second row 四 moves down with it. An opening bracket
    /// may not end one, and a number with its sign or a word stays whole.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六", "五", "六")]
    [InlineData("一二三四，五", "四", "五")]
    [InlineData("一二三四。”五", "四", "五")]
    [InlineData("一二三《四》", "《", "》")]
    [InlineData("一二三-10.5", "-", "5")]
    [InlineData("一二 word", "w", "d")]
    [InlineData("一\n二三", "二", "三")]
    public void TheSecondLineStartsWhereChineseAllows(string text, string first, string last)
    {
        // Four characters fit with one unit to spare, so a fifth has to wrap.
        var label = new Label(text) { Width = 4 * Theme.BodySize + 1, Pivot = Pivot.TopLeft };
        // The label hangs from its top left corner and y grows upwards, so the second line's top
        // is negative.
        float secondLine = -(Theme.BodySize + Theme.LineSpacing);

        Assert.Equal((0, secondLine), (label.Locate(first)!.Value.Left, label.Locate(first)!.Value.Top));
        Assert.Equal(secondLine, label.Locate(last)!.Value.Top);
    }

    [Fact]
    public void NoLineStartsWithAClosingMark()
    {
        const string Closing = "，。、；：？！）》〉」』】〕｝］”’…—～·％,.;:?!)]}%~";
        float secondLine = -(Theme.BodySize + Theme.LineSpacing);

        // Each mark comes fifth, where it would open the second line. If 四 has not moved down with
        // it, the mark is reported.
        var startingALine = Closing.Where(mark =>
        {
            var label = new Label($"一二三四{mark}五") { Width = 4 * Theme.BodySize + 1, Pivot = Pivot.TopLeft };
            return label.Locate("四")!.Value.Top != secondLine;
        });

        Assert.Empty(startingALine);
    }

    [Fact]
    public void SizeFollowsTextAndStyleAtOnce()
    {
        var label = new Label("[FF0000]一二三[-]", 30) { LineSpacing = 0 };
        Assert.Equal(new Vector2(90, 30), label.Size);

        label.LetterSpacing = 5;
        label.Text += "\n\n四";
        // Spacing goes only between letters: 3 * 30 + 2 * 5 = 100. The blank line counts, which
        // makes three lines of 30.
        Assert.Equal(new Vector2(100, 90), label.Size);

        label.Width = 70;
        // Two letters take 30 + 5 + 30 = 65 and a third would pass 70, so 一二, 三, the blank line
        // and 四 make four lines. The natural width ignores the wrapping and stays 100.
        Assert.Equal(new Vector2(70, 120), label.Size);
        Assert.Equal((65, 100), (label.PrintedSize.X, label.NaturalWidth));
    }

    [Theory]
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaaa")]
    [InlineData("！！！！！！！！！！！！！！")]
    [InlineData("😀𠀀\t\r\n\0😀😀😀😀😀😀")]
    public void AnyTextStaysWithinTheWidth(string text)
    {
        // These texts offer no ordinary place to break, or hold surrogate pairs and control
        // characters, yet the width must still win.
        var label = player.Show(new Label(text) { Width = 100, Align = Align.Left });

        Assert.True(label.LineCount > 1);
        Assert.Null(label.LinkAt(default));
        Assert.InRange(label.PrintedSize.X, 1, 100);
        // Drawing must also cope with such text; every case overwrites the same picture.
        player.Screenshot("scratch");
    }

    [Fact]
    public void ALongTextShrinksBeforeItIsCut()
    {
        var label = new Label("一二三四五") { MaxWidth = 120, MaxLines = 1, Shrink = true, LineSpacing = 0 };
        // Five characters in 120 units shrink to 24 each, so nothing is cut.
        Assert.Equal((new Vector2(120, 24), false), (label.Size, label.IsCut));

        label.Text = "一二三四五六七八九";
        // Nine would need about 13 units each, so shrinking stops at the smallest size and an
        // ellipsis takes over.
        Assert.Equal((Theme.SmallestSize, true), (label.Height, label.IsCut));
        Assert.NotNull(label.Locate("…"));
        Assert.True(label.Width <= 120);

        // No line limit is set here; the fixed height alone allows two lines.
        var boxed = new Label(new string('字', 100)) { Size = new Vector2(200, 80) };
        Assert.Equal((2, true), (boxed.LineCount, boxed.IsCut));
    }

    [Fact]
    public void AButtonKeepsAnyTextInside()
    {
        var button = new Button("一二三四五六七八");
        Assert.Equal(1, button.Label.LineCount);

        button.Text = new string('字', 50);
        Assert.True(button.Label.Width < button.Width && button.Label.Height <= button.Height);
    }

    [Fact]
    public void ATapFindsTheLinkUnderItAcrossLinesAndScale()
    {
        List<string?> links = [];
        var label = new Label("开头[url=one][028BD0]灵根灵根初[-][/url]显[url=two]仙[/url]") { Width = 150, Align = Align.Left };
        label.Tapped = () => links.Add(label.LinkUnderPointer);
        // The offset and scale make the label convert the pointer's position into its own space
        // before it looks for a link.
        player.Show(new Node { Position = new Vector2(40, -90), Scale = new Vector2(1.5f), Children = [label] });

        foreach (string part in (string[])["开", "灵", "初", "显", "仙"])
            player.Tap(part);

        // Every tap adds one entry, and null stands for a letter outside the links.
        Assert.Equal([null, "one", "one", null, "two"], links);
    }

    [Fact]
    public void ATypewriterCountsLettersNotMarkupAndFinishesOnce()
    {
        int finished = 0;
        var typewriter = new Typewriter { LettersPerSecond = 10, Finished = () => finished++ };
        var label = player.Show(new Label("[FF0000]一二三[-]四五").With(typewriter));

        player.Wait(0.3);
        // 0.3 s at 10 letters a second shows three; counting the colour tag would show fewer.
        Assert.Equal((3, true), (label.VisibleLetters, typewriter.IsWriting));
        player.Wait(0.3);
        // All five letters are out by 0.6 s, so this call must not report the end again.
        typewriter.Finish();
        Assert.Equal((1, false), (finished, typewriter.IsWriting));

        // Restarting hides the letters and lets the end be reported once more, hence two in total.
        typewriter.Restart();
        Assert.Equal(0, label.VisibleLetters);
        typewriter.Finish();
        Assert.True(finished == 2 && label.VisibleLetters >= 5);
    }
}

/*
 * Checks text entry from focus to submission: typing, pasting, selecting, input methods, limits,
 * and the lists that hang from a field. One field is shown by the constructor, and its handlers
 * write each change, submission and change of focus into heard in the order they occur. The Player
 * plays the keyboard, the pointer and the input method, while player.Host stands for the platform
 * side, with the clipboard and the place of the caret, which is null when no field has the focus.
 */
namespace Ostravine.Widgets.Tests;

public sealed class TextFieldTests : IDisposable
{
    private readonly Player player = new();
    private readonly List<string> heard = [];
    private readonly TextField input;

    public TextFieldTests()
    {
        input = new TextField("名称")
        {
            Changed = () => heard.Add(input!.Text),
            Submitted = () => heard.Add("submitted"),
            FocusChanged = focused => heard.Add(focused ? "in" : "out"),
        };
        player.Show(input);
    }

    public void Dispose() => player.Dispose();

    [Fact]
    public void TypingReplacesTheStartingValueAndEnterSubmits()
    {
        input.Text = "[FF0000]账号";
        player.Tap("[FF0000]账号");
        player.Type("修仙");
        Assert.NotNull(player.Host.TextCaret);
        player.Press(Key.Enter);

        // Setting Text from code reports no change, so the list starts with the focus. The first
        // character replaces the whole starting value, each character reports once, and the focus
        // is gone before the submission is heard.
        Assert.Equal(["in", "修", "修仙", "out", "submitted"], heard);
        Assert.Null(player.Host.TextCaret);
    }

    [Theory]
    [InlineData(false, 3, "一𠀀三四", "一𠀀三")]
    [InlineData(false, 0, "一\r\n二\t", "一二")]
    [InlineData(true, 0, "-1a-2.５", "-125")]
    [InlineData(true, 2, "x1y23", "12")]
    public void TypingAndPastingObeyTheSameRules(bool wholeNumbers, int limit, string text, string taken)
    {
        (input.WholeNumbers, input.Limit) = (wholeNumbers, limit);

        player.Fill(input, text);
        Assert.Equal(taken, input.Text);
        // Selects everything, so that the paste replaces the typed text and does not add to it.
        player.Press(Key.A, control: true);
        player.Paste(text);
        Assert.Equal(taken, input.Text);
    }

    // An input method commits an emoji whole, as a paste brings it.
    [Theory]
    [InlineData("一二👍🏽", "一二")]
    [InlineData("一👨\u200D👩\u200D👧", "一")]
    [InlineData("一二e\u0301", "一二")]
    public void AShortenedPasteOrCommitEndsBetweenTheCharactersThatAreSeen(string text, string taken)
    {
        input.Limit = 3;
        player.Tap(input);
        player.Paste(text);
        Assert.Equal(taken, input.Text);
        player.Press(Key.A, control: true);
        player.Send(new TextTyped(text));
        Assert.Equal(taken, input.Text);
    }

    [Fact]
    public void KeysAndThePointerMoveTheCaretAndSelect()
    {
        player.Fill(input, "一二𠀀四五");
        player.Press(Key.Left);
        player.Press(Key.Left, shift: true);
        player.Press(Key.X, control: true);
        player.Press(Key.Backspace);
        player.Press(Key.Home);
        player.Press(Key.V, control: true);
        player.Press(Key.Delete);
        // The keys cut 四, delete the surrogate pair before the caret with one Backspace, paste 四
        // at the start and delete 一 after it.
        Assert.Equal("四二五", input.Text);

        var second = input.Label.Locate("二")!.Value;
        // Starts just right of the character's left edge, so the caret falls before it, and ends
        // beyond the text to select the rest.
        player.Drag(new Vector2(second.Left + 3, 0), new Vector2(400, 0));
        player.Type("方");
        Assert.Equal("四方", input.Text);
    }

    [Fact]
    public void ACompositionShowsAtTheCaretAndCountsOnlyOnceCommitted()
    {
        input.Limit = 3;
        player.Fill(input, "修者");
        player.Press(Key.Left);
        heard.Clear();

        // Four letters exceed the limit of 3, yet they are shown, because a composition is not
        // counted until it is committed.
        player.Compose("xian");
        // During a composition these keys belong to the input method, so the field neither deletes
        // nor submits.
        player.Press(Key.Backspace);
        player.Press(Key.Enter);
        Assert.True(player.Sees("修xian者"));
        Assert.Equal(input.Label.Locate("者")!.Value.Left, player.Host.TextCaret!.Value.Left, 0.01);

        player.Type("仙人");
        // Only one place is left, so 仙 is taken and 人 refused, and the refusal reports no change.
        Assert.Equal(["修仙者"], heard);
    }

    [Fact]
    public void APasswordIsNeitherShownNorCopied()
    {
        input.Password = true;
        player.Fill(input, "secret");
        player.Press(Key.A, control: true);
        player.Press(Key.C, control: true);

        Assert.Equal(("secret", "", false), (input.Text, player.Host.Clipboard, player.Sees("secret")));
    }

    [Fact]
    public void ALongLineSlidesToKeepTheCaretInside()
    {
        player.Fill(input, new string('字', 40));
        // Forty characters are wider than the field, so its text has to slide left here and back
        // again after Home.
        Assert.True(input.WorldBox.Contains(player.Host.TextCaret!.Value.Center));
        player.Press(Key.Home);
        Assert.True(input.WorldBox.Contains(player.Host.TextCaret!.Value.Center));
    }

    [Fact]
    public void AMultilineFieldGrowsAndStaysInView()
    {
        (input.Multiline, input.Pivot) = (true, Pivot.Top);
        var table = new Table { Children = [new Widget(100, 200), input, new Widget(100, 500)] };
        var view = player.Show(new ScrollView(600, 300).Holding(table));

        player.Fill(input, "一二三");
        for (int line = 0; line < 9; line++)
            player.Press(Key.Enter);
        view.ResetPosition();
        Assert.True(input.Height > 10 * Theme.BodySize);
        // Resetting the scroll must not push the caret out of sight while the field has the focus.
        Assert.True(view.WorldBox.Contains(player.Host.TextCaret!.Value.Center));

        // Nine steps up lead from the tenth line to the first, whose end takes the new character.
        for (int line = 0; line < 9; line++)
            player.Press(Key.Up);
        player.Press(Key.End);
        player.Type("四");
        Assert.StartsWith("一二三四\n", input.Text);
        Assert.True(view.WorldBox.Contains(player.Host.TextCaret!.Value.Center));

        player.Fill(input, "");
        Assert.Equal(Theme.TapSize, input.Height);
    }

    [Fact]
    public void FocusGoesWithTabEscapeAPressElsewhereOrTheField()
    {
        var next = player.Show(new TextField().At(0, -100));
        player.Tap(input);
        player.Press(Key.Tab);
        Assert.Same(next, Ui.Focused);

        // The first Escape only leaves the field; the second is the game's back key.
        player.Press(Key.Escape);
        Assert.False(App.Input.WentDown(Key.Escape) || next.IsFocused);
        player.Press(Key.Escape);
        Assert.True(App.Input.WentDown(Key.Escape));

        player.Tap(input);
        // Nothing stands at this point; a press on empty space takes the focus away as well.
        player.TapAt(0, 400);
        Assert.Null(Ui.Focused);

        player.Tap(input);
        input.Destroy();
        player.Frame();
        Assert.Null(player.Host.TextCaret);
    }

    [Fact]
    public void SuggestionsFollowTheTypingAndLeaveTheFocusAlone()
    {
        string[] names = ["修为", "修炼天才", "体质"];
        var suggestions = new PopupList(input) { Picked = name => input.Text = name };
        // Replaces the constructor's handler, so changes are no longer written to heard here.
        input.Changed = () =>
        {
            suggestions.Items = [.. names.Where(name => name.Contains(input.Text))];
            suggestions.Open();
        };

        player.Fill(input, "修x");
        // The list opened at 修, but no name contains 修x, and opening with no items leaves it
        // closed.
        Assert.False(suggestions.IsOpen);
        player.Press(Key.Backspace);
        Assert.True(player.LabelOf("修为").WorldBox.Top < input.WorldBox.Bottom);
        player.Tap("修炼天才");
        // The pick sets Text from code, which does not run Changed; otherwise the list would open
        // again at once.
        Assert.Equal(("修炼天才", true, false), (input.Text, input.IsFocused, suggestions.IsOpen));

        // The items are still those for 修, so 修为 would be visible if the list outlived its hidden
        // field.
        suggestions.Open();
        input.Active = false;
        player.Frame();
        Assert.False(player.Sees("修为"));
    }

    [Fact]
    public void ADropdownOpensWhereThereIsRoomAndReportsThePick()
    {
        string[] items = [.. Enumerable.Range(0, 20).Select(n => $"项{n}")];
        var dropdown = new Dropdown { Text = "项0", Items = items, Picked = heard.Add };
        // Only 40 above the lower edge of the screen, so there is no room for a list below it.
        player.Show(dropdown.At(270, -600));

        player.Tap(dropdown);
        player.ScrollTo("项19");
        player.Tap("项19");
        Assert.Equal("项19", dropdown.Text);
        Assert.Equal(["项19"], heard);

        player.Tap(dropdown);
        // The second tap has to close the list and not open it anew.
        player.Tap(dropdown);
        Assert.False(dropdown.IsOpen);
        dropdown.Items = [];
        player.Tap(dropdown);
        Assert.False(dropdown.IsOpen);
    }
}

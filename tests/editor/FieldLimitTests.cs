/*
 * Measures text fields at and beyond their limits, by pasting, typing and composing. Two tables
 * map a subject to a way of reaching its field and to its limit, one for long texts and one for
 * names, and a theory runs over each. The field is returned with the keyboard focus, because the
 * tests send keys to the game and not to a widget. Text over the limit is cut at the end, and a
 * notice built by Cut is looked for in the log.
 */
using static Ostravine.Editor.Tests.Authoring;
using static Ostravine.Editor.Tests.Visiting;

namespace Ostravine.Editor.Tests;

/// <summary>The long texts that an author writes are cut at their limits, and the author hears of it.</summary>
public class FieldLimitTests
{
    /// <summary>
    /// Must match the notice word for word, since it is compared with whole log lines as well as
    /// waited for.
    /// </summary>
    private static string Cut(int limit) => $"最多可填写{limit}个字，超出的部分已删去";

    /// <summary>The long-text fields: how to reach one, and its limit.</summary>
    private static readonly IReadOnlyDictionary<string, (Func<Game, TextField> Open, int Limit)> Fields =
        new Dictionary<string, (Func<Game, TextField>, int)>
        {
            // Row 1 of an event is its description; row 0, used among the names below, is its
            // name.
            ["event"] = (game => Focused(game, game.OpenEvent("出生").list_type[1].m_oEditName), 150),
            ["talent"] = (game =>
            {
                game.OpenList(EditTF_Pro_JJ_ListE.天赋);
                game.Tap("结实");
                return Focused(game, game.Row("描述").m_oEditName);
            }, 12),
            ["game"] = (game =>
            {
                game.EnterWorkshop();
                game.CreateGame();
                game.Go("修改信息");
                return Focused(game, game.Shown<EditGameStart>().m_oInputExplain);
            }, 1000),
        };

    public static TheoryData<string> Subjects => [.. Fields.Keys];

    /// <summary>The fields of names and other short texts: how to reach one, and its limit.</summary>
    private static readonly IReadOnlyDictionary<string, (Func<Game, TextField> Open, int Limit)> Names =
        new Dictionary<string, (Func<Game, TextField>, int)>
        {
            // The dialog's field is returned without a tap, so it has to hold the focus as soon as
            // the dialog opens.
            ["new talent"] = (game =>
            {
                game.OpenList(EditTF_Pro_JJ_ListE.天赋);
                game.Tap("添加天赋");
                return game.Shown<CharacterWin>().m_oInput;
            }, 5),
            ["event"] = (game => Focused(game, game.OpenEvent("出生").list_type[0].m_oEditName), 10),
            ["game"] = (game =>
            {
                game.EnterWorkshop();
                game.CreateGame();
                game.Go("修改信息");
                return Focused(game, game.Shown<EditGameStart>().m_oInputTitleN);
            }, 30),
        };

    public static TheoryData<string> NamedSubjects => [.. Names.Keys];

    [Theory]
    [MemberData(nameof(Subjects))]
    public void APasteBeyondTheLimitKeepsTheLimitAndSaysSo(string subject)
    {
        using var game = Game.AtTitle(Regular);
        Tables.Package.SetD4Idx("7_0", SmallGame.ShallowCopy<UpdateEventD>());
        var (open, limit) = Fields[subject];
        var field = open(game);

        // Selecting everything makes the paste replace the old text, so the count starts from
        // zero.
        game.Press(Key.A, control: true);
        game.Paste(new string('字', limit));
        Assert.Equal(limit, field.Text.Length);
        // Exactly the limit still fits, and must pass without a notice.
        Assert.DoesNotContain(Cut(limit), game.Logged);

        game.Press(Key.A, control: true);
        // 2000 is twice the largest limit in the table, so it overflows whichever field is under
        // test.
        game.Paste(new string('长', 2000));
        Assert.Equal(new string('长', limit), field.Text);
        game.WaitFor(Cut(limit));
        game.Wait(0.3);
        game.Screenshot($"cut-{subject}");
    }

    [Theory]
    [MemberData(nameof(NamedSubjects))]
    public void ANameTypedBeyondItsLimitIsCutAndSaysSo(string subject)
    {
        using var game = Game.AtTitle(Regular);
        Tables.Package.SetD4Idx("7_0", SmallGame.ShallowCopy<UpdateEventD>());
        var (open, limit) = Names[subject];
        var field = open(game);
        // The bracketed prefix looks like markup but counts as plain characters. With a limit of 5
        // the field must end up holding "[FF00", and the whole text is nine characters longer than
        // the limit.
        string typed = "[FF0000]红" + new string('红', limit);

        game.Press(Key.A, control: true);
        game.Type(typed[..limit]);
        Assert.DoesNotContain(Cut(limit), game.Logged);
        game.Press(Key.A, control: true);
        game.Type(typed);
        Assert.Equal(typed[..limit], field.Text);
        game.WaitFor(Cut(limit));
        game.Wait(0.3);
        game.Screenshot($"cut-name-{subject.Replace(' ', '-')}");
    }

    [Fact]
    public void TypingAndComposingAtTheLimitSayOnceThatNothingMoreFits()
    {
        using var game = Start();
        var field = Fields["event"].Open(game);
        game.Press(Key.A, control: true);
        game.Paste(new string('字', 149));
        game.Type("一");
        // 149 characters plus one reach the limit of 150 without crossing it.
        Assert.DoesNotContain(Cut(150), game.Logged);

        game.Type("二三");
        game.Compose("si");
        game.Type("四");
        // Typed and composed characters past the limit are dropped, and what was already there is
        // not pushed out.
        Assert.Equal(new string('字', 149) + "一", field.Text);
        // Three overflowing inputs in a row share one notice, so fast typing does not fill the
        // queue.
        Assert.Single(game.Logged, Cut(150));
        // The notice is still in sight once its turn in the queue is over.
        game.Wait(1);
        game.Type("六");
        Assert.Single(game.Logged, Cut(150));
        game.WaitOutToasts();

        game.Type("五");
        // Once the notice has gone from sight, a further overflow is announced again, which makes
        // two.
        Assert.Equal(2, game.Logged.Count(line => line == Cut(150)));
    }

    /// <summary>
    /// 998 characters and two beyond the basic plane make 1000 as counted here, but 1002 UTF-16
    /// units. Counting string length would refuse this summary in the field or on the server.
    /// </summary>
    [Fact]
    public void ASummaryThatFitsItsFieldIsTakenByTheServerWhateverItsCharacters()
    {
        using var game = AtWorkshop();
        game.CreateGame();
        // A character beyond the basic plane is one character, as the field and the server's titles count it.
        string summary = new string('长', 998) + "𠀀🏔";
        game.Describe("山中", summary);

        Assert.DoesNotContain(Cut(1000), game.Logged);
        Assert.DoesNotContain("简介不能超过1000个字", game.Logged);
        game.Go("修改信息");
        Assert.Equal(summary, game.Shown<EditGameStart>().m_oInputExplain.Text);
    }

    /// <summary>
    /// Scrolls the field into reach before tapping it, as a tap on a hidden field would not focus
    /// it.
    /// </summary>
    private static TextField Focused(Game game, TextField field)
    {
        game.Tap(game.Reach(field));
        return field;
    }
}

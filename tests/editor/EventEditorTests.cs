/*
 * Exercises the event editor from opening an event to reading it back from the saved file. The
 * editor works on a copy: rows change that copy at once, and a confirmed save checks it, writes it
 * and replaces the stored event. Tests therefore compare the copy in m_oEventD with the stored
 * event, and call ReloadFromFile when the file itself matters. The Rewards helper condenses keys,
 * values and result codes into one string, with spaces between the three lists, bars between
 * options and tildes between the rewards of one option. Chances in f_rand follow the same nesting
 * and must stay in step with the rewards.
 */
using Newtonsoft.Json.Linq;
using static Ostravine.Editor.Tests.Authoring;

namespace Ostravine.Editor.Tests;

public class EventEditorTests
{
    [Fact]
    public void ALongDescriptionKeepsClearOfItsFieldsEdges()
    {
        using var game = Start();
        game.OpenEvent("岔路");
        game.FillRow("描述", new string('路', 100));

        var field = game.Row("描述").m_oEditName;
        var (box, text) = (field.WorldBox, field.Label.WorldBox);
        // World coordinates grow upwards, so the top gap is box minus text and the bottom gap is
        // text minus box.
        Assert.Equal((15, 11, 11), (text.Left - box.Left, box.Top - text.Top, text.Bottom - box.Bottom));
    }

    [Fact]
    public void ADefaultEventIsWrittenAndReadBack()
    {
        using var game = Start();
        game.OpenBrowser();
        game.Tap("新建事件");
        game.FillRow("名称", "拾遗");
        game.Tap(game.Row("描述").m_oEditName);
        game.Press(Key.A, control: true);
        game.Paste("路边有个\"钱袋\"。\n");
        // Leaves a composition unfinished; the text typed next replaces it, so "jian" must not
        // turn up in the stored description.
        game.Compose("jian");
        game.Type("捡起来");
        game.AddSubRow("触发", "年", "2", "<=");
        game.AddSubRow("触发", "结实");
        game.AddSubRow("奖励", "灵石", "悟性*3");
        foreach (var (title, number) in new[] { ("优先级", "-4"), ("次数", "0"), ("间隔", "720"), ("权重", "9") })
            game.FillRow(title, number);
        game.Confirm("保存");
        game.WaitFor("保存成功");
        // A count of 0 is raised to 1, and the field shows the corrected number after the save.
        Assert.Equal("1", game.Row("次数").getEditName());

        ReloadFromFile();
        var saved = Stored("拾遗");
        Assert.Equal("路边有个\"钱袋\"。\n捡起来", saved.explain);
        // Conditions are kept as parallel lists joined by tildes: 年 with 2 and code 6 for "<=",
        // then 结实 with the number 1 and code 2 it gets when none is given.
        Assert.Equal(("年~结实", "2~1", "6~2"), (saved.a_fix_k, saved.a_fix_v, saved.a_fix_type));
        Assert.Equal("灵石 悟性*3 0", Rewards(saved));
        Assert.Equal((-4, 1, 720, 9), (saved.priority, saved.max_time, saved.cd, saved.weight));
        Assert.Null(Tables.Events.getD4Name("事件1"));
    }

    [Fact]
    public void AnOptionEventGetsItsFollowUpFromTheJumpButton()
    {
        using var game = Start();
        var editor = game.OpenEvent("出生");
        game.Tap("选项事件");
        game.Confirm("保存");
        game.Acknowledge("出生 选项事件需填写2个选项");
        game.FillRow("选项2", "大哭");
        game.Confirm("保存");
        game.Acknowledge("2个选项都需填写一个事件分支奖励");
        var followUp = game.AddSubRow("选项2", "啼哭");
        // Option 1 has no reward yet, so 无 holds its place; without it 啼哭 would slide into the
        // first option.
        Assert.Equal("无|啼哭 1|1 0|0", Rewards(editor.m_oEventD));
        game.FillRow("选项1", "微笑");
        // 悟性 is a property, not an event, so there is nothing to jump to and its button is hidden.
        Assert.False(game.AddSubRow("选项1", "悟性").m_oTiaoZhuan.Node.Active);
        game.AddSubRow("选项1", "山顶");

        game.Tap("新建");
        Assert.Equal("啼哭", game.Row("名称").getEditName());
        game.Tap("返回");
        // Leaving the follow-up asks about saving although nothing was edited, because the event
        // does not exist in the table until it is saved.
        game.WaitFor("当前事件为新建事件，是否要保存？");
        game.Tap("保存");
        // Saving the follow-up turns the button of the waiting row from "新建" into "跳转", and the
        // first event is still marked as saved or savable on its own.
        Assert.Equal(("跳转", true), (followUp.getTZ_L().Text, editor.isSave));
        game.Confirm("返回", "保存");

        ReloadFromFile();
        Assert.Equal(["微笑", "大哭"], Stored("出生").action!);
        Assert.Equal("悟性~山顶|啼哭 1~1|1 0~0|0", Rewards(Stored("出生")));
        Assert.Equal("这里填写啼哭的描述", Stored("啼哭").explain);
    }

    [Fact]
    public void AJudgementEventKeepsTheOutcomeOfEachReward()
    {
        using var game = Start();
        game.OpenEvent("山顶");
        game.Tap("判断事件");
        game.Confirm("保存");
        game.Acknowledge("判断事件至少添加一个判断条件");
        game.AddSubRow("判断", "随机", "50");
        game.AddSubRow("奖励", "出生");
        game.Confirm("保存");
        game.Acknowledge("判断奖励 必须至少拥有一个成功和失败的事件奖励");
        game.AddSubRow("奖励", "谷底", judge: "失败");
        game.Confirm("返回", "保存");

        ReloadFromFile();
        // The third list holds the outcomes: 0 for 成功, 1 for 失败, in the order of the rewards.
        Assert.Equal("出生~谷底 1~1 0~1", Rewards(Stored("山顶")));
        Assert.Equal("判断事件", game.OpenEvent("山顶").last_type);
        Assert.Equal(["随机 >= 50"], game.SubRows("判断"));
        Assert.Equal(["出生 成功 1", "谷底 失败 1"], game.SubRows("奖励"));
    }

    /// <summary>
    /// Two passes over each event. The first opens it and goes back, which must leave the stored
    /// event alone; the second makes the rows write themselves into the copy, which must then still
    /// serialize to the same text. Together they show that a row reads and writes its part without
    /// loss.
    /// </summary>
    [Theory]
    [InlineData("starter")]
    [InlineData("sample")]
    public void NoBundledEventChangesByBeingOpenedOrByPassingThroughItsRows(string bundled)
    {
        var file = JObject.Parse(File.ReadAllText(Path.Combine(Storage.ShippedAssetsPath, "workshop", bundled + ".json")));
        using var game = Start(new()
        {
            prop_s = $"{file["properties"]}",
            exp_s = $"{file["realms"]}",
            buff_s = $"{file["talents"]}",
            event_s = $"{file["events"]}",
        });

        // The keys are copied first, so the loop does not depend on the dictionary staying
        // unmodified while events are opened.
        foreach (string name in Tables.Events.getDic().Keys.ToList())
        {
            string before = Json(Stored(name));
            game.OpenEvent(name);
            game.Tap("返回");
            Assert.Equal(before, Json(Stored(name)));

            var editor = game.OpenEvent(name);
            editor.list_type.ForEach(row => row.Save());
            Assert.True(editor.CheckEvent());
            // Rows write out the result codes that an event may leave unsaid.
            editor.m_oEventD.f_r_type = Stored(name).f_r_type is null ? null : editor.m_oEventD.f_r_type;
            Assert.Equal(before, Json(editor.m_oEventD));
            game.Tap("返回");
        }
        Assert.False(File.Exists(Tables.Package.save_path));
    }

    [Fact]
    public void EachOptionKeepsItsRewardsWhileTheOtherIsEdited()
    {
        using var game = Start();
        var edited = game.OpenEvent("岔路").m_oEventD;
        // The tilde separates rewards in the stored text, so it is dropped from the typed number
        // and 谷底 gets plain 2.
        game.Fill(game.Reach(game.Row("选项2").list_e[0].m_oNumInput), "2~");
        Assert.Equal("山顶~灵石|谷底 1~5|2 0~0|0", Rewards(edited));

        game.DeleteSubRow("选项1");
        game.DeleteSubRow("选项1");
        // The first option is now empty and is written as 无, keeping 谷底 in second place.
        Assert.Equal("无|谷底 1|2 0|0", Rewards(edited));
        game.Confirm("保存");
        game.Acknowledge("点击选项1后需有事件奖励");

        game.AddSubRow("选项1", "出生", "");
        game.FillRow("选项1", "");
        game.DeleteSubRow("选项2");
        // Here the second option is the empty one. Nothing follows it, so it is left out instead
        // of being written as 无, and the empty number of 出生 is stored as 0.
        Assert.Equal("出生 0 0", Rewards(edited));
        // The emptied text of the first option is stored as "1", so the second text keeps its
        // position.
        Assert.Equal(["1", "向右"], edited.action!);
    }

    /// <summary>
    /// The kind button toggles: tapping the kind an event already has returns it to the default. 岔路
    /// then keeps its first option only, so "30~100|50" becomes "30~100". 攀崖 keeps its success
    /// reward only, so "30~100" becomes "30". Events without chances stay without them.
    /// </summary>
    [Theory]
    [InlineData("岔路", "选项事件", null, "山顶~灵石 1~5 ", null)]
    [InlineData("岔路", "选项事件", "30~100|50", "山顶~灵石 1~5 ", "30~100")]
    [InlineData("攀崖", "判断事件", null, "山顶 1 0", null)]
    [InlineData("攀崖", "判断事件", "30~100", "山顶 1 0", "30")]
    [InlineData("攀崖", "判断事件", "100~100", "山顶 1 0", "100")]
    public void AnEventSavedAsTheDefaultKindKeepsOnlyTheRewardsThatWereShown(
        string name, string kind, string? chances, string rewards, string? keptChances)
    {
        using var game = Start();
        // Set on the stored event before opening, because the editor takes its copy at that
        // moment.
        Stored(name).f_rand = chances?.Split('|').ToList();
        game.OpenEvent(name);
        game.Tap(kind);
        game.Confirm("保存");
        game.WaitFor("保存成功");
        game.Tap("返回");

        ReloadFromFile();
        // A judgement kept without its row would still be rolled, and send a weak character to rewards no row shows.
        Assert.Equal((rewards, null), (Rewards(Stored(name)), Stored(name).rand_k));
        Assert.Equal(keptChances, Stored(name).f_rand is { } kept ? string.Join('|', kept) : null);
        Assert.Equal("默认", game.OpenEvent(name).last_type);
    }

    /// <summary>What an author does to an event with chances before saving it.</summary>
    private static readonly IReadOnlyDictionary<string, Action<Game>> Edits = new Dictionary<string, Action<Game>>
    {
        ["a shown reward changed in the default kind"] = game =>
        {
            game.Tap("判断事件");
            game.Fill(game.Row("奖励").list_e[0].m_oNumInput, "2");
        },
        ["the default kind reached through the option kind"] = game =>
        {
            // The first tap turns the judgement into an option event, the second switches that off
            // again and lands on the default kind.
            game.Tap("选项事件");
            game.Tap("选项事件");
        },
        ["made an option event"] = game =>
        {
            game.Tap("选项事件");
            game.FillRow("选项2", "放弃");
            game.AddSubRow("选项2", "谷底", "1");
        },
        ["the second option's reward replaced"] = game =>
        {
            game.DeleteSubRow("选项2");
            game.AddSubRow("选项2", "谷底", "1");
        },
        ["a reward added"] = game => game.AddSubRow("奖励", "山顶", "1"),
        ["every reward deleted"] = game =>
        {
            // Both calls name no index, so the second removes the reward that the first one left
            // behind.
            game.DeleteSubRow("奖励");
            game.DeleteSubRow("奖励");
        },
    };

    /// <summary>
    /// Columns are event, edit, chances before, rewards after and chances after. A kept reward
    /// takes its chance along and a new one gets 100: with "30~100" on 攀崖, 山顶 keeps 30 while the
    /// added 谷底 starts at 100, giving "30|100". A list of chances is not created where there was
    /// none, and it disappears with the last reward.
    /// </summary>
    public static TheoryData<string, string, string?, string, string?> ChanceEdits => new()
    {
        { "攀崖", "a shown reward changed in the default kind", "30~100", "山顶 2 0", "30" },
        { "攀崖", "the default kind reached through the option kind", null, "山顶 1 0", null },
        { "攀崖", "the default kind reached through the option kind", "30~100", "山顶 1 0", "30" },
        { "攀崖", "made an option event", null, "山顶|谷底 1|1 0|0", null },
        { "攀崖", "made an option event", "30~100", "山顶|谷底 1|1 0|0", "30|100" },
        { "岔路", "the second option's reward replaced", "30~100|50", "山顶~灵石|谷底 1~5|1 0~0|0", "30~100|100" },
        { "砍柴", "a reward added", "30~100", "体魄~灵石~山顶 1~悟性*2~1 0~0~0", "30~100~100" },
        { "砍柴", "every reward deleted", "30~100", "  ", null },
    };

    [Theory]
    [MemberData(nameof(ChanceEdits))]
    public void ChancesGoWithTheRewardsThatTheAuthorKeeps(
        string name, string edit, string? chances, string rewards, string? keptChances)
    {
        using var game = Start();
        Stored(name).f_rand = chances?.Split('|').ToList();
        game.OpenEvent(name);
        Edits[edit](game);
        game.Confirm("保存");
        game.WaitFor("保存成功");

        ReloadFromFile();
        // A failure's reward that outlives its judgement comes every time, and the last event named wins.
        Assert.Equal((rewards, null), (Rewards(Stored(name)), Stored(name).rand_k));
        Assert.Equal(keptChances, Stored(name).f_rand is { } kept ? string.Join('|', kept) : null);
    }

    /// <summary>For each way a save can be refused: what leads to it, on which event and kind, and what the author is told.</summary>
    public static TheoryData<string, string, string, string> Refusals => new()
    {
        { "出生", "选项事件", "", "出生 选项事件需填写2个选项" },
        { "山顶", "判断事件", "", "判断事件至少添加一个判断条件" },
        { "攀崖", "判断事件", "chances", "每个奖励都需对应一个几率" },
        { "攀崖", "判断事件", "灵石", "该名称已被占用" },
        { "攀崖", "判断事件", "攀 崖", "名称中无法包括空格" },
        { "攀崖", "判断事件", "", "该名称有非法字符，无法使用" },
        { "岔路", "选项事件", "write", PackageWriter.NotSaved },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedSaveLeavesTheCopyAsItWasBeforeThePress(string name, string kind, string cause, string refusal)
    {
        // The cause column has three readings: "chances" spoils the stored chances before opening,
        // "write" blocks the file after opening, and on 攀崖 anything else is typed as the name. The
        // other rows need only the kind button to be refused.
        using var game = Start();
        if (cause == "chances")
            Stored(name).f_rand = ["100~100~100"];
        // Three chances stand against the two rewards of 攀崖, one for success and one for failure,
        // so the check on matching numbers fails.
        var editor = game.OpenEvent(name);
        game.Tap(kind);
        if (cause == "write")
            BlockWrites();
        else if (cause != "chances" && kind == "判断事件" && name == "攀崖")
            game.FillRow("名称", cause);
        // Taken after the edits and before the press, so what the author typed must survive and
        // anything the save prepared must be undone.
        string before = Json(editor.m_oEventD);

        game.Confirm("保存");
        game.WaitFor(refusal);
        // The author is told the reason in words; the name of an internal field must not reach the
        // screen.
        Assert.False(game.Sees("fix_k"));
        Assert.Equal(before, Json(editor.m_oEventD));
    }

    // A refusal names what the author typed, which may look like the markup that a dialog's text would otherwise read.
    [Theory]
    [InlineData("名称", "选项事件", "[FF0000]红 选项事件需填写2个选项")]
    [InlineData("奖励", "", "[-]无 填写错误，没有该属性或事件")]
    public void ARefusalNamesWhatTheAuthorTypedAsTyped(string row, string kind, string refusal)
    {
        // Text in square brackets could be taken for colour markup and vanish, leaving the refusal
        // without the name it complains about.
        using var game = Start();
        game.OpenEvent("出生");
        if (row == "名称")
            game.FillRow(row, "[FF0000]红");
        else
            game.AddSubRow(row, "[-]无", "1");
        if (kind != "")
            game.Tap(kind);

        game.Confirm("保存");
        game.WaitFor(refusal);
    }

    [Theory]
    [InlineData("灵石", "该名称已被占用")]
    [InlineData("山顶", "该名称已被占用")]
    [InlineData("出 生", "名称中无法包括空格")]
    [InlineData("", "该名称有非法字符，无法使用")]
    public void ARefusedNameChangesNothing(string name, string refusal)
    {
        using var game = Start();
        // The whole table is compared, not just 出生, since a refused rename could also damage the
        // event that owns the name.
        string before = Json(Tables.Events.getD());
        game.OpenEvent("出生");
        game.FillRow("名称", name);
        game.Confirm("返回", "保存");

        game.WaitFor(refusal);
        Assert.Equal(name, game.Row("名称").getEditName());
        Assert.Equal(before, Json(Tables.Events.getD()));
        Assert.False(File.Exists(Tables.Package.save_path));
    }

    [Fact]
    public void EditsMadeAfterASaveCanStillBeGivenUp()
    {
        using var game = Start();
        game.OpenEvent("出生");
        game.FillRow("描述", "第一稿");
        game.Confirm("保存");
        game.FillRow("描述", "第二稿");
        game.Confirm("返回", "算了");

        // The first save becomes the new starting point, so giving up drops only the second text.
        Assert.Equal("第一稿", Stored("出生").explain);
    }

    [Fact]
    public void SuggestionsDropUnderTheKeyAndAnEmptiedKeyComesBack()
    {
        using var game = Start();
        for (int number = 1; number <= 25; number++)
            Tables.Events.SetD4Name(EditData.NewOneE(-1, $"修行{number}"), null);
        var edited = game.OpenEvent("出生").m_oEventD;
        var subRow = game.AddSubRow("奖励", "修");

        // 26 keys match, but the list stops at 20: 修为 and the first 19 events.
        Assert.Equal(["修为", .. Enumerable.Range(1, 19).Select(number => $"修行{number}")], subRow.m_oPop.Items);
        // Upwards is positive, so a label top below the field's bottom means the list hangs under
        // the field.
        Assert.True(game.LabelOf("修为").WorldBox.Top < subRow.m_oInput.WorldBox.Bottom);
        game.ScrollTo("修行19");
        game.Tap("修行19");
        Assert.Equal(("修行19 1 0", "跳转", false), (Rewards(edited), subRow.getTZ_L().Text, subRow.m_oPop.IsOpen));

        game.Fill(subRow.m_oInput, "");
        game.Press(Key.Enter);
        // An emptied key falls back to 体魄 with the number 1 once Enter submits it.
        Assert.Equal("体魄 1 0", Rewards(edited));
    }

    [Fact]
    public void SubmittingAnUnchangedKeyStoresOnlyTheRewardsThatAreShown()
    {
        using var game = Start();
        // Marks 灵石 as a failure's reward on an event of the default kind, so only 体魄 has a row.
        // Submitting the row unchanged rebuilds the lists from the rows, which drops the hidden
        // reward.
        Stored("砍柴").f_r_type = ["0~1"];
        var edited = game.OpenEvent("砍柴").m_oEventD;
        game.Tap(game.Row("奖励").list_e[0].m_oInput);
        game.Press(Key.Enter);

        Assert.Equal("体魄 1 0", Rewards(edited));
    }

    [Fact]
    public void TheRowBeingWorkedOnStaysInViewThroughGrowthAndResizing()
    {
        using var game = Start();
        var view = game.OpenEvent("岔路").m_oSV;
        // A field is in view when it lies wholly inside the scroll view; a partly covered one does
        // not count.
        bool IsInView(Widget field) => field.WorldBox.Top <= view.WorldBox.Top && field.WorldBox.Bottom >= view.WorldBox.Bottom;

        for (int added = 0; added < 8; added++)
        {
            game.Tap(game.Reach(game.Row("选项2").m_oAdd.Node));
            game.Wait(0.1);
            Assert.True(IsInView(game.Row("选项2").list_e[^1].m_oInput));
        }
        float scrolled = view.Scrolled;
        game.Drag(view, upwards: -150);
        Assert.True(view.Scrolled < scrolled);

        game.Resize(720, 1700);
        // The view's top keeps its distance of 188 from the screen's top when the height changes.
        Assert.Equal(App.Screen.Area.Top - 188, view.WorldBox.Top, 0.5);
        game.FillRow("权重", "7");
        game.Resize(720, 1280);
        // Shrinking can leave the focused row below the edge, and it must be in view after more
        // typing without being tapped again.
        game.Type("7");
        Assert.True(IsInView(game.Row("权重").m_oEditName));
        game.Confirm("返回", "算了");
    }

    /// <summary>The keys, values and result codes, with a bar between the options.</summary>
    private static string Rewards(EventOneD e) =>
        string.Join(' ', new[] { e.fix_k, e.fix_v, e.f_r_type }.Select(list => string.Join('|', list ?? [])));
}

/*
 * Checks that editors whose save cannot reach the disk report it, keep their data unchanged and
 * can save later. A table of subjects gives each editor a change to make, a gesture that saves it
 * and a test for the result. One theory runs them alike: change, block writing, save and fail,
 * unblock, repeat the same gesture, reload. The editor stays open with the typed change
 * throughout, which is what makes the second attempt possible.
 */
using static Ostravine.Editor.Tests.Authoring;

namespace Ostravine.Editor.Tests;

public class FailedSaveTests
{
    /// <summary>For each editor: making a change, asking for it to be saved, and what the file then holds.</summary>
    private static readonly IReadOnlyDictionary<string, Edit> Edits = new Dictionary<string, Edit>
    {
        ["innate property"] = new(
            game => OpenRow(game, EditTF_Pro_JJ_ListE.属性, "体魄").Type("根骨"),
            game => game.Answer("修改名称"),
            () => Tables.Properties.getBaseDic().ContainsKey("根骨")),
        ["realm"] = new(
            game => OpenRow(game, EditTF_Pro_JJ_ListE.境界, "炼气").Type("123"),
            game => game.Answer("修改寿命"),
            () => Tables.Realms.getD4Idx(1).add_sm == 123),
        ["talent"] = new(
            game => OpenRow(game, EditTF_Pro_JJ_ListE.天赋, "结实").FillRow("稀有度", "2"),
            game => game.Confirm("完成", "保存"),
            () => Tables.Talents.getD4Name("结实")!.lv == 2),
        ["renamed event"] = new(
            game => game.Fill(game.OpenEvent("出生").list_type[0].m_oEditName, "降生"),
            game => game.Confirm("返回", "保存"),
            () => Tables.Events.getD4Name("降生") is not null && Tables.Events.getD4Name("出生") is null),
        ["deleted event"] = new(
            game => game.OpenEvent("出生"),
            game => game.Confirm("删除"),
            () => Tables.Events.getD4Name("出生") is null),
        ["starting save"] = new(
            game =>
            {
                // The added entry goes to the end of the list, which is why the check looks at the
                // last key.
                game.OpenBrowser();
                game.Tap("初始存档");
                game.AddSubRow("奖励", "结实");
            },
            game => game.Confirm("完成", "保存"),
            () => EditSD.getLoadEditSD().list_kv[^1].k == "结实"),
    };

    /// <summary>
    /// Only the names are passed to the theory; the delegates are looked up by name inside it.
    /// </summary>
    public static TheoryData<string> Subjects => [.. Edits.Keys];

    [Theory]
    [MemberData(nameof(Subjects))]
    public void ASaveThatCannotBeWrittenSaysSoChangesNothingAndCanBeTriedAgain(string subject)
    {
        using var game = Start();
        var edit = Edits[subject];
        // Taken before the change, so neither editing nor the failed save may touch the package
        // data in memory.
        string package = Json(Tables.Package.m_oData);
        edit.Change(game);

        BlockWrites();
        edit.Save(game);
        game.WaitFor(PackageWriter.NotSaved);
        // Waiting for the queue to empty lets a wrongly queued success notice reach the log before
        // it is searched.
        game.WaitOutToasts();
        Assert.DoesNotContain("保存成功", game.Logged);
        // Nothing was reloaded, so this reads the tables in memory: a refused save must not leave
        // them ahead of the file.
        Assert.False(edit.IsStored());
        Assert.Equal(package, Json(Tables.Package.m_oData));

        BlockWrites(false);
        edit.Save(game);
        game.WaitFor("保存成功");
        // Replaces the tables with the file's content, so the last check cannot be satisfied by
        // memory alone.
        ReloadFromFile();
        Assert.True(edit.IsStored());
    }

    private static Game OpenRow(Game game, EditTF_Pro_JJ_ListE kind, string row)
    {
        game.OpenList(kind);
        game.Tap(row);
        return game;
    }

    /// <summary>
    /// Save must be repeatable, since it runs twice on one open editor.
    /// </summary>
    private sealed record Edit(Action<Game> Change, Action<Game> Save, Func<bool> IsStored);
}

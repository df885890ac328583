/*
 * Tests the selection list that UIManage.ShowSimpleWin builds from a SimpleSelWinD: its rows and
 * their callbacks, removal of a row, and lists stacked on one another. SimpleSelWin keeps the
 * stack and the memory of the shown tip in static state, reached through getTop, removeAll and
 * Clear. The Open helper places each new list on the current top and steps a frame before the test
 * looks at it.
 */
using static Ostravine.Screens.Tests.Life.Listing;

namespace Ostravine.Screens.Tests;

public class SelectionListTests
{
    private const string Tip = "点名字看说明，点「选择」才算选定。";

    [Fact]
    public void ANameIsALinkOnlyBesideASecondColumnWhichTakesTapsForNothing()
    {
        using var game = Game.AtTitle();
        List<string> calls = [];
        // The first cell may be JSON with a name and a colour or else plain text. "{樵夫" only
        // begins like JSON and must be shown as it is. There is one payload for two rows, so the
        // second row reports an empty one.
        var list = Open(game, new SimpleSelWinD
        {
            colName = ["名称", "状态"],
            sel_listD = [["""{"name":"农夫","show_color":"FF0000"}""", "可执行"], ["{樵夫"]],
            list_go = ["payload"],
            ColCB = (name, _) => calls.Add("name " + name),
            ColCB4_Go = row => calls.Add("named " + row.getIdx()),
            ClickCB = name => calls.Add("choose " + name),
            ClickCB4_Go = row => calls.Add("chosen " + row.getGo()),
        });
        Assert.Equal(["[FF0000]1.农夫[-]", "2.{樵夫"], RowsOf(list).Select(row => row.m_oName.Text));

        // A tap on a name calls ColCB and then ColCB4_Go, whose index counts from 1. The tap on
        // the second cell adds nothing. The second row has no such cell, so its name chooses at
        // once.
        game.Tap("1.农夫");
        game.TapAt(game.LabelOf("可执行").WorldBox.Center);
        game.Tap("选择");
        game.Tap("2.{樵夫");

        Assert.Equal(["name 农夫", "named 1", "choose 农夫", "chosen payload", "choose {樵夫", "chosen "], calls);
    }

    [Fact]
    public void RemovingARowRenumbersTheRestAndReturnsToTheTop()
    {
        using var game = Game.AtTitle();
        var list = Open(game, WindowGallery.List("关注", [.. "abcdefghijklmnop".Select(letter => letter.ToString())]));
        game.ScrollTo("16.p");
        Assert.False(game.Sees("1.a"));

        list.RemoveCol("b");
        game.Frame();

        // Rows stand 95 apart, and c moves up into the place and number of b. Seeing 1.a again
        // proves the return to the top, as it was out of view before.
        Assert.Equal([("1.a", 0), ("2.c", -95), ("3.d", -190)], RowsOf(list).Take(3).Select(row => (row.m_oName.Text, row.Node.Y)));
        Assert.True(game.Sees("1.a"));
    }

    [Fact]
    public void ListsStackAndCloseOneByOneOrAllAtOnce()
    {
        using var game = Game.AtTitle();
        List<string> closed = [];
        foreach (string title in (string[])["一层", "二层", "三层"])
        {
            var content = WindowGallery.List(title, ["甲"]);
            (content.backText, content.m_oWinRemoveCB) = ("离开" + title, () => closed.Add(title));
            Open(game, content);
        }

        game.Tap("离开三层");
        // Only the list on top is found, although two are still open.
        Assert.Equal("二层", Assert.Single(game.All<SimpleSelWin>()).getD().title);
        SimpleSelWin.removeAll();
        game.Frame();

        // 三层 was closed by hand; removeAll then closes the rest from the bottom of the stack
        // upwards.
        Assert.Equal(["三层", "一层", "二层"], closed);
        Assert.Null(SimpleSelWin.getTop());
        Assert.Empty(game.All<SimpleSelWin>());
    }

    [Fact]
    public void TheTipAboutNamesShowsOnceUntilTheStackIsCleared()
    {
        using var game = Game.AtTitle();
        int TipsAfterOpening(Action<TF_ChangeOne>? nameTapped)
        {
            Open(game, new SimpleSelWinD { colName = [""], ColCB4_Go = nameTapped });
            return game.Logged.Count(line => line == Tip);
        }

        // The calls run from left to right and share the log. Without a name callback there is no
        // tip (0), the first list with one brings it (1), and the next adds none (still 1). After
        // Clear it comes again, making 2.
        Assert.Equal([0, 1, 1], [TipsAfterOpening(null), TipsAfterOpening(_ => { }), TipsAfterOpening(_ => { })]);
        SimpleSelWin.Clear();
        Assert.Equal(2, TipsAfterOpening(_ => { }));
    }

    private static SimpleSelWin Open(Game game, SimpleSelWinD content)
    {
        // The node of the current top is passed along, or null if no list is open yet.
        var list = UIManage.GI()!.ShowSimpleWin(content, SimpleSelWin.getTop()?.Node);
        game.Frame();
        return list;
    }
}

namespace Ostravine.Screens.Tests.Life;

/// <summary>What a player does on the life screen.</summary>
internal static class Living
{
    public static BottomMenu Bar => GIM.G<BottomMenu>()!;
    public static MainMidText Feed => GIM.G<MainMidText>()!;
    public static MP_Data Character => SaveData.GI().m_oPlayer;
    public static int Age => SaveData.GI().m_oTimeD.uYear;

    /// <summary>The texts of the entries that are shown, oldest first.</summary>
    public static List<string> Entries =>
        [.. Feed.list_one.Where(entry => entry.Node.Active).Select(entry => entry.m_oL.PlainText)];

    /// <summary>A life of these events, just after the step that it takes by itself.</summary>
    public static Game Live(params EventOneD[] events)
    {
        var game = Game.AtTitle();
        Story.Load(events);
        game.OpenLife();
        return game;
    }

    public static void OpenLife(this Game game)
    {
        MenuManage.GI()!.ShowWin(MenuWinE.游戏);
        game.Wait(0.05);
    }

    /// <summary>Reads for a second, which opens the gate, and presses the advance area.</summary>
    public static void Advance(this Game game, int times = 1)
    {
        for (int press = 0; press < times; press++)
        {
            game.Frame(1);
            game.Tap(Bar.m_oStartC);
        }
    }

    /// <summary>Reads for a second and taps an option, or a button of a window.</summary>
    public static void Choose(this Game game, string text)
    {
        game.Frame(1);
        game.Tap(text);
        game.Wait(0.05);
    }

    public static void WatchAd(this Game game, bool toTheEnd = true)
    {
        game.WaitFor(toTheEnd ? "观看完毕" : "关闭广告");
        game.Tap("关闭广告");
        // A tap where the close button was, this soon, would be taken for the rest of a double tap.
        game.Wait(Ostravine.Ads.Platform.PlaceholderCard.AfterTapSeconds);
    }

    public static void AssertEntriesAreStacked()
    {
        var shown = Feed.list_one.Where(entry => entry.Node.Active).ToList();
        Assert.Equal(Feed.m_oZhanWeiGo.Box.Top - 5, shown[0].Node.Y, 0.01f);
        foreach (var (upper, lower) in shown.Zip(shown.Skip(1)))
            Assert.Equal(upper.Node.Y - upper.Height - 15, lower.Node.Y, 0.01f);
    }
}

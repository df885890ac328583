/*
 * Checks that the talent and point screens stay readable and usable at each window size, with the
 * built-in game, with overlong content and with none at all. Picture fails on cut texts,
 * AssertApart on rows that touch, and taps after ScrollTo show that the far ends of the lists can
 * be reached.
 */
using Ostravine.Screens.Tests.Life;
using static Ostravine.Screens.Tests.Setup.Preparing;

namespace Ostravine.Screens.Tests.Setup;

public class SetupLayoutTests
{
    [Theory]
    [MemberData(nameof(Pictures.Windows), MemberType = typeof(Pictures))]
    public void TheBuiltInGameFits(int width, int height)
    {
        using var game = Game.AtTitle();
        game.Resize(width, height);
        game.Play();
        game.Picture("talents-welcome");
        game.Tap("好的");
        game.Picture("talents");
        // Opened directly, because in play this hint comes only with the fifth refresh ad.
        Talents.ShowReviveWin();
        game.Picture("talents-revive-hint");
        game.Answer("知道了");
        game.Tap("下一步");
        game.Tap("随机分配");
        game.Picture("points");
    }

    [Theory]
    [MemberData(nameof(Pictures.Windows), MemberType = typeof(Pictures))]
    public void LongTextsAndManyPropertiesAreReadableAndWithinReach(int width, int height)
    {
        using var game = Returning();
        LoadGame(Enumerable.Range(0, 10).Select(LongTalent), ["一个名字很长的属性", .. Enumerable.Range(1, 11).Select(i => $"属性{i}")]);
        // With skips in stock, 获得所有天赋 goes straight on to the points and no ad has to be watched.
        SelTianFu.AddSkipAdsT(999, true);
        game.OpenTalents();
        game.Resize(width, height);
        AssertApart(Talents.list_go);
        game.Tap(Talents.list_go[1]);
        game.Picture("talents-long");
        game.ScrollTo(Talents.list_go[^1].Node);
        game.Tap(Talents.list_go[^1]);
        Assert.Equal(2, Chosen.Count);

        game.Tap("获得所有天赋");
        game.Tap("随机分配");
        AssertApart(game.All<TianFuSP>());
        game.Picture("points-long");
        var last = Points.dic_p["属性11"];
        int before = last.GetNum();
        game.ScrollTo(last.Node);
        // The draw has spent all points, so a row at 0 stays at 0 when plus is tapped, and any
        // other row loses one. That is the Math.Max(0, before - 1) expected below.
        game.Tap(before == 0 ? last.m_oAdd : last.m_oSub);
        game.ScrollTo(game.All<TianFuSP>()[^1].Node);
        game.Tap("开始人生");
        Assert.Equal(Math.Max(0, before - 1), Living.Character.getDicNum("属性11"));
    }

    [Fact]
    public void AGameWithoutTalentsOrPointsCanStillBeStarted()
    {
        using var game = AtPoints([], []);
        game.Tap("随机分配");
        game.PictureAtEverySize("points-empty");
        game.Tap("开始人生");
        game.WaitFor("又是一年。");
    }

    /// <summary>
    /// The explanation repeats its sentence index times, so the rows range from an empty text to
    /// nine sentences, and lv runs through 0 to 3.
    /// </summary>
    private static PD_BuffOneD LongTalent(int index)
    {
        var talent = Talent($"万中无一的天赋{index}", index == 0 ? "一个名字很长的属性" : null, 13);
        talent.lv = index % 4;
        talent.explain = string.Concat(Enumerable.Repeat("每逢月圆之夜，修为增长加倍。", index));
        return talent;
    }

    private static void AssertApart(IReadOnlyList<TianFuSP> rows)
    {
        // World Y grows upwards, so the upper row's bottom must have the larger value; rows that
        // merely touch fail too.
        foreach (var (upper, lower) in rows.Zip(rows.Skip(1)))
            Assert.True(upper.Node.Bounds()!.Value.Bottom > lower.Node.Bounds()!.Value.Top);
        Assert.All(rows, row => Assert.True(row.m_oName.Height <= row.m_oLV.Height));
    }
}

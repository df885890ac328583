/*
 * Checks the random helpers of G_Fun and SysFun: chance tests, draws by priority and weight,
 * uniform draws, splits and ranges. Where chance is involved, Repeat draws 10,000 times, and the
 * test either bounds the count or demands that a forbidden result never appears. Requests that
 * cannot be met are expected to give null or -1.
 */
namespace Ostravine.Core.Tests;

public sealed class RandomTests : IDisposable
{
    private const int Draws = 10_000;

    private readonly Sandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    /// <summary>
    /// A rate of 1 in 100 should pass about 100 times in 10,000 and a rate of 30 about 3,000 times;
    /// the bounds leave room for chance. Rates 0 and 100 leave none.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 60, 140)]
    [InlineData(30, 2800, 3200)]
    [InlineData(100, Draws, Draws)]
    public void AChanceTestPassesAtItsRate(int rate, int fewest, int most) =>
        Assert.InRange(Repeat(() => G_Fun.getIsRandIn(rate, 100)).Count(passed => passed), fewest, most);

    [Fact]
    public void PriorityDecidesBeforeWeight()
    {
        // The highest priority, 5, leaves the entries at 1, 2 and 4 with weights 0, 1 and 3. Index
        // 1 can never be drawn, and index 2 gets a quarter of the draws, about 2,500.
        List<RandD> items = [RandD.R(100, 1), RandD.R(0, 5), RandD.R(1, 5), RandD.R(100, -3), RandD.R(3, 5)];
        var picks = Repeat(() => items.IndexOf(G_Fun.getListRand4Weight(items)!));
        Assert.Equal([2, 4], picks.Distinct().Order());
        Assert.InRange(picks.Count(index => index == 2), 2300, 2700);
    }

    [Fact]
    public void NoPriorityBelowTheFloorOfTheSearchIsDrawn()
    {
        // A priority of -999,999 is the lowest that can still be drawn; at -1,000,000 the entry is
        // treated as absent.
        var lowest = RandD.R(1, -999_999);
        Assert.Same(lowest, G_Fun.getListRand4Weight([lowest]));
        var picks = Repeat(() => G_Fun.getListRand4Weight([RandD.R(100, int.MinValue), lowest]));
        Assert.All(picks, pick => Assert.Same(lowest, pick));
        Assert.Null(G_Fun.getListRand4Weight([RandD.R(1, -1_000_000), RandD.R(1, int.MinValue)]));
    }

    [Fact]
    public void ExtremeWeightsAndPrioritiesStillGiveAnAnswer()
    {
        // The two weights add up to 4,294,967,294, which does not fit an int.
        Assert.NotNull(G_Fun.getListRand4Weight([RandD.R(int.MaxValue, 0), RandD.R(int.MaxValue, 0)]));
        // Priority 1 wins but has no weight, and the draw does not fall back to the entry of
        // priority 0.
        Assert.Null(G_Fun.getListRand4Weight([RandD.R(0, 1), RandD.R(5, 0)]));
        Assert.Null(G_Fun.getListRand4Weight<RandD>([]));
    }

    [Fact]
    public void AnEntryWithoutWeightIsNeverDrawn()
    {
        Assert.All(Repeat(() => SysFun.getRandNum(Entries(0, 0, 2, 0))), index => Assert.Equal(2, index));
        Assert.Equal(-1, SysFun.getRandNum(Entries(0, 0)));
        // Two entries are asked for but only one has weight, so the whole request fails and no
        // partial list is returned.
        Assert.Null(SysFun.getListRandomNumO(Entries(0, 4, 0), 2));
    }

    [Fact]
    public void WeightedDrawsDoNotRepeatAndLeaveTheListAlone()
    {
        var entries = Entries(1, 1000, 1);
        Assert.Equal(3, SysFun.getListRandomNumO(entries, 3)!.Distinct().Count());
        Assert.Null(SysFun.getListRandomNumO(entries, 4));
        // Drawing without repeats must not be done by changing the weights of the caller's
        // entries.
        Assert.Equal([1, 1000, 1], entries.Select(entry => entry.weight));
    }

    [Fact]
    public void UniformDrawsMoveItemsOutOfTheList()
    {
        List<int> items = [1, 2, 3, 4, 5];
        var drawn = G_Fun.getListRandom(items, 2)!;
        // Asking for 4 of the remaining 3 gives null and must not take anything out of the list.
        Assert.Null(G_Fun.getListRandom(items, 4));
        Assert.Equal(3, items.Count);
        Assert.Equal([1, 2, 3, 4, 5], items.Concat(drawn).Order());
    }

    [Fact]
    public void ASplitAddsUp()
    {
        Assert.All(Repeat(() => SysFun.getSplitNumList(10, 3)!), parts => Assert.Equal((3, 10), (parts.Count, parts.Sum())));
        Assert.Null(SysFun.getSplitNumList(2, 3));
    }

    [Fact]
    public void RangesHandleTheirOddEnds()
    {
        // Both ends of "1~3" can come up.
        Assert.Equal([1, 2, 3], Repeat(() => (int)SysFun.getMinMaxFloat("1~3")).Distinct().Order());
        Assert.Equal(0, G_Fun.getRangeNum(5, 0, 3));
        // The rate is (15 - 10) / (20 - 10) = 0.5. A value above the range is held at 1, and a
        // range without width gives 1 instead of dividing by zero.
        Assert.Equal(0.5f, SysFun.getRangePreRate(10, 20, 15));
        Assert.Equal(1, SysFun.getRangePreRate(10, 20, 25));
        Assert.Equal(1, SysFun.getRangePreRate(1, 1, 0));
        Assert.Equal(1, SysFun.getRangeRate(10, 20, 1.5f));
    }

    private static List<T> Repeat<T>(Func<T> draw) => [.. Enumerable.Range(0, Draws).Select(_ => draw())];

    private static List<SysRandNumO> Entries(params int[] weights) =>
        [.. weights.Select(weight => new SysRandNumO { weight = weight })];
}

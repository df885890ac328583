/*
 * Plays whole lives of the built-in story automatically and holds their fates, ages and endings to
 * bands, since the outcomes vary. The sandbox field loads the tables before a test body runs, and
 * StorySandbox.Live then plays against those shared static tables. One test first changes the
 * event table through ReviewEdition, so it compares the table before and after as well.
 */
namespace Ostravine.DevTools.Tests;

public sealed class StoryPlayTests : IDisposable
{
    private readonly StorySandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void CarelessLivesLastAndSeldomWin()
    {
        var lives = StorySandbox.Live(200, Policy.Random);

        AssertAllPlayedOut(lives);
        Assert.InRange(lives.Count(life => life.Fate == Fate.Won), 0, 20);
        // Index count / 2 of the sorted ages is the median: of 200 lives, the 101st youngest.
        Assert.InRange(lives.Select(life => life.Age).Order().ElementAt(lives.Count / 2), 40, 150);
    }

    [Fact]
    public void CarefulLivesOftenWinAtAbout250()
    {
        var lives = StorySandbox.Live(80, Policy.Best);

        AssertAllPlayedOut(lives);
        var won = lives.FindAll(life => life.Fate == Fate.Won);
        Assert.InRange(won.Count, 24, 72);
        Assert.All(won, life => Assert.InRange(life.Age, 240, 270));
        Assert.InRange(won.DistinctBy(life => life.Ending).Count(), 3, 4);
    }

    [Fact]
    public void TheReviewEditionDropsOnlyLooseEventsAndStaysPlayable()
    {
        var before = Tables.Events.getDic().Keys.ToList();
        // ToList takes the reward keys now; a lazy query would read the table after events had
        // been dropped.
        var ledTo = StoryAudit.Events.SelectMany(StoryAudit.Rewards).ToList();

        ReviewEdition.Apply(delayYears: true);
        EditData.FlushTag();

        var dropped = before.Except(Tables.Events.getDic().Keys).ToList();
        Assert.Equal(11, dropped.Count);
        Assert.Empty(dropped.Intersect(ledTo));
        Assert.Empty(StoryAudit.UnknownNames());
        Assert.Contains(StoryAudit.Events, e => e is { id: "11018", max_time: 100 });

        var lives = StorySandbox.Live(20, Policy.Best).Concat(StorySandbox.Live(60, Policy.Random)).ToList();
        Assert.Contains(lives, life => life.Fate == Fate.Won);
        // A filler event in a life would mean that a year had nothing left to draw.
        Assert.DoesNotContain(lives, life => life.Fate == Fate.Stuck || life.Seen.Contains(EventG.FillerName));
    }

    private void AssertAllPlayedOut(List<LifeResult> lives)
    {
        Assert.DoesNotContain(lives, life => life.Fate == Fate.Stuck || life.Ending == AutoPlayer.OldAge);
        Assert.Empty(lives.SelectMany(life => life.EmptyYears));
        Assert.Empty(sandbox.Errors);
    }
}

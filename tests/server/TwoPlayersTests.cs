/*
 * Follows a single game from creation through uploads, a password test, publication, rating and
 * sign-in on a second device, and then restarts the server. The private steps must run in the
 * order given, since each builds on the versions, ids and permissions that earlier ones left on
 * the shared server. Uploads are numbered across the steps: three at the start, the fourth after
 * submission and the fifth from the laptop. The marks in the packages show which upload a download
 * returns.
 */
namespace Ostravine.Server.Tests;

/// <summary>One game's whole life, with a second player who tries at each step to do what is not theirs to do.</summary>
public sealed class TwoPlayersTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly Player author;
    private readonly Player other;

    public TwoPlayersTests() => (author, other) = (server.Player("author"), server.Player("other"));

    /// <summary>
    /// Disposing the server also asserts that it logged no failure, so this can fail a test whose
    /// own assertions passed.
    /// </summary>
    public void Dispose() => server.Dispose();

    [Fact]
    public async Task A_game_is_made_tested_published_and_rated_and_all_of_it_survives_a_restart()
    {
        var idx = await CreateUploadAndRollBack();
        await OnlyTheAuthorMayTouch(idx);
        var test = await TestWithPassword(idx);
        var row = await PublishBrowseAndRate(idx, test.g_id);
        // Repeated after publication, because a public game must still not let others edit it or
        // read its versions.
        await OnlyTheAuthorMayTouch(idx);
        var laptop = await SignInOnASecondDevice(idx);

        server.Restart();

        // An unreviewed download gives the latest upload, here the one made from the laptop.
        Assert.Equal("fifth", Player.MarkOf((await laptop.Download(laptop.Uid, idx, reviewed: false)).g_version_d));
        Assert.Equal("2468", (await laptop.Account()).info!.pwd);
        Assert.Equal(["青石巷"], (await other.History()).list_g.Titles());
        // The value returned is the player's previous rating: the 4 given before the restart.
        Assert.Equal(4, (await other.Rate(test.g_id, 5)).pre_s);
        await other.JoinTest(test.g_id, test.pwd).Accepted();
        var played = await other.Play(row).Accepted();
        // Players still get the third upload, marked first, since the fourth and fifth came after
        // the submission.
        Assert.Equal(("first", "巷口老王"), (Player.MarkOf(played.g_version_d), played.nick_name));

        // The uid is what a device acts under, so no record sent to another player may reveal it;
        // rows carry a different, public id.
        Assert.All(other.Heard, reply => Assert.DoesNotContain(author.Uid, reply));
        Assert.All(other.Heard, reply => Assert.DoesNotContain("pwd", reply));
        Assert.All(author.Heard, reply => Assert.DoesNotMatch("uid-of-(other|laptop)", reply));
    }

    private async Task<string> CreateUploadAndRollBack()
    {
        var idx = await author.NewGame();
        var fresh = await author.Download(author.Uid, idx, reviewed: false).Accepted();
        // A new game has id 0 and version 0 until it is submitted or opened for testing and
        // something is uploaded.
        Assert.Equal((true, 0, 0), (fresh.CanEdit, fresh.g_info!.game_id, fresh.g_version_d!.version));
        Assert.Empty((await author.Versions(idx)).list);
        await author.Submit(idx).Refused("先上传");

        await author.Rename(idx, "青石巷", "一条巷子的故事").Accepted();
        Assert.Equal(1, await author.Upload(idx, "first"));
        Assert.Equal(2, await author.Upload(idx, "second"));
        // Rolling back means uploading the content of version 1 again, so version 3 carries the
        // mark first while version 2 stays in the history.
        Assert.Equal(3, await author.Upload(idx, Player.MarkOf(await author.Version(idx, 1))));
        return idx;
    }

    private async Task OnlyTheAuthorMayTouch(string idx)
    {
        await other.Rename(idx, "抢来的").Refused();
        await other.TryUpload(idx, "stolen").Refused();
        await other.Versions(idx).Refused();
        // Version expects a packed reply, so the refusal appears as an exception here.
        await Assert.ThrowsAsync<InvalidDataException>(() => other.Version(idx, 3));
        await other.Submit(idx).Refused();
        await other.OpenTest(idx).Refused();
        await other.Download(other.Uid, idx, reviewed: false).Refused();
        // A guessed uid must not even be confirmed.
        await other.Download(author.Uid, idx, reviewed: true).Refused("没有找到");
        Assert.Empty((await other.OwnGames()).list_g!);
    }

    private async Task<GE_SubmitReviewRC> TestWithPassword(string idx)
    {
        var test = await author.OpenTest(idx).Accepted();
        var publicId = (await author.OwnGames()).list_g![0].g_info!.uid;
        Assert.Empty((await other.Ranking()).list_g!);
        await other.JoinTest(test.g_id, "000000").Refused("密码错误");
        // Knowing the public id and the idx is not enough to fetch a draft before the test has
        // been joined.
        await other.Download(publicId, idx, reviewed: false).Refused();
        await other.Rate(test.g_id, 1).Refused();

        // Joining with the password opens the draft and supplies the public uid and idx needed to
        // download it.
        var found = await other.JoinTest(test.g_id, test.pwd).Accepted();
        var draft = await other.Download(found.uid, found.idx, reviewed: false).Accepted();
        Assert.Equal(("first", 3, false), (Player.MarkOf(draft.g_version_d), draft.g_version_d!.version, draft.CanEdit));
        // Joining gives access to the draft, but there is no reviewed version to hand out yet.
        await other.Download(found.uid, found.idx, reviewed: true).Refused("审核");
        return test;
    }

    private async Task<GE_GetGameListOneRC> PublishBrowseAndRate(string idx, int id)
    {
        // Submitting keeps the id that the game received when its test was opened.
        Assert.Equal(id, (await author.Submit(idx).Accepted()).g_id);
        // Uploaded after the submission, so it must not reach players: the download below still
        // has to be marked first.
        await author.Upload(idx, "fourth");

        var row = Assert.Single((await other.Ranking()).list_g!);
        var played = await other.Play(row).Accepted();
        Assert.Equal(("first", false), (Player.MarkOf(played.g_version_d), played.CanEdit));
        Assert.Equal("一条巷子的故事", played.g_info!.game_summary);
        // The stranger never joined the test, and publication does not open the draft to them.
        await server.Player("stranger").Download(row.g_info!.uid, idx, reviewed: false).Refused();

        await author.Rate(id, 5).Refused("自己");
        Assert.Equal(0, (await other.Rate(id, 2).Accepted()).pre_s);
        Assert.Equal(2, (await other.Rate(id, 4).Accepted()).pre_s);
        var rating = (await other.Ranking()).list_g![0].g_info!.star_info;
        // A second rating by the same player replaces the first: 2 and then 4 count as one rating
        // with a star value of 4, not as two with 6.
        Assert.Equal((1, 4), (rating.num, rating.star));
        return row;
    }

    private async Task<Player> SignInOnASecondDevice(string idx)
    {
        Assert.False((await author.OwnGames()).isZC);
        await author.Register("13579", "2468", "巷口老王").Accepted();
        Assert.True((await author.OwnGames()).isZC);
        await other.Register("13579", "1", "冒名").Refused("已被注册");
        await other.SignIn("13579", "1").Refused();
        // The failed sign-in left this player under its own uid, which has no account.
        await other.Account().Refused();

        var laptop = server.Player("laptop");
        await laptop.SignIn("13579", "2468").Accepted();
        // Number 5 continues the author's count, which shows that the laptop now works on the same
        // game.
        Assert.Equal(5, await laptop.Upload(idx, "fifth"));
        Assert.Empty((await author.Account()).info!.list_uid);
        return laptop;
    }
}

using System.Security.Cryptography;

namespace Ostravine.Server;

/// <summary>The two ways in which a game reaches other players: through review, or as a test behind a password.</summary>
internal static class Publishing
{
    private const int ForReview = 0;
    private const int ForTest = 1;
    private const int MaxTesters = 5;

    // As many as the client's number pad takes.
    private const int PasswordDigits = 6;

    public static GE_SubmitReviewRC Submit(Request request, Store store, bool autoApprove)
    {
        var game = Authoring.OwnGame(request, store, request.Text("idx"));
        var purpose = request.Number("type", ForReview, ForTest);
        if (game.LatestVersion == 0)
            throw new Refusal("请先上传游戏数据，再发布");

        var reply = new GE_SubmitReviewRC { isSuc = true, g_id = store.AssignPublicId(game) };
        if (purpose == ForTest)
        {
            reply.pwd = OpenTest(store, game);
            return reply;
        }

        store.SubmitLatest(game);
        if (autoApprove)
            store.Approve(reply.g_id);
        return reply;
    }

    public static GE_GetTestGameRC JoinTest(Request request, Store store, GuessLimit guesses)
    {
        var game = store.FindGame(request.Number("game_id"));
        if (!guesses.Passes(request, game is null ? null : Guarded(game, request, store)) || game is null)
            throw new Refusal("游戏ID或密码错误");

        var player = store.Enrol(request.Uid);
        if (player != game.Owner)
            store.AddTester(game, player);
        if (store.CountTesters(game) > MaxTesters)
            throw new Refusal($"测试人数已满，最多{MaxTesters}人");

        return new GE_GetTestGameRC { isSuc = true, uid = game.OwnerPublicId, idx = game.Index };
    }

    // A game without a test has no password to guess. Testers join again each time they open the test, so they count apart.
    private static Guarded? Guarded(Game game, Request request, Store store) =>
        store.TestPassword(game) is { } password
            ? new(
                $"test {game.Id}",
                password,
                store.FindPlayer(request.Uid) is var caller && (caller == game.Owner || store.IsTester(game, caller)) ? caller : null,
                "这个测试的密码错误次数太多，请{0}分钟后再试")
            : null;

    // Opening a test again is how an author looks the password up, so it keeps the password and the testers.
    private static string OpenTest(Store store, Game game)
    {
        if (store.TestPassword(game) is { } known)
            return known;

        var password = RandomNumberGenerator.GetString("123456789", PasswordDigits);
        store.SetTestPassword(game, password);
        return password;
    }
}

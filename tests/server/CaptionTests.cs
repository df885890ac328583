/*
 * Checks that the server either keeps a caption character for character or refuses it and leaves
 * the stored one alone. xUnit builds a new instance, and so a new server, for each data row, and
 * InitializeAsync makes the game whose idx the renames need before the test body runs.
 */
namespace Ostravine.Server.Tests;

/// <summary>What a title, a summary or a nickname may hold, which other players and the operator see as it was typed.</summary>
public sealed class CaptionTests : IAsyncLifetime
{
    private readonly TestServer server = new();
    private readonly Player author;
    private string idx = "";

    public CaptionTests() => author = server.Player("author");

    public async Task InitializeAsync() => idx = await author.NewGame();

    public Task DisposeAsync()
    {
        server.Dispose();
        return Task.CompletedTask;
    }

    [Theory]
    [InlineData("《青石巷》：一、二——“三”…！？（完）【续】·「四」", "“老王”·一")]
    [InlineData("青石　巷 ~ 第2版 (上)", "老　王")]
    [InlineData("👨‍👩‍👧‍👦🏳️‍🌈👩🏽‍💻❤️‍🔥🏃‍♂️", "👨‍👩‍👧‍👦")]
    [InlineData("1️⃣#️⃣🇨🇳🏴󠁧󠁢󠁥󠁮󠁧󠁿", "🏴󠁧󠁢󠁷󠁬󠁳󠁿")]
    [InlineData("葛󠄀城", "葛󠄀")]
    [InlineData("\U0001F642\u200D\u2194\uFE0F\U0001F642\u200D\u2195\uFE0F\U0001F3C3\u200D\u27A1\uFE0F", "\U0001F642\u200D\u2194\uFE0F")]
    public async Task Chinese_text_punctuation_and_emoji_are_kept_as_they_were_typed(string title, string nickname)
    {
        // The blank line and the final line break must survive too, so trimming the summary would
        // fail the test.
        var summary = $"{title}\n\n第二段：{title}\n";
        await author.Rename(idx, title, summary).Accepted();
        await author.Register("1", "2", nickname).Accepted();

        var row = Assert.Single((await author.OwnGames()).list_g!);
        Assert.Equal((title, summary), (row.e_info!.game_n, row.e_info.game_summary));
        Assert.Equal(nickname, (await author.Download(author.Uid, idx, reviewed: false)).nick_name);
    }

    /// <summary>
    /// Some of these characters are accepted above inside a complete emoji. Here the joiner stands
    /// between plain characters or at the end, and the tag characters lack either their flag or
    /// their closing U+E007F.
    /// </summary>
    [Theory]
    [InlineData("\u202E戏游")]
    [InlineData("游\u2066戏\u2069")]
    [InlineData("游\u200B戏")]
    [InlineData("游\u200C戏")]
    [InlineData("游\u200D戏")]
    [InlineData("👨\u200D")]
    [InlineData("\uFEFF游戏")]
    [InlineData("游\u00AD戏")]
    [InlineData("游\u2028戏")]
    [InlineData("游\u2029戏")]
    [InlineData("游\t戏")]
    [InlineData("游\r戏")]
    [InlineData("游\u0085戏")]
    [InlineData("游\U000E0067\U000E007F戏")]
    [InlineData("🏴\U000E0067\U000E0062")]
    public async Task Control_and_format_characters_are_refused_in_titles_summaries_and_nicknames(string text)
    {
        // A valid caption is stored first, so the last lines can show that the refused calls
        // changed nothing.
        await author.Rename(idx, "青石巷", "简介").Accepted();

        await author.Rename(idx, text, "简介").Refused("游戏名");
        await author.Rename(idx, "青石巷", $"第一行\n{text}").Refused("简介");
        await author.Register("1", "2", text).Refused("昵称");

        var row = Assert.Single((await author.OwnGames()).list_g!);
        Assert.Equal(("青石巷", "简介", false), (row.e_info!.game_n, row.e_info.game_summary, (await author.OwnGames()).isZC));
    }
}

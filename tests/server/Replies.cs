/*
 * Awaits a reply and asserts its isSuc flag, handing an accepted record back so that calls can be
 * chained.
 */
namespace Ostravine.Server.Tests;

/// <summary>What a test expects of a reply.</summary>
internal static class Replies
{
    public static async Task<T> Accepted<T>(this Task<T> call) where T : GE_NormalRC
    {
        var reply = await call;
        // The server's own tips become the failure message.
        Assert.True(reply.isSuc, reply.tips);
        return reply;
    }

    public static async Task Refused<T>(this Task<T> call, string reason = "") where T : GE_NormalRC
    {
        var reply = await call;
        Assert.False(reply.isSuc);
        // A refusal must carry at least one Chinese character, so empty tips fail even when no
        // reason is given; the default reason, an empty string, is contained in any text.
        Assert.Matches(@"\p{IsCJKUnifiedIdeographs}", reply.tips);
        Assert.Contains(reason, reply.tips);
    }

    /// <summary>The bytes are a plain refusal record.</summary>
    public static async Task Refused(this Task<byte[]> call, string reason = "") =>
        await Task.FromResult(SysFun.Byte2JsonGo<GE_NormalRC>(await call)!).Refused(reason);

    public static string[] Titles(this List<GE_GetGameListOneRC>? rows) => [.. rows!.Select(row => row.e_info!.game_n!)];
}

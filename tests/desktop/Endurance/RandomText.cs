/*
 * Builds random text from three fixed tables and the simulation's tags, with Next choosing the
 * shape, Piece the source and OneOf the item, all by the caller's Random, so that a seed repeats
 * its texts while the tags stay the same.
 */
using Ostravine.Simulation;

namespace Ostravine.Desktop.Tests;

/// <summary>What a careless or mischievous player types.</summary>
internal static class RandomText
{
    private static readonly string[] Numbers =
    [
        "0", "1", "2", "3", "7", "50", "100", "-1", "-100", "007", "0.5", "1,5", "-", "1e308", "1e999", "NaN", "-Infinity", "１２",
        "999999999", "2147483647", "-2147483648", "2147483648", "99999999999999999999999999999999999999999",
    ];

    private static readonly string[] Symbols =
    [
        "~", "_", "&", "=", "|", ":", ",", "%", "#", "?", "*", "/0", "(", "'", "\"", "\\", " ", "\n", "\t", "\0", "../",
        "{0}", "{",
        "[", "[-]", "[FF0000]", "[00FF0080]红[-]", "[url=寿命]", "[/url]", "[url=]链[/url]", "😀", "e\u0301", "\u202E", "null",
    ];

    private static readonly string[] Phrases =
        ["渡口", "你在山中遇见一位老人。", "，。！", "年", "月", "寿命", "随机", "境界", "时间单位", "游戏结束", "游戏胜利", "默认", "abc"];

    /// <summary>
    /// Draws 0 to 13 give one piece, 14 to 18 join two to four pieces drawn separately, and 19
    /// repeats one piece, drawn once, 20 to 399 times.
    /// </summary>
    public static string Next(Random random) => random.Next(20) switch
    {
        < 14 => Piece(random),
        < 19 => string.Concat(Enumerable.Range(0, random.Next(2, 5)).Select(_ => Piece(random))),
        _ => string.Concat(Enumerable.Repeat(Piece(random), random.Next(20, 400))),
    };

    /// <summary>
    /// An empty tag_s sends a 2 on to the phrases, since OneOf throws on an empty list.
    /// </summary>
    private static string Piece(Random random) => random.Next(4) switch
    {
        0 => random.OneOf(Numbers),
        1 => random.OneOf(Symbols),
        2 when EditData.tag_s.Count > 0 => random.OneOf(EditData.tag_s),
        _ => random.OneOf(Phrases),
    };

    public static T OneOf<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];
}

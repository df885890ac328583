/*
 * Pins down the text helpers of G_Fun and SysFun: how numbers are written for the player, how
 * times fall into days, and how lists, pairs and tagged pieces are read from strings. Nearly all
 * are plain calls with a text or number in and a result out, and the rows of data hold the edge
 * cases. Only the test of gains on screen needs a sandbox, because that result depends on a shared
 * setting.
 */
namespace Ostravine.Core.Tests;

public class TextTests
{
    /// <summary>
    /// 1.005 is stored slightly below its written value and must still round up to 1.01. Rounding
    /// that changes the number keeps its zeros, as in 2.00, while 1.5 is not padded. A negative
    /// count of decimals means no rounding, and a value rounded to zero loses its minus.
    /// </summary>
    [Theory]
    [InlineData(3, 2, "3")]
    [InlineData(1.5, 2, "1.5")]
    [InlineData(1.2345, 2, "1.23")]
    [InlineData(1.005, 2, "1.01")]
    [InlineData(1.999, 2, "2.00")]
    [InlineData(2.5, 0, "3")]
    [InlineData(0.1 + 0.2, 2, "0.3")]
    [InlineData(1.0 / 3, -1, "0.333333333333333")]
    [InlineData(-0.001, 2, "0.00")]
    [InlineData(-0.0, 2, "0")]
    [InlineData(double.NaN, 2, "NaN")]
    public void NumbersTakeTheirShortestForm(double number, int decimals, string expected) =>
        Assert.Equal(expected, G_Fun.NumToString(number, decimals));

    /// <summary>
    /// Shortening starts above 1000 and above 1000000, not at them. Digits are cut, not rounded, to
    /// four characters with sign and point: 12345 gives 12.345, then "12.3", and -2500 gives
    /// "-2.5". A point left at the end is dropped, and whole digits are kept however long, as in
    /// -2147M.
    /// </summary>
    [Theory]
    [InlineData(1000, "1000")]
    [InlineData(1001, "1.00K")]
    [InlineData(12345, "12.3K")]
    [InlineData(123456, "123K")]
    [InlineData(1000000, "1000K")]
    [InlineData(1000001, "1.00M")]
    [InlineData(999999999, "999M")]
    [InlineData(-2500, "-2.5K")]
    [InlineData(-25000, "-25K")]
    [InlineData(-1000000, "-1000K")]
    [InlineData(-1000001, "-1.0M")]
    [InlineData(int.MinValue, "-2147M")]
    [InlineData(12345678901234, "12345678M")]
    [InlineData(double.PositiveInfinity, "Infinity")]
    public void LargeNumbersAreShortenedWithoutLosingWholeDigits(double number, string expected) =>
        Assert.Equal(expected, G_Fun.NumToString4Show(number));

    [Theory]
    [InlineData(0.5, "0.5", "0.5")]
    [InlineData(1000, "+1000", "+1000")]
    [InlineData(1500, "+1.50K", "+1500")]
    [InlineData(3e9, "+3000M", "+3000000000")]
    [InlineData(-5000, "-5000", "-5000")]
    public void OnlyGainsOnScreenAreShortened(double amount, string onScreen, string inFull)
    {
        using var sandbox = new Sandbox();
        Assert.Equal(onScreen, G_Fun.NumToString4DB_Show(amount, 2, true));
        Assert.Equal(inFull, SysFun.NumToString4DB_Show(amount, 2, true));
        // Off the client nothing is shortened, so G_Fun must then agree with the full form of
        // SysFun.
        Game_KV.GI().bIsClient = false;
        Assert.Equal(inFull, G_Fun.NumToString4DB_Show(amount, 2, true));
    }

    /// <summary>
    /// The separator stands between sign and digits, and zero gets neither sign nor separator. The
    /// shortened form drops the decimals of small numbers, so 0.4 becomes "+0".
    /// </summary>
    [Theory]
    [InlineData(0, " ", false, "0")]
    [InlineData(-0.5, " ", false, "- 0.5")]
    [InlineData(0.4, "", true, "+0")]
    [InlineData(-1500, "", true, "-1.50K")]
    public void TheSeparatorFollowsTheSign(double amount, string separator, bool shortened, string expected) =>
        Assert.Equal(expected, G_Fun.NumAddOrSubString(amount, separator, shortened));

    [Fact]
    public void DaysChangeAtLocalMidnight()
    {
        var midnight = G_Fun.ConvertDateTimeToInt(new DateTime(2026, 3, 4, 0, 0, 0, DateTimeKind.Local));
        // One second before midnight belongs to the day before, and 86399 = 24 * 3600 - 1 seconds
        // after it is still the same day.
        Assert.False(SysFun.isSameDay4Int(midnight - 1, midnight));
        Assert.True(SysFun.isSameDay4Int(midnight, midnight + 86399));
    }

    [Fact]
    public void PartsAreSplitWithTheEmptyOnesKept()
    {
        Assert.Equal(["a", "", "b"], G_Fun.getListS<string>("a~~b"));
        Assert.Equal([""], G_Fun.getListS<string>(""));
        Assert.Equal([1, -2], G_Fun.getListS<int>("1~-2"));
        Assert.Equal([0.5, 100], G_Fun.getListS<double>("0.5~1e2"));
        // An element type that is not supported gives an empty list and no exception, unlike a
        // part that cannot be parsed.
        Assert.Empty(G_Fun.getListS<float>("1"));
        Assert.Throws<FormatException>(() => G_Fun.getListS<int>("1.5"));
        Assert.Throws<FormatException>(() => G_Fun.getListS<double>("1,5"));
    }

    [Fact]
    public void ListEntriesThatAreMissingEmptyOrThePlaceholderGiveNull()
    {
        List<string> entries = ["1_2", "无", ""];
        Assert.Equal([1, 2], SysFun.getInt_List(entries, 0, "无"));
        // Index 1 holds the placeholder, 2 is empty and 3 lies past the end; all three give null.
        Assert.All([1, 2, 3], index => Assert.Null(SysFun.getStringList(entries, index, "无")));
    }

    [Fact]
    public void PairsNeedTwoParts()
    {
        Assert.Equivalent(new KeyIntValueS("寿命", 5), SysFun.getKeyIntV("寿命-5"));
        Assert.Equivalent(new MinMaxFloatD { min = 0.5f, max = 2 }, SysFun.getMinMaxFloatD("0.5~2"));
        Assert.Null(SysFun.getMinMaxFloatD("1~2~3"));
        // The result is not the mean of both numbers, which would be 7.5.
        Assert.Equal(12, SysFun.AVG_S2Num("10~5"));
        Assert.Throws<IndexOutOfRangeException>(() => SysFun.getKeyIntV("寿命"));
    }

    /// <summary>
    /// The end is sought only after the key, so the leading bracket is passed over. Without keepEnd
    /// the end mark stays in the remaining text. If the key or an end after it is missing, the
    /// piece is empty and the text stays as it was.
    /// </summary>
    [Theory]
    [InlineData("(", false, false, "b", ")c")]
    [InlineData("(", true, true, "(b)", "c")]
    [InlineData("[", false, false, "", ")a(b)c")]
    [InlineData("c", false, false, "", ")a(b)c")]
    public void ExtractionWalksThroughAText(string key, bool keepKey, bool keepEnd, string piece, string rest)
    {
        var data = ")a(b)c";
        Assert.Equal(piece, SysFun.getStringByKeyAndEnd(ref data, key, ")", keepKey, fixData: true, keepEnd));
        Assert.Equal(rest, data);
    }

    /// <summary>
    /// The tag must open the text: a leading space gives an empty payload, while a missing closing
    /// bracket is accepted.
    /// </summary>
    [Theory]
    [InlineData("[url=abc]label[/url]", "abc")]
    [InlineData("[url=abc", "abc")]
    [InlineData(" [url=abc]label[/url]", "")]
    [InlineData(null, "")]
    public void ALinkGivesItsPayload(string? text, string payload) => Assert.Equal(payload, G_Fun.getUrlBaseS(text));
}

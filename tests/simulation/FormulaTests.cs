/*
 * Checks the arithmetic behind written values, where tildes separate formulas and names stand for
 * the hero's numbers. CalStringFun throws when no finite value comes out, whereas getV4Cal logs
 * the failure and puts 0 in its place.
 */
using System.Data;

namespace Ostravine.Simulation.Tests;

public class FormulaTests
{
    /// <summary>
    /// With 修为 7 and 债 -3, 修为*2 is 14 and 1-债 is 1-(-3) = 4, so a negative value must keep its sign
    /// after a minus. Unknown names count as 0 without a log entry; division by zero, overflow and
    /// broken syntax are logged. Empty text gives null.
    /// </summary>
    [Theory]
    [InlineData("10~修为*2~abc", "10~14~0", false)]
    [InlineData("2*-3~-5+1~2+-x", "-6~-4~2", false)]
    [InlineData("7/2~1 + 修为 * 2~修为%4~0.1+0.2", "3.5~15~3~0.3", false)]
    [InlineData("1-债~寿命/2", "4~30", false)]
    [InlineData("Len('abc')~NaN", "0~0", false)]
    [InlineData("1/0~5", "0~5", true)]
    [InlineData("1%0", "0", true)]
    [InlineData("2+", "0", true)]
    [InlineData("1e308*10", "0", true)]
    [InlineData("", null, false)]
    public void Values_are_worked_out_for_the_character_and_a_failed_one_counts_as_0(string text, string? result, bool isLogged)
    {
        using var world = new World().Load();
        (world["修为"], world["债"]) = (7, -3);

        Assert.Equal(result, Calculate.getV4Cal(text));
        Assert.Equal(isLogged, world.Errors.Any(line => line.StartsWith("getV4Cal Error")));
    }

    [Fact]
    public void A_formula_without_a_finite_value_fails_its_caller()
    {
        // The missing x counts as 0, so the formula becomes 1/0.
        var error = Assert.Throws<EvaluateException>(() => Calculate.CalStringFun(new Dictionary<string, double>(), "1/x"));

        Assert.Equal("奖励填写的公式无法计算", error.Message);
    }

    [Fact]
    public void No_text_however_long_or_odd_escapes_as_an_error()
    {
        using var world = new World().Load();
        string[] pieces =
            ["+", "-", "*", "/", "%", " ", "0", "1.5", ".", "e", "1e308", "2147483647", new('9', 29), "(", "'", "\t", "\0"];
        var random = new Random(1);

        // A sum of 200,000 terms ends as 0 and must not exhaust the stack, which no catch could
        // handle.
        Assert.Equal("0", Calculate.getV4Cal(string.Join('+', Enumerable.Repeat(1, 200_000))));
        for (int attempt = 0; attempt < 5000; attempt++)
        {
            string text = string.Concat(random.GetItems(pieces, random.Next(1, 8)));
            Assert.True(double.IsFinite(double.Parse(Calculate.getV4Cal(text)!)), text);
        }
    }
}

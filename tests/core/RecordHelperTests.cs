/*
 * Covers the helpers that check, copy, print and fill records, largely by reflection on their
 * fields. The strict helpers throw on a mismatch, a duplicate or an unknown field, while the
 * lenient ones log, return null or return false. Row inherits weight and priority from RandD, and
 * Source and Target are unrelated types with equal field names, so both inherited fields and
 * matching by name are exercised.
 */
namespace Ostravine.Core.Tests;

public class RecordHelperTests
{
    [Fact]
    public void ParallelListsMustHaveOneShape()
    {
        List<string> keys = ["a~b", "c"], values = ["1~2", "3"], flat = ["1", "2"];
        // With true the parts between "~" are compared as well: "a~b" and "1~2" have two each.
        // With false only the lengths of the lists count, so flat and even a list of int pass.
        G_Fun.CompareListNum("row", [keys, values], true);
        G_Fun.CompareListNum("row", [keys, flat, new List<int> { 1, 2 }], false);

        // flat has two rows like the others, but its first row has one part where "a~b" has two.
        var error = Assert.Throws<InvalidDataException>(() => G_Fun.CompareListNum("row", [keys, values, flat], true));
        Assert.Equal("CompareListNum Check Failed", error.Message);
        Assert.Throws<ArgumentNullException>(() => G_Fun.CompareListNum("row", [keys, null], false));
    }

    [Fact]
    public void TheLenientShapeCheckLogsOnlyTheFirstMismatch()
    {
        using var sandbox = new Sandbox();
        // Null entries do not throw here, unlike in the strict check, and a mismatch is logged as
        // a single line without an exception.
        SysFun.CompareListGoNum("row", [null, null, new List<int>(), new List<int> { 1 }]);
        Assert.Equal(["row error2"], sandbox.Errors);
    }

    [Fact]
    public void DictionaryHelpersCreateAbsentEntries()
    {
        Dictionary<string, int> counts = [];
        G_Fun.AddDicIntNum(counts, "x", 3);
        // An absent entry counts as 0 and a negative amount subtracts, so 3 and then -1 leave 2.
        G_Fun.AddDicIntNum(counts, "x", -1);
        Assert.Equal(2, counts["x"]);

        Dictionary<string, Dictionary<int, string>> nested = [];
        SysFun.addToDicDic("x", "first", 1, nested);
        // The inner key 1 is already taken under "x", and a duplicate throws instead of replacing
        // the first value.
        Assert.Throws<ArgumentException>(() => SysFun.addToDicDic("x", "second", 1, nested));
        Assert.Null(SysFun.getDicDefaultGo(nested, "y"));
        // With isNew the new inner dictionary is also stored, so later additions to the returned
        // one are seen in nested.
        Assert.Same(SysFun.getDicDefaultGo(nested, "y", isNew: true), nested["y"]);
    }

    [Fact]
    public void FieldsAreReachedByNameInheritedOnesToo()
    {
        var row = new Row();
        SysFun.SetObjFromField("weight", row, 7);
        Assert.Equal(7, row.weight);
        Assert.Equal(typeof(string), SysFun.GetObjFromFieldType("name", row));
        Assert.Throws<MissingFieldException>(() => SysFun.GetObjFromField("height", row));
        // The value must already have the field's type; the text "7" is not converted to a number.
        Assert.Throws<ArgumentException>(() => SysFun.SetObjFromField("weight", row, "7"));
    }

    [Fact]
    public void TextsBecomeValuesOfAType()
    {
        // Parts are split at "_" and rounded to int with halves going to the even neighbour: 2.5
        // gives 2 and 3.5 gives 4.
        Assert.Equal(new List<int> { 2, 2, 4 }, SysFun.GetObjectFromS("1.6_2.5_3.5", typeof(List<int>)));
        // Only "1" means true; even the text "true" gives false.
        Assert.Equal(new List<bool> { true, false, false }, SysFun.GetObjectFromS("1_0_true", typeof(List<bool>)));
        var pairs = new Dictionary<string, string> { ["a"] = "b" };
        Assert.Equal(pairs, SysFun.GetObjectFromS("a_b", pairs.GetType()));
        Assert.Throws<FormatException>(() => SysFun.GetObjectFromS("a_b_c", pairs.GetType()));
        // A target type that is not supported gives null instead of an error.
        Assert.Null(SysFun.GetObjectFromS("1", typeof(long)));
    }

    [Fact]
    public void DumpsSkipDefaultsAndPlainCopiesSkipLists()
    {
        var row = new Row { name = "x", items = [1, 2], weight = 5 };
        // Priority is 0 and therefore left out. Each list item is followed by a space, which
        // explains the two spaces before the bar.
        Assert.Equal("name x | items 1 2  | weight 5", SysFun.PrintObjFields(row));

        var copy = new Row();
        // The list is not copied, so items is missing from the final dump. The second copy
        // replaces weight 5 with 1 and sets priority, but leaves name alone because RandD has no
        // such field.
        SysFun.ShallowAutoCopy(row, copy);
        SysFun.ShallowAutoCopy(RandD.R(1, 2), copy);
        Assert.Equal("name x | weight 1 | priority 2", SysFun.PrintObjFields(copy));
    }

    [Fact]
    public void APlainCopyTakesStaticFieldsByNameAndLeavesFixedOnesAlone()
    {
        (Source.shared, Target.shared) = (7, 0);

        SysFun.ShallowAutoCopy(new Source(), new Target());

        // shared is overwritten with 7, while the readonly field keeps its own 2 instead of taking
        // the 5 from Source.
        Assert.Equal((7, 2), (Target.shared, Target.Fixed));
    }

    [Fact]
    public void AFolderIsCopiedByPatternWithoutOverwriting()
    {
        using var sandbox = new Sandbox();
        var (source, copy) = (Path.Combine(sandbox.Host.DataPath, "source"), Path.Combine(sandbox.Host.DataPath, "copy"));
        // Each file contains its own name, so the contents read back below tell which files were
        // copied.
        foreach (var name in new[] { "a.json", "hidden.json", "b.txt", "inner/c.json" })
            Storage.Write(Path.Combine(source, name), name);

        Assert.True(SysFun.CopyDirectory(source, copy, false, "*.json", [Path.Combine(source, "hidden.json")]));
        var copied = Directory.GetFiles(copy, "*", SearchOption.AllDirectories).Select(File.ReadAllText);
        Assert.Equal(["a.json", "inner/c.json"], copied.Order());
        // The files are already there and overwriting is off, so the second copy reports false.
        Assert.False(SysFun.CopyDirectory(source, copy, false));
    }

    private sealed class Source
    {
        public static int shared;
        public static readonly int Fixed = 5;
    }

    private sealed class Target
    {
        public static int shared;
        public static readonly int Fixed = 2;
    }

    public class Row : RandD
    {
        public string? name;
        public List<int>? items;
    }
}

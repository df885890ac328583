/*
 * Pins down the JSON that G_Fun and SysFun write and how they read it back: defaults are left out,
 * member names and texts are kept as they are, and values set by a constructor survive absent
 * members. Row starts with type defaults in its fields, while Preset starts with other values, so
 * the two show the writing and the reading side of the same rule.
 */
using Newtonsoft.Json;

namespace Ostravine.Core.Tests;

public class JsonTests
{
    [Fact]
    public void DefaultsAreLeftOutAndTheRestKeepsItsForm()
    {
        Assert.Equal("{}", G_Fun.getObToJosn(new Row()));

        // The unset flag is missing from the result, the enum is written as its number and the
        // inner row shrinks to {}. The line break and quotes are escaped, but 寿 stays readable.
        var row = new Row { text = "寿\n\"命\"", amount = 5, language = LanguageE.英语, rows = new() { [1] = new Row() } };
        Assert.Equal(
            """{"text":"寿\n\"命\"","amount":5.0,"language":1,"rows":{"1":{}}}""", SysFun.Byte2String(SysFun.JsonGo2Byte(row)));
    }

    [Fact]
    public void TheVersionReplyIsAGlobalRecordWithItsOwnMemberNames()
    {
        // An empty list is not a default value, so list_ads_e is still written as [].
        var reply = new MudVersionData { version = 3, add_score = 2, m_sh_type = sh_type.TapTap, list_ads_e = [] };
        Assert.Null(typeof(MudVersionData).Namespace);
        Assert.Equal("""{"version":3,"add_score":2,"m_sh_type":1,"list_ads_e":[]}""", G_Fun.getObToJosn(reply));
    }

    [Fact]
    public void IndentedTextHasTwoSpacesAndPlainLineFeeds() => Assert.Equal(
        "{\n  \"amount\": 1.5,\n  \"rows\": {}\n}", G_Fun.getObToJosn(new Row { amount = 1.5, rows = [] }, Formatting.Indented));

    /// <summary>
    /// Zero and null count as defaults on reading too: "level":0 leaves -1 in place and
    /// "items":null leaves [1]. A stored 0 therefore cannot replace a preset of another value.
    /// Unknown members are passed over, and the text "3" is converted to a number.
    /// </summary>
    [Theory]
    [InlineData("{}", -1)]
    [InlineData("""{"level":0,"items":null,"unknown":[1]}""", -1)]
    [InlineData("""{"level":3}""", 3)]
    [InlineData("""{"level":"3"}""", 3)]
    public void ADefaultOrAbsentValueKeepsWhatTheConstructorSet(string json, int level)
    {
        var preset = G_Fun.getObFromJosn<Preset>(json)!;
        Assert.Equal(level, preset.level);
        Assert.Equal([1], preset.items);
    }

    [Fact]
    public void ListsAreFilledInPlaceButNeverThroughAGetter()
    {
        // View has no setter but is written all the same. On reading, the list from "items" is
        // added to the [1] set by the constructor, giving [1, 1]; filling through View as well
        // would add a third 1.
        var json = G_Fun.getObToJosn(new Preset());
        Assert.Equal("""{"level":-1,"items":[1],"View":[1]}""", json);
        Assert.Equal([1, 1], SysFun.getObFromJosn<Preset>(json)!.items);
    }

    [Fact]
    public void AuthorsTextsAndNamesHaveNoSpecialMeaning()
    {
        // Newtonsoft.Json by default treats $id and $type as metadata and turns date-like texts
        // into dates. Either would change this text on its way through the dictionary.
        const string json = """{"$id":"2020-01-02T03:04:05+08:00","$type":"System.Object"}""";
        Assert.Equal(json, G_Fun.getObToJosn(G_Fun.getObFromJosn<Dictionary<string, object>>(json)));
    }

    [Theory]
    [InlineData("""{"amount":""")]
    [InlineData("""{"amount":"many"}""")]
    [InlineData("{} and more")]
    public async Task AMalformedTextIsAnErrorAndLeavesTheReaderFree(string json)
    {
        Assert.ThrowsAny<JsonException>(() => G_Fun.getObFromJosn<Row>(json));
        // The next read runs through Task.Run because a lock left held by the failed read could be
        // entered again by its own thread but would stall another one.
        Assert.Null(await Task.Run(() => G_Fun.getObFromJosn<Row>("null")));
    }

    [Fact]
    public void APayloadNamesExactlyItsOwnType()
    {
        // The copy is requested as the base type JsonCV yet still names Payload. isType compares
        // exactly, so the base type is refused although Payload derives from it.
        var read = SysFun.CopyGoFromJosn<JsonCV>(new Payload())!;
        Assert.True(read.isType(typeof(Payload)));
        Assert.False(read.isType(typeof(JsonCV)));
    }

    public class Payload : JsonCV;

    public class Row
    {
        public string? text;
        public double amount;
        public bool flag;
        public LanguageE language;
        public Dictionary<int, Row>? rows;
    }

    public class Preset
    {
        public List<int> View => items;

        public int level = -1;
        public List<int> items = [1];
    }
}

/*
 * Checks the three sources of configuration: the Game_KV settings, the build settings file and the
 * table of display texts. Settings are set by name from NAME=VALUE texts, and the files must be
 * refused with a message that names the trouble. For the texts, a test writes its own table into
 * the sandbox's data folder or uses the shipped one, calls init, and then looks texts up by their
 * tag. Game_KV and MultiLang are shared instances, so each test works within a sandbox of its own.
 */
namespace Ostravine.Core.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly Sandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    /// <summary>
    /// The address a new Game_KV starts with counts as public, and the one set here does not.
    /// Record mode survives on both.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyThePublicServerClearsDeveloperFlags(bool isPublic)
    {
        var settings = new Game_KV { isTmpTest = true, isHideEvent = true, isRecordMode = true };
        if (!isPublic)
            settings.m_sURL = "192.0.2.1";
        settings.init();
        Assert.Equal((!isPublic, !isPublic, true), (settings.isTmpTest, settings.isHideEvent, settings.isRecordMode));
    }

    [Fact]
    public void MembersAreSetByName()
    {
        // Only the first equals sign separates name and value, so the last assignment gives qudao
        // the value "a=b".
        Array.ForEach(["isUnSave=false", "isTmpTest=true", "port=8080", "qudao=a=b"], Game_KV.GI().Set);
        var settings = Game_KV.GI();
        Assert.Equal((false, true, 8080, "a=b"), (settings.isUnSave, settings.isTmpTest, settings.port, settings.qudao));
    }

    [Theory]
    [InlineData("isUnSave", "NAME=VALUE")]
    [InlineData("m_sKV=1", "no setting 'm_sKV'")]
    [InlineData("isUnSave=maybe", "true or false")]
    [InlineData("port=1.5", "a whole number")]
    public void AWrongAssignmentSaysWhatIsWrong(string assignment, string hint) =>
        Assert.Contains(hint, Assert.Throws<FormatException>(() => Game_KV.GI().Set(assignment)).Message);

    [Fact]
    public void AForgottenSettingIsNamed()
    {
        var path = Path.Combine(sandbox.Host.DataPath, "settings.json");
        // Nothing has been written at this path yet, so a missing file is reported by the same
        // exception type as a missing setting.
        Assert.Throws<InvalidDataException>(() => BuildSettings.Load(path));

        var shipped = File.ReadAllText(Path.Combine(Storage.ShippedAssetsPath, "settings.json"));
        // Misspelling one name leaves the rest of the shipped file valid, so the message can only
        // be about the setting that is now absent.
        File.WriteAllText(path, shipped.Replace("\"maker\"", "\"makre\""));
        Assert.Contains("'maker'", Assert.Throws<InvalidDataException>(() => BuildSettings.Load(path)).Message);
    }

    [Fact]
    public void AKeyShowsTheChineseTextOfItsRowWithItsValuesOrElseItself()
    {
        WriteTextTable("""
            {"data":{
              "1":{"id":"1","tag":"第几年","china":"第{0}年，{1:F1}","english":"Year {0}"},
              "2":{"id":"2","tag":"确定","china":"确定","english":"OK"},
              "3":{"id":"3","tag":"空行","english":"Empty"}}}
            """);
        // Before init there is no table, and the key comes back as it is, even with values given.
        Assert.Equal("第几年", MultiLang.S("第几年", 3));
        MultiLang.GI().init();
        Assert.Equal("Year {0}", MultiLang.GI().getD("第几年")!.english);

        // In order: places filled, the template left as it is without values, a surplus value
        // ignored, a row without Chinese text, a key without a row, and such a key with a place in
        // it, which is not filled either.
        Assert.Equal(
            ["第3年，2.5", "第{0}年，{1:F1}", "确定", "空行", "没有这一行", "{0}元"],
            [MultiLang.S("第几年", 3, 2.5), MultiLang.S("第几年"), MultiLang.S("确定", 7), MultiLang.S("空行"),
                MultiLang.S("没有这一行", 1), MultiLang.S("{0}元", 2)]);
        Assert.Null(MultiLang.Find("空行"));

        MultiLangHB_D[] parts = [new("第几年", 3, 0.5), new("春") { isUnToS = true }];
        Assert.Equal("第3年，0.5春", MultiLang.HB_S(parts));
        // The language changes only how the parts are joined: English puts a space between them,
        // while the texts stay Chinese.
        MultiLang.GI().m_oE = LanguageE.英语;
        Assert.Equal("第3年，0.5 春", MultiLang.HB_S(parts));
    }

    [Fact]
    public void EveryShippedRowHasATextWhosePlacesCanBeFilled()
    {
        MultiLang.GI().init();
        // Four values fill the places {0} to {3}. A shipped text that uses a higher place needs
        // more values here.
        object[] values = [.. Enumerable.Repeat<object>("值", 4)];
        foreach (var row in MultiLang.GI().getD().Values)
        {
            Assert.False(string.IsNullOrWhiteSpace(row.china), row.tag);
            Assert.DoesNotContain("{0}", MultiLang.S(row.tag, values));
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"data":{"1":{"tag":"确定"},"2":{"tag":"确定"}}}""")]
    public void AnEmptyTextTableOrARepeatedTagStopsTheLoad(string table)
    {
        WriteTextTable(table);
        Assert.Throws<InvalidDataException>(MultiLang.GI().init);
    }

    [Fact]
    public void TheTextTableIsSoughtWithThePlatformsSeparator()
    {
        WriteTextTable("");
        // The path in the message must have a single separator although the folder now ends in
        // one.
        sandbox.Host.AssetsPath += Path.DirectorySeparatorChar;
        var empty = Assert.Throws<InvalidDataException>(MultiLang.GI().init);
        Assert.StartsWith(Path.Combine(sandbox.Host.DataPath, "General", "config_multi_language.json") + " ", empty.Message);

        // Writing the table again also resets the folder. The load then works, so a failed init
        // does not block a later one.
        WriteTextTable("""{"data":{"1":{"id":"1","tag":"确定"}}}""");
        MultiLang.GI().init();
        Assert.NotNull(MultiLang.GI().getD("确定"));
    }

    /// <summary>
    /// Moves the assets folder to the data folder first, so that init reads this table and not the
    /// shipped one.
    /// </summary>
    private void WriteTextTable(string json)
    {
        sandbox.Host.AssetsPath = sandbox.Host.DataPath;
        Storage.Write(Path.Combine(sandbox.Host.AssetsPath, "General", "config_multi_language.json"), json);
    }
}

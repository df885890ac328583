namespace Ostravine.Core.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly Sandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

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
        Assert.Throws<InvalidDataException>(() => BuildSettings.Load(path));

        var shipped = File.ReadAllText(Path.Combine(Storage.ShippedAssetsPath, "settings.json"));
        File.WriteAllText(path, shipped.Replace("\"maker\"", "\"makre\""));
        Assert.Contains("'maker'", Assert.Throws<InvalidDataException>(() => BuildSettings.Load(path)).Message);
    }

    [Fact]
    public void TheTextTableIsIndexedByTagButNeverChangesAText()
    {
        WriteTextTable("""{"data":{"1":{"id":"1","tag":"第{0}年","china":"第{0}年","english":"Year {0}"}}}""");
        MultiLang.GI().init();
        Assert.Equal("Year {0}", MultiLang.GI().getD("第{0}年")!.english);
        Assert.Null(MultiLang.GI().getD("确定"));

        MultiLangHB_D[] parts = [new("第{0}年", 3), new("春") { isUnToS = true }];
        Assert.Equal("第{0}年春", MultiLang.HB_S(parts));
        MultiLang.GI().m_oE = LanguageE.英语;
        Assert.Equal("第{0}年 春", MultiLang.HB_S(parts));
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
        sandbox.Host.AssetsPath += Path.DirectorySeparatorChar;
        var empty = Assert.Throws<InvalidDataException>(MultiLang.GI().init);
        Assert.StartsWith(Path.Combine(sandbox.Host.DataPath, "General", "config_multi_language.json") + " ", empty.Message);

        WriteTextTable("""{"data":{"1":{"id":"1","tag":"确定"}}}""");
        MultiLang.GI().init();
        Assert.NotNull(MultiLang.GI().getD("确定"));
    }

    private void WriteTextTable(string json)
    {
        sandbox.Host.AssetsPath = sandbox.Host.DataPath;
        Storage.Write(Path.Combine(sandbox.Host.AssetsPath, "General", "config_multi_language.json"), json);
    }
}

using static Ostravine.Editor.Tests.Visiting;

namespace Ostravine.Editor.Tests;

public class WordingTests
{
    /// <summary>Where an author reads a hint: the taps from a new game's page, and a sentence of the hint.</summary>
    public static TheoryData<string[], string> Hints => new()
    {
        { ["编辑游戏"], "推荐设定好其他3个，再完善事件。" },
        { ["发布游戏"], "可找群主用QQ绑定游戏后再发布。" },
        { ["编辑游戏", "天赋", "添加天赋"], "点击“新建天赋”按钮会跳转到天赋详情界面。" },
    };

    [Theory]
    [MemberData(nameof(Hints))]
    public void AHintReadsAsItMeansAndNamesTheButtonsThatAreShown(string[] taps, string sentence)
    {
        using var game = AtWorkshop();
        game.CreateGame();
        game.Go(taps);

        Assert.True(game.Sees(sentence));
        if (sentence.Contains('“'))
            Assert.Contains(sentence.Split('“', '”')[1], game.Texts);
        Assert.Empty(game.CutTexts);
    }
}

namespace Ostravine.Editor;

/// <summary>The way from an editor to the life screen and back.</summary>
internal static class TestRun
{
    // The life screen builds a life of its own as it starts, and takes its first step at 0.02 s.
    private const float SetUpDelay = 0.01f;

    /// <summary>Shows the life screen in place of the editor, and then lets it put the life under test in place.</summary>
    public static void Begin(TopWinBase editor, Action setUp)
    {
        MenuManage.GI()?.ShowWin(MenuWinE.游戏, _ => editor.Show());
        editor.Hide();
        editor.After(SetUpDelay, setUp);
    }

    /// <summary>Shows the test life's values and a back button that returns to the editor and the kept life.</summary>
    public static void OfferWayBack(TopWinBase editor, SaveData kept)
    {
        GIM.G<UpMenu>()?.Flush();
        var bar = GIM.G<BottomMenu>();
        bar?.SetBackCB(() =>
        {
            bar.Node.Destroy();
            editor.Show();
            SaveData.SetSD(kept);
            GIM.G<SoundMa>()?.CloseBG();
        });
    }
}

using Ostravine.Ads;
using Ostravine.Screens;
using Ostravine.Simulation;

namespace Ostravine.Desktop;

/// <summary>Joins the layers into a game and opens its start-up scene.</summary>
public static class GameScenes
{
    /// <summary>Call it once, after <see cref="App.Start"/> and after the server's address has been set.</summary>
    public static void Launch()
    {
        Ui.Attach();
        GameArt.Register();
        Loading.PaintLandscapeAhead();
        FillSeams();

        // These outlive the scenes: a reply or an SDK must not be lost in a restart.
        App.Root.AddChild(new Node(nameof(Loom))).Add(new Loom());
        Main.Launch();

        App.Scenes.Register(Loading.SceneName, Loading.Template);
        App.Scenes.Register(Load_KV.getGameSceneN(), GameScene.Build);
        App.Scenes.Load(Loading.SceneName);
    }

    private static void FillSeams()
    {
        Toast.Sink = ShowToast;
        G_Report.InputSwitch = isOn => Ui.InputEnabled = isOn;
        ADS_KV.GrantSkipAds = uses => SelTianFu.AddSkipAdsT(uses, false);
        Manage.ContentReloaded += SelTianFu.ClearSelTF;
        Manage.ContentReloaded += UI_Event.Reset;
    }

    // The start-up scene has no window system.
    private static void ShowToast(string text)
    {
        if (UIManage.GI() is { } windows)
            windows.ShowCenterText(text);
        else
            Log.Info(text);
    }
}

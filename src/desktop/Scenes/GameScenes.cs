using Ostravine.Ads;
using Ostravine.Screens;
using Ostravine.Simulation;

namespace Ostravine.Desktop;

/// <summary>Joins the layers into a game and opens its start-up scene.</summary>
public static class GameScenes
{
    /// <summary>Call it once, after <see cref="App.Start"/> and after the screen's size has been set.</summary>
    public static void Launch()
    {
        Prepare();
        Open();
    }

    /// <summary>The part of <see cref="Launch"/> that needs no screen, so that it may be done while the window opens.</summary>
    public static void Prepare()
    {
        Ui.Attach();
        GameArt.Register();
        FillSeams();

        // These outlive the scenes: a reply or an SDK must not be lost in a restart.
        App.Root.AddChild(new Node(nameof(Loom))).Add(new Loom());
        Main.Launch();

        App.Scenes.Register(Loading.SceneName, Loading.Template);
        App.Scenes.Register(Load_KV.getGameSceneN(), GameScene.Build);
    }

    /// <summary>The rest of <see cref="Launch"/>, once the screen's size has been set: the start-up scene opens.</summary>
    public static void Open()
    {
        Loading.PaintLandscapeAhead();
        App.Scenes.Load(Loading.SceneName);
    }

    private static void FillSeams()
    {
        Toast.Sink = ShowToast;
        Toast.WaitingSink = (text, shows) => UIManage.GI()?.ShowWaiting(text, shows);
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

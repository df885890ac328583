namespace Ostravine.Screens.Tests;

/// <summary>Pictures of the game at the window sizes that it must fit.</summary>
internal static class Pictures
{
    public static readonly (int Width, int Height)[] Sizes = [(720, 1560), (720, 1280), (405, 720)];

    public static TheoryData<int, int> Windows
    {
        get
        {
            TheoryData<int, int> windows = [];
            foreach (var (width, height) in Sizes)
                windows.Add(width, height);
            return windows;
        }
    }

    /// <summary>Takes a picture once the toasts have gone, and fails on any text that was cut short.</summary>
    public static void Picture(this Game game, string name)
    {
        game.WaitOutToasts();
        game.Screenshot($"{name}-{App.Screen.Width}x{App.Screen.Height}");
        Assert.Empty(game.CutTexts);
    }

    /// <summary>Takes a picture at every size, and gives the window its own size back.</summary>
    public static void PictureAtEverySize(this Game game, string name)
    {
        var own = (App.Screen.Width, App.Screen.Height);
        foreach (var (width, height) in Sizes)
        {
            game.Resize(width, height);
            game.Picture(name);
        }
        game.Resize(own.Width, own.Height);
    }
}

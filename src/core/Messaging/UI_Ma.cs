namespace Ostravine;

/// <summary>Takes the simulation's messages when it runs without screens.</summary>
public class UI_Ma : GIC
{
    /// <summary>Whether the game runs without screens.</summary>
    public bool isS() => !Game_KV.GI().bIsClient;

    public void ShowCenterText(string s)
    {
        if (isS())
            G_Fun.Print(s, col: ConsoleColor.Gray);
    }
}

using Ostravine.Core;

namespace Ostravine;

/// <summary>Takes the simulation's messages when it runs without screens.</summary>
public class UI_Ma : GIC
{
    public void ShowCenterText(string s)
    {
        if (!Game_KV.GI().bIsClient)
            G_Fun.Print(s, col: ConsoleColor.Gray);
    }
}

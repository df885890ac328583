using Ostravine.Screens;

namespace Ostravine.DevTools.Tests;

internal static class Pressing
{
    /// <summary>Reads for a second, then answers the open choice at random or presses the advance area.</summary>
    public static void PressOnce(this Game game)
    {
        game.Frame(1);
        if (GIM.G<MainMidText>() is { IsChoiceOpen: true, list_one: [.., var choice] })
            choice.CB(choice.list_c[Manage.Next(0, 2)].Node);
        else
            GIM.G<BottomMenu>()!.StartTime();
    }
}

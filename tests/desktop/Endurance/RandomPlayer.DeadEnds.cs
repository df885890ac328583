using Ostravine.Screens;
using Ostravine.Simulation;

namespace Ostravine.Desktop.Tests;

internal sealed partial class RandomPlayer
{
    private const int SecondsOfPatience = 30;
    private const int MostPressesForOneStep = 300;
    private const int MostPressesToTheTitle = 3000;

    private static readonly Taste Living = new(1e9, Target.Advance, Target.Option);

    /// <summary>Fails unless something can be pressed, at the latest once an ad has loaded or a call has ended.</summary>
    public void RequireSomethingToPress()
    {
        for (int waited = 0; !App.IsQuitting && taste.Choose(random) is null; waited++)
        {
            if (waited == SecondsOfPatience)
                throw new PlayerException(Ui.InputEnabled ? "Nothing is left to press." : "Input stays switched off.");
            Idle(1);
        }
    }

    /// <summary>Fails when the life screen is in front and its presses neither move the life nor open a window.</summary>
    public void RequireLifeToMove()
    {
        if (!CanPress(Target.Advance))
            return;
        var before = StateOfLife();
        for (int presses = 0; CanPress(Target.Advance) && StateOfLife() == before; presses++)
        {
            if (presses == MostPressesForOneStep)
                throw new PlayerException("No press moves the life.");
            PressOn(Living);
        }
        tally.Count("lives found moving");
    }

    /// <summary>Fails unless the player gets to the title screen, or to a start-up notice that ends the game.</summary>
    public void RequireWayToTheTitle()
    {
        for (int presses = 0; !App.IsQuitting && !CanPress("玩家工坊"); presses++)
        {
            if (presses == MostPressesToTheTitle)
                throw new PlayerException("No way leads back to the title.");
            RequireSomethingToPress();
            PressOn(Taste.Leaving);
        }
        tally.Count("ways to the title");
    }

    private static (int Day, MainMidTextOne? Entry, bool IsOpen) StateOfLife()
    {
        var feed = GIM.G<MainMidText>();
        return (SaveData.GI().m_oTimeD.getTimeSum(), feed?.list_one.LastOrDefault(), feed is { IsChoiceOpen: true });
    }

    private bool CanPress(string kind) => Target.All().Any(target => target.Kind == kind && target.Aim(random) is not null);

    private void PressOn(Taste by)
    {
        // A choice or a way out may have been scrolled out of view.
        if (random.Next(10) == 0)
            game.Send(new WheelTurned(default, -1000));
        if (by.Choose(random) is var (target, point))
        {
            Note("seek", target);
            Click(point);
        }
        game.Frame();
        game.Frame(1);
        tally.Count("presses made by the checks");
    }
}

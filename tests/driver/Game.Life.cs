/*
 * Plays a life to its end through taps on the real controls, with a limit on presses so that a
 * stuck life fails the test.
 */
using Ostravine.Screens;

namespace Ostravine.Testing;

public sealed partial class Game
{
    private const int MostPressesInLife = 3000;

    /// <summary>Reads, advances and chooses at random until the end or victory window is open.</summary>
    public void LiveToTheEnd(Action? afterEachPress = null)
    {
        var (bar, feed) = (GIM.G<BottomMenu>()!, GIM.G<MainMidText>()!);
        for (int presses = 0; All<CharacterWin>().Count == 0; presses++)
        {
            if (presses == MostPressesInLife)
                throw Failure("The life does not end.");
            Frame(1);
            // While getEventListCount is above zero, the advance button is tapped even if a choice
            // is open.
            bool mustChoose = feed.IsChoiceOpen && feed.getEventListCount() == 0;
            Tap(mustChoose ? feed.list_one[^1].list_c[Host.Random.Next(2)] : bar.m_oStartC);
            afterEachPress?.Invoke();
        }
    }
}

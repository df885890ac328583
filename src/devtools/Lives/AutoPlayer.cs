namespace Ostravine.DevTools;

/// <summary>Plays one life as a player at the life screen does, answering each choice as it opens and never reviving.</summary>
public sealed partial class AutoPlayer(Policy policy)
{
    /// <summary>The ending of a life whose lifespan ran out without an event to say so.</summary>
    public const string OldAge = "(lifespan used up)";

    /// <summary>
    /// The trial lives that the searches of one step may try before the best policy stops looking ahead until the next
    /// step. No step of the built-in game needs a tenth of them.
    /// </summary>
    public const int MostTrialsInStep = 1000;

    private readonly List<int> emptyYears = [];
    private int steps;
    private int moves;
    private int answersInStep;
    private long trialsInStep;
    private string? ending;

    /// <summary>Receives the text of the life; null when nobody reads it.</summary>
    public Transcript? Transcript { get; init; }

    /// <summary>The steps and events after which a life that still goes on counts as stuck.</summary>
    public int MostMoves { get; init; } = 100_000;

    /// <summary>
    /// The answers in one step after which a life still in that step counts as stuck: a loop that the player drives is
    /// the player's to end, and the best policy looks far ahead before each answer.
    /// </summary>
    public int MostAnswers { get; init; } = 1000;

    // Looked up each time, since a scripted run swaps the current life.
    private static SaveData Life => SaveData.GI();
    private static bool IsOver => !MaTime.GI().CheckGameEnd();

    /// <summary>The trial lives that the searches of this player have tried.</summary>
    public long Trials { get; private set; }

    private bool CanGoOn => !IsOver && moves < MostMoves && answersInStep < MostAnswers;

    /// <summary>Sets up a new life and plays it to its end.</summary>
    public LifeResult Live()
    {
        Begin();
        while (CanGoOn)
            Step();

        var fate = Life.game_end ? Fate.Died : Life.game_win ? Fate.Won : Fate.Stuck;
        var result = new LifeResult(
            fate, ending ?? latest?.Event.name ?? "", Life.m_oTimeD.uYear, Life.m_oPlayer.getNowExpD(), steps, emptyYears, seen);
        Transcript?.End(result);
        return result;
    }

    /// <summary>Moves the current life on by one step, and through everything that the step brings up.</summary>
    public void Step()
    {
        if (!MaTime.GI().CheckShouMing())
        {
            (Life.game_end, ending) = (true, OldAge);
            return;
        }

        var (age, entriesBefore, view) = (Life.m_oTimeD.uYear, entries, ClientFun.View);
        ClientFun.View = this;
        try
        {
            steps++;
            moves++;
            MaTime.GI().NextDays(TimeBase.DaysInYear);
            ReadOn();
        }
        finally
        {
            ClientFun.View = view;
        }
        if (entries == entriesBefore)
        {
            emptyYears.Add(age);
            Transcript?.EmptyStep();
        }
    }

    private void Begin()
    {
        // The offer is drawn in random order, so its first talents are as good as any.
        var offer = SaveData.getRandBuff();
        var talents = policy == Policy.Best ? TalentChoice.AllPositive(offer) : [.. offer.Take(TalentChoice.Limit)];
        var points = new PointBudget(talents);
        points.Randomize();
        NewLife.Begin(talents, points.Values);
        Transcript?.Begin(talents, points.Values);
    }

    private string Choose(EventOneD choice)
    {
        var options = choice.action!;
        if (policy == Policy.Random)
            return options[Manage.Next(0, options.Count)];

        long before = TestSD.Trials;
        int best = ChooseBest(choice);
        trialsInStep += TestSD.Trials - before;
        Trials += TestSD.Trials - before;
        answered[choice.name] = best;
        return options[best];
    }

    private int ChooseBest(EventOneD choice)
    {
        bool isFixed = !string.IsNullOrEmpty(choice.auto_a_idx);
        // A web of choices whose end no search sees would be searched whole again at each of its answers, so once a step
        // has looked that far ahead the player keeps to the answer it gave last.
        if (!isFixed && trialsInStep >= MostTrialsInStep)
            return answered.GetValueOrDefault(choice.name);

        if (!isFixed && answered.TryGetValue(choice.name, out int last))
        {
            // Round a choice that has come up again, the way back is taken only while it pays more than another.
            var scores = TestSD.GetOptionScores(choice);
            double? top = scores.Max();
            var tops = Enumerable.Range(0, scores.Length).Where(index => scores[index] == top).ToList();
            return tops.Count == 0 ? 0 : tops.FirstOrDefault(index => index != last, tops[0]);
        }

        // An answer that content has fixed may name no option.
        string? answer = TestSD.GetEventAutoA(choice, isP: false);
        return int.TryParse(answer, out int index) && index >= 0 && index < choice.action!.Count ? index : 0;
    }
}

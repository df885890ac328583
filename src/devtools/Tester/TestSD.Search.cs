namespace Ostravine.DevTools;

public partial class TestSD
{
    private const double DeathScore = -10000;
    private const int CultivationWeight = 2;

    // Events may lead back to each other, along one line or fanning out.
    private const int DeepestTrial = 32;
    private const int MostTrials = 1000;

    /// <summary>How many trial lives the searches of this process have tried.</summary>
    public static long Trials { get; private set; }

    /// <summary>The index of an event's best option, as text; null when it has no options. The life is left as it was.</summary>
    /// <param name="isP">Print the trials.</param>
    public static string? GetEventAutoA(EventOneD e_d, bool isP)
    {
        if (!string.IsNullOrEmpty(e_d.auto_a_idx))
            return e_d.auto_a_idx;

        List<EventTestRetD> leaves = [];
        Unobserved(() => TestEventOne(e_d, leaves, [], null, isRun: true, 0, isP));
        if (getMaxReward(leaves) is not { } best)
            return null;
        if (isP)
        {
            foreach (var (index, leaf) in leaves.Index())
                G_Fun.Print($"TestEvent2 -{index + 1} {leaf.getE_Name()} {getTestRetAddNum(leaf, false)}");
            G_Fun.Print($"max {best.getE_Name()} {getTestRetAddNum(best, false)}");
        }
        return best.getTopA_Idx();
    }

    /// <summary>
    /// The score of the best trial of each option of an event, by the option's index; null for an option in which no trial
    /// ended. The life is left as it was.
    /// </summary>
    public static double?[] GetOptionScores(EventOneD e_d)
    {
        List<EventTestRetD> leaves = [];
        Unobserved(() => TestEventOne(e_d, leaves, [], null, isRun: true, 0, isP: false));
        var scores = new double?[e_d.action?.Count ?? 0];
        foreach (var leaf in leaves)
        {
            if (int.TryParse(leaf.getTopA_Idx(), out int index))
                scores[index] = Math.Max(scores[index] ?? double.MinValue, getTestRetAddNum(leaf, false));
        }
        return scores;
    }

    /// <summary>Tries every option of an event, and whatever each leads to, on copies of the current life.</summary>
    /// <param name="isRun">Roll the judgements and record them in the copy.</param>
    public static void TestEventOne(
        EventOneD e, List<EventTestRetD> leaves, List<EventOneD> visited, EventTestRetD? from, bool isRun, int depth, bool isP)
    {
        if (e.action is not { Count: > 0 })
            leaves.Add(new() { e = e, from = from });
        foreach (string option in e.action ?? [])
        {
            using var trial = new TrialLife();
            Trials++;
            var node = getFixRetD(e, option, isRun, from);
            bool isLeaf = !TryFollowUps(node, leaves, visited, isRun, depth, isP);
            if (isP)
            {
                G_Fun.Print($"{e.name} {depth} {trial.Before.game_end}");
                G_Fun.Print($"{option} {e.name} {isLeaf}");
            }
            if (isLeaf)
                leaves.Add(node);
        }
        visited.Add(e);
    }

    /// <summary>Applies an option to the current life and describes what came of it.</summary>
    public static EventTestRetD getFixRetD(EventOneD e, string a, bool isRun, EventTestRetD? from)
    {
        var pass = new EventPassD();
        var effect = e.getFixD4Name(a, isRun, Character, -1, pass)?.getResult(isAdd: true, RangeRand: false, e.getLV(Character));
        effect?.DoAction(Character, isCal: true, isShowCenterMsg: true, e.name);
        return new() { e = e, a = a, ret = effect, e_pass = pass, from = from };
    }

    /// <summary>The score of a node: what its chain has gained, weighed by the chance of getting there.</summary>
    public static double getTestRetAddNum(EventTestRetD node, bool isP)
    {
        if (node.ret is null)
            return 0;
        double score = node.from is null ? 0 : getTestRetAddNum(node.from, isP);
        double chance = node.getRandRate();
        foreach (var reward in node.ret.reward_list)
        {
            if (reward.n == Words.GameOver)
                return DeathScore;
            if (Tables.Events.getD4Name(reward.n) is not null)
                continue;
            score += chance * reward.num * (reward.n == Words.Cultivation ? CultivationWeight : 1);
            if (isP)
                G_Fun.Print($"{reward.n} {reward.num}");
        }
        return score;
    }

    /// <summary>The first of the nodes with the highest score; null when there are none.</summary>
    public static EventTestRetD? getMaxReward(List<EventTestRetD> list) => list.MaxBy(node => getTestRetAddNum(node, false));

    /// <summary>Tries the events that an option has brought up; false when it tried none.</summary>
    private static bool TryFollowUps(
        EventTestRetD node, List<EventTestRetD> leaves, List<EventOneD> visited, bool isRun, int depth, bool isP)
    {
        // Each option of the root has a count of its own, so that an endless one leaves the other its turn.
        var counted = depth == 0 ? [] : visited;
        int before = counted.Count;
        foreach (var reward in node.ret?.reward_list ?? [])
        {
            bool hasRoom = depth < DeepestTrial && counted.Count < MostTrials;
            if (hasRoom && reward.isSuc && Tables.Events.getD4Name(reward.n) is { } next)
                TestEventOne(next, leaves, counted, node, isRun, depth + 1, isP);
        }
        if (depth == 0)
            visited.AddRange(counted);
        return counted.Count > before;
    }

    /// <summary>Keeps the events and changes of a search from whatever is showing the life.</summary>
    private static void Unobserved(Action search)
    {
        var hooks = GIC.G<ClientFun>();
        var observer = (ClientFun.View, hooks.add_dic, hooks.event_rand_kv);
        (ClientFun.View, hooks.add_dic, hooks.event_rand_kv) = (null, [], []);
        hooks.isShowEvent = false;
        G_Fun.SetPrint(false);
        try
        {
            search();
        }
        finally
        {
            (ClientFun.View, hooks.add_dic, hooks.event_rand_kv) = observer;
            G_Fun.SetPrint(true);
            hooks.isShowEvent = true;
        }
    }
}

namespace Ostravine.DevTools;

/// <summary>The valuation of one event and of all that it leads to, for the current character. It changes nothing.</summary>
internal sealed class EventValuation(int level)
{
    // Even without a circle, branches that join and part again double the work each time.
    private const int MostFollowUps = 1000;

    private readonly List<CalTestEventD> followUps = [];

    // An event that leads back to one of these adds nothing further.
    private readonly HashSet<EventOneD> underWay = [];

    public CalTestAdd Value(EventOneD e, string? from, bool prints, CalTestEventPassD? record)
    {
        underWay.Add(e);
        var worth = new CalTestAdd();
        foreach (string option in e.action ?? [])
        {
            var outcome = new EventPassD();
            if (Preview(e, option, outcome) is not { } lines)
                continue;
            worth = Sum(e, lines, prints);
            if (prints && outcome.list_rand.Count > 0)
                G_Fun.Print("R_" + string.Concat(outcome.list_rand.Select(gate => gate.ToS() + " ")), col: ConsoleColor.Cyan);
            if (!string.IsNullOrEmpty(from) || lines is [{ n: Words.None }])
                continue;
            record?.list_d.Add(new($"{e.name}_{option}", worth.sum, worth.abs_num));
            if (prints)
                G_Fun.Print($"{e.name}_{option} 总_{worth.sum} 绝_{worth.abs_num} {TalentText(lines)}", col: ConsoleColor.Yellow);
        }
        underWay.Remove(e);
        return worth;
    }

    private static string TalentText(List<ZX_PD_CheckOne> lines)
    {
        var talents = lines.Select(line => line.n).Where(name => Tables.Talents.getD4Name(name) is not null).ToList();
        return talents.Count == 0 ? "" : "加_" + string.Join('_', talents);
    }

    /// <summary>All that an option asks, takes and gives; null when it has no effect.</summary>
    private List<ZX_PD_CheckOne>? Preview(EventOneD e, string option, EventPassD outcome)
    {
        var character = SaveData.GI().m_oPlayer;
        if (e.getFixD4Name(option, isRun: false, character, level, outcome) is not { } effect)
            return null;
        var check = new CanDoS_C();
        G_Fun.SetPrint(false);
        effect.getResult(isAdd: true, RangeRand: false, level)
            .DoAction(character, isCal: false, isShowCenterMsg: true, e.name, check, new() { isLC_AddReward = true });
        G_Fun.SetPrint(true);
        return check.l_ck;
    }

    private CalTestAdd Sum(EventOneD e, List<ZX_PD_CheckOne> lines, bool prints)
    {
        var total = new CalTestAdd { n = e.name };
        foreach (var line in lines)
        {
            if (Tables.Events.getD4Name(line.n) is { } next && !underWay.Contains(next) && followUps.Count < MostFollowUps)
            {
                followUps.Add(new(next, e.name));
                var further = Value(next, e.name, prints: false, null);
                total.sum += further.sum;
                total.abs_num += further.abs_num;
            }
            bool isReward = line.cost_type == Words.Reward;
            if (line is { cost_type: Words.Reward or Words.Cost, n: not Words.None })
                Calculate.CalTestAdd(line.n, line.num, isReward, ref total.sum, ref total.abs_num, line, prints);
        }
        return total;
    }
}

namespace Ostravine.DevTools;

/// <summary>The members of <see cref="Calculate"/> that put the worth of events and practices into one currency.</summary>
public static class CalculateBalance
{
    private const int ListedLevel = 10;
    private const double InnateRate = 200;

    extension(Calculate)
    {
        /// <summary>Values every event for the current character, then lists the options from the least worth up.</summary>
        public static void CalEvent4TestData()
        {
            G_Fun.Print($"lv = {ListedLevel} rate = {Tables.Realms.getRate(ListedLevel, false):F2}", col: ConsoleColor.Green);
            var valued = new CalTestEventPassD();
            foreach (var row in Tables.Events.getDic().Values)
                Calculate.CalOneEvent4Test(row, null, ListedLevel, isPrint: true, valued);
            foreach (var option in valued.list_d.OrderBy(option => option.sum))
                G_Fun.Print($"{option.n} 总_{option.sum} 绝_{option.abs} ", col: ConsoleColor.Yellow);
        }

        /// <summary>Values and lists every practice.</summary>
        public static void CalPractice4TestData()
        {
            foreach (var (name, practice) in Tables.Practice.getDic())
            {
                var effect = practice.getResult(1, isAdd: true, RangeRand: false);
                int sum = 0, stake = 0;
                foreach (var reward in effect.reward_list)
                    Calculate.CalTestAdd(reward.n, reward.num, is_add: true, ref sum, ref stake, null, isPrint: true);
                foreach (var cost in effect.cost_list)
                    Calculate.CalTestAdd(cost.n, cost.num, is_add: false, ref sum, ref stake, null, isPrint: true);
                G_Fun.Print($"{name} {sum} {stake}");
            }
        }

        /// <summary>Values the options of an event, with the events that they lead to.</summary>
        /// <param name="from_e">The event that led here; only the options of an event without one are recorded.</param>
        public static CalTestAdd CalOneEvent4Test(
            EventOneD v_d, string? from_e, int to_lv, bool isPrint, CalTestEventPassD? pass_d) =>
            new EventValuation(to_lv).Value(v_d, from_e, isPrint, pass_d);

        /// <summary>Values one reward or cost, and adds it to the two totals.</summary>
        public static void CalTestAdd(
            string n, double d_num, bool is_add, ref int sum, ref int abs_num, ZX_PD_CheckOne? ck, bool isPrint)
        {
            double rate = Calculate.getToExpRate(n);
            double worth = (is_add ? 1 : -1) * d_num * rate;
            sum += (int)worth;
            abs_num += (int)Math.Abs(worth);
            if (isPrint)
                PrintChange(n, d_num, rate, is_add, ck);
        }

        /// <summary>What one point of a property is worth; 0 for any other name.</summary>
        public static double getToExpRate(string s) => Tables.Properties.getD4Name(s) switch
        {
            null => 0,
            { type: Words.Innate } => InnateRate,
            _ => Calculate.getToExpRateDic().GetValueOrDefault(s, 1),
        };

        /// <summary>The properties with a rate of their own.</summary>
        public static Dictionary<string, double> getToExpRateDic() => new() { ["金钱"] = 0.1f, ["功法"] = 2 };

        /// <summary>A map written as variable declarations.</summary>
        public static string getDicDefineS(Dictionary<string, double> dic) =>
            string.Concat(dic.Select(entry => $"var {entry.Key}={entry.Value};"));
    }

    private static void PrintChange(string name, double amount, double rate, bool isReward, ZX_PD_CheckOne? line)
    {
        double expected = line is { show_rate: not (0 or 100) } ? line.show_rate / 100 * amount : amount;
        string figures = string.Join(' ', new[] { expected, amount, rate }.Select(figure => G_Fun.NumToString(figure, 2)));
        string kind = line is null ? $"{isReward}" : $"is_add={isReward} suc={line.isSuc} s_r = {line.show_rate}";
        var color = Tables.Talents.getD4Name(name) is null ? ConsoleColor.Gray
            : isReward && expected == 1 ? ConsoleColor.Magenta
            : ConsoleColor.Red;
        G_Fun.Print($"{name} {figures} {kind}", col: color);
    }
}

/*
 * Turns one option of an event into an effect, for a real run or a preview. Read parses the
 * option's lists and gives null unless they are long enough, so Roll can index them by item
 * without further checks. Roll then judges, picks item positions into taken, and projects keys,
 * values and codes through those positions so that they stay aligned. Both taken and takenChances
 * only grow, so an instance serves for one Roll. The optional outcome object is filled in along
 * the way for the caller.
 */
namespace Ostravine.Simulation;

/// <summary>One run or preview of an option: rolls its judgement and its chances, and keeps the items that pass.</summary>
internal sealed class OptionRoll(EventOneD owner, int option, bool isRun, int level, EventPassD? outcome)
{
    /// <summary>
    /// Positions in keys, values and codes, not the items themselves.
    /// </summary>
    private readonly List<int> taken = [];
    /// <summary>
    /// Keyed by position among the taken items, as text: if item 1 of 0, 1 and 2 is skipped, the
    /// chance of item 2 is stored under "1".
    /// </summary>
    private readonly Dictionary<string, double> takenChances = [];

    private List<string> keys = [];
    private List<double> values = [];
    private List<int> codes = [];
    private List<double>? outcomeTypes;
    private List<double>? chances;
    private string? judgedKeys;
    private string? thresholds;

    private string Label => owner.action![option];
    private string? SumFlag => Entry(owner.rand4UnLvSum);
    private double RealmRate => Entry(owner.rand_jj_fix);

    /// <summary>Null when a list of the option is too short or holds something that is no number.</summary>
    public static OptionRoll? Read(EventOneD owner, int option, bool isRun, int level, EventPassD? outcome)
    {
        var roll = new OptionRoll(owner, option, isRun, level, outcome);
        return roll.ReadItems() && roll.ReadJudgement() ? roll : null;
    }

    public R_FixD Roll()
    {
        bool succeeded = Judge();
        var all = Enumerable.Range(0, keys.Count);
        // A failed judgement takes just the items of type 1 and rolls no chances; without outcome
        // types it takes nothing.
        if (!succeeded)
            taken.AddRange(all.Where(item => outcomeTypes?[item] == 1));
        else if (chances is null)
            taken.AddRange(all);
        else
            TakeByChance(chances);
        if (Entry(owner.a_UnshowDetail) && taken is [var first, ..] && keys[first] == Words.None)
            outcome?.isEventRandAllFaild = true;

        var effect = R_FixD.getFixD(Taken(keys), Taken(values), Taken(codes), [], Verdict(succeeded));
        effect.e_skip_ads = Entry(owner.skip_ads);
        return effect;
    }

    /// <summary>
    /// A missing list or a short one gives the default: null, 0 or false.
    /// </summary>
    private T? Entry<T>(List<T>? list) => list is null ? default : list.ElementAtOrDefault(option);

    private List<T> Taken<T>(List<T> items) => taken.ConvertAll(item => items[item]);

    private bool ReadItems()
    {
        keys = PartList.Names(Entry(owner.fix_k)) ?? [];
        values = PartList.Numbers(Calculate.getV4Cal(Entry(owner.fix_v))) ?? [];
        codes = PartList.Integers(Entry(owner.fix_type)) ?? [];
        // Values and codes may be longer than keys, since items are counted by keys; surplus
        // entries are never read.
        return keys.Count > 0 && values.Count >= keys.Count && codes.Count >= keys.Count
            && ReadOptional(owner.f_r_type, out outcomeTypes) && ReadOptional(owner.f_rand, out chances);
    }

    /// <summary>
    /// An absent or empty entry is accepted. A filled one must parse and cover every key, because
    /// Roll indexes it by item.
    /// </summary>
    private bool ReadOptional(List<string>? list, out List<double>? numbers)
    {
        numbers = PartList.Numbers(Entry(list));
        return string.IsNullOrEmpty(Entry(list)) || numbers?.Count >= keys.Count;
    }

    private bool ReadJudgement()
    {
        // Leaves judgedKeys null, which Judge takes as a pass.
        if (Entry(owner.rand_k) is null or "" or Words.None)
            return true;
        judgedKeys = Entry(owner.rand_k);
        thresholds = Calculate.getV4Cal(Entry(owner.rand_v));
        return PartList.Numbers(thresholds)?.Count >= PartList.Count(judgedKeys);
    }

    private bool Judge()
    {
        if (judgedKeys is null)
            return true;
        bool passed = Calculate.getIsEventA_Rand(
            owner.name, Label, judgedKeys, thresholds, null, level, owner.name, isRun, outcome, SumFlag, RealmRate);
        outcome?.isEventRand = true;
        outcome?.isRandSuc = passed;
        // A preview goes on as if it had succeeded, while outcome keeps the result that was really
        // rolled.
        return passed || !isRun;
    }

    private void TakeByChance(List<double> percentages)
    {
        bool gainedNothing = true;
        foreach (var (item, key) in keys.Index())
        {
            if (Tables.Events.getD4Name(key)?.CanDo4MaxTime() == false)
                continue;
            string chance = Formula.Text(percentages[item]);
            // The item's position in the label tells apart two rewards with the same key.
            bool won = Calculate.getIsEventA_Rand(
                owner.name, $"{Label}_{key}_{item}", Words.None, chance, "1", level, key, isRun, outcome, "0");
            // A preview keeps items that lost their roll, so only events past their run limit drop
            // out of it.
            if (!won && isRun)
                continue;
            if (codes[item] == EffectCode.Gain && (values[item] > 0 || key == Words.None))
                gainedNothing = false;
            // Must come before the Add: taken.Count is still the position that this item is about
            // to fill.
            takenChances[$"{taken.Count}"] = percentages[item];
            taken.Add(item);
        }
        if (isRun)
            outcome?.isEventRandAllFaild = gainedNothing;
    }

    // Help texts show only the first key of a judgement, beside every item.
    private R_FixD_PassD Verdict(bool succeeded)
    {
        var shownKeys = PartList.Names(judgedKeys) is [var key, ..] ? taken.ConvertAll(_ => key) : null;
        var shownValues = PartList.Numbers(thresholds) is [var value, ..] ? taken.ConvertAll(_ => value) : null;
        var takenTypes = outcomeTypes is null ? null : Taken(outcomeTypes);
        return new(shownKeys, shownValues, null, takenTypes, takenChances, owner.name, false)
        {
            isSuc = succeeded,
            r_rand4UnLvSum = SumFlag,
            rand_jj_fix = RealmRate,
        };
    }
}

/*
 * Checks the parallel lists of an event, in which an option's keys, values and codes must line up
 * part by part, and tidies the keys in place. CheckAction throws on a mismatch, whereas CheckRand
 * and CheckAppear rewrite their keys in either mode and throw only when strict. A failed check
 * ends in an InvalidDataException with its message, so the first flaw found hides later ones.
 */
namespace Ostravine.Simulation;

public partial class EventOneD
{
    public void InitOver() => CheckAction();

    /// <summary>Throws unless every option has as many plain numbers and codes as keys.</summary>
    public void CheckAction()
    {
        if (action is null)
            return;
        // A null entry stays null; KeysOf then gives no keys for it, and the count check below
        // rejects the option.
        fix_k = fix_k?.ConvertAll(keys => keys?.Replace("\n", "")!);
        for (int option = 0; option < action.Count; option++)
        {
            string? values = fix_v?.ElementAtOrDefault(option);
            string? codes = fix_type?.ElementAtOrDefault(option);
            int count = KeysOf(option).Length;
            Require(count > 0 && PartList.Count(values) == count && PartList.Count(codes) == count, TableFile.UnequalLists);
            Require(PartList.Numbers(values) is not null, $"the values {values} are not all numbers");
            Require(PartList.Integers(codes) is not null, $"the type codes {codes} are not all whole numbers");
        }
    }

    /// <summary>Takes the prefixes off the judgement keys and, when strict, checks the judgements.</summary>
    public void CheckRand(bool isEditED)
    {
        if (rand_k is null)
            return;
        // Comes before the count comparison, which a null fix_k would also fail, but with the
        // message for unequal lists.
        RequireIf(isEditED, fix_k is not null, "该事件的判断奖励没有填写");
        RequireIf(isEditED, rand_k.Count == fix_k?.Count && rand_k.Count == rand_v?.Count, "选项和判断事件不能同时使用");
        for (int option = 0; option < rand_k.Count; option++)
        {
            rand_k[option] = WithoutPrefixes(rand_k[option] ?? "");
            if (isEditED && rand_k[option] != Words.None)
                CheckJudgement(option, rand_k[option]);
        }
        RequireIf(isEditED, f_r_type is null || HasPartPerReward(f_r_type), "fix_k f_r_type");
    }

    /// <summary>Takes the prefixes off the condition's keys and, when strict, checks that its lists match.</summary>
    public void CheckAppear(bool isEditED)
    {
        if (a_fix_k is null)
            return;
        a_fix_k = WithoutPrefixes(a_fix_k);
        int count = PartList.Count(a_fix_k);
        // A null result from Integers makes its comparison false, so codes that cannot be read
        // count as a mismatch.
        bool listsMatch = PartList.Count(a_fix_v) == count && PartList.Integers(a_fix_type)?.Count == count;
        RequireIf(isEditED, listsMatch, "CheckAppear 监测错误");
    }

    private static void Require(bool holds, string flaw)
    {
        if (!holds)
            throw new InvalidDataException(flaw);
    }

    private static void RequireIf(bool isStrict, bool holds, string flaw) => Require(holds || !isStrict, flaw);

    /// <summary>
    /// Reports only the first key without a tag; an empty sequence passes.
    /// </summary>
    private static void RequireKnown(string list, IEnumerable<string> keys)
    {
        if (keys.FirstOrDefault(key => EditData.getE(key) == EditDataTagE.None) is { } unknown)
            throw new InvalidDataException($"{list} {unknown} 填写错误，没有该属性或事件");
    }

    private bool OptionListsMatch(int options) =>
        fix_k?.Count == options && fix_v?.Count == options && fix_type?.Count == options;

    private bool HasPartPerReward(List<string> list) => G_Fun.CompareListNum(fix_k, list, ischeck_part: true);

    /// <summary>
    /// Pairs each reward key with its outcome type by position and keeps the pairs whose key is an
    /// event. With events A and B, keys "A~x~B" and types "0~0~1" leave 0 and 1 and pass; types
    /// "0~1~0" leave 0 and 0 and throw.
    /// </summary>
    private void CheckJudgement(int option, string keys)
    {
        var outcomes = KeysOf(option)
            .Zip(PartList.Names(f_r_type?.ElementAtOrDefault(option)) ?? [])
            .Where(reward => IsEvent(reward.First))
            .Select(reward => reward.Second)
            .ToList();
        Require(outcomes.Contains("0") && outcomes.Contains("1"), "判断奖励 必须至少拥有一个成功和失败的事件奖励");
        RequireKnown("判断奖励", keys.Split('~'));
    }

    private void CheckRewards()
    {
        for (int option = 0; option < fix_k?.Count; option++)
        {
            RequireKnown("奖励", KeysOf(option));
            // Only an event with exactly two options needs an event among the rewards of each.
            Require(action?.Count != 2 || KeysOf(option).Any(IsEvent), $"点击选项{option + 1}后需有事件奖励");
        }
    }
}

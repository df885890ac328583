using System.Globalization;

namespace Ostravine.Simulation;

public partial class EventOneD
{
    private const int DefaultWeight = 5;

    /// <summary>
    /// Parses the condition and fills in the defaults. With <paramref name="isCheck"/> the first flaw is thrown as an
    /// <see cref="InvalidDataException"/> whose message is meant for the author.
    /// </summary>
    public void Init(bool isCheck)
    {
        Init4Appear();
        RequireIf(isCheck, appear_condi_s is null, "触发条件中的年必须是整数");
        InitFixType();
        InitAction();
        type ??= Words.Daily;
        rate = rate == 0 ? 100 : rate;
        weight = weight == 0 ? DefaultWeight : weight;
        RequireIf(isCheck, action is null || OptionListsMatch(action.Count), "2个选项都需填写一个事件分支奖励");
        max_time = max_time == 0 ? 1 : max_time;
        RequireIf(isCheck, (a_fix_k, a_fix_v, a_fix_type) is (null, null, null) or (not null, not null, not null),
            "a_fix_k a_fix_v a_fix_type 监测错误");
        CheckRand(isCheck);
        RequireIf(isCheck, f_rand is null || HasPartPerReward(f_rand), "fix_k f_rand");
        CheckAppear(isCheck);
        if (isCheck)
            CheckRewards();
    }

    /// <summary>Turns the written condition into its three lists. One with an unreadable year is kept, and never holds.</summary>
    public void Init4Appear()
    {
        if (appear_condi_s is not { } text)
            return;
        // A year is reached in its first month, however long the steps are.
        if (text.Contains(Words.Year) && !text.Contains(Words.Month))
            text += "&月=1";
        (a_fix_k, a_fix_v, a_fix_type) = (null, null, null);
        if (text.Split('&').All(AddClause))
            appear_condi_s = null;
        else
            (a_fix_k, a_fix_v, a_fix_type) = (null, null, null);
    }

    /// <summary>Without type codes, every item is a reward.</summary>
    public void InitFixType() =>
        fix_type ??= fix_k?.ConvertAll(keys => string.Join('~', Enumerable.Repeat(EffectCode.Gain, PartList.Count(keys))));

    /// <summary>An event without rewards has no options, and an only option has a fixed label.</summary>
    public void InitAction()
    {
        if (fix_k is null)
            action = null;
        else if (action is null or [_])
            action = [OnlyOption];
    }

    public void InitRand() { }

    private static string WithoutPrefixes(string keys) => keys.Replace(MP_Data.getTF_S(), "").Replace(MP_Data.getEvent_S(), "");

    private bool AddClause(string clause)
    {
        var (code, _, symbol) = Array.Find(EffectCode.Comparisons, one => clause.Contains(one.Symbol));
        if (symbol is null)
        {
            TableFile.Warn("fuhao error", TableFile.Events, name);
            return true;
        }
        string[] parts = clause.Split(symbol);
        if (parts.Length > 2)
            TableFile.Warn("fuhao error2", TableFile.Events, name);
        var (key, value) = (parts[0], parts[1]);
        if (key == Words.Year)
        {
            if (!int.TryParse(value, CultureInfo.InvariantCulture, out int year))
            {
                TableFile.Warn($"The year of {clause} is no whole number", TableFile.Events, name);
                return false;
            }
            value = $"{(is_fix_year ? year : year - 1L)}";
        }
        AddString4FuHao(ref a_fix_k, key);
        AddString4FuHao(ref a_fix_v, value);
        AddString4FuHao(ref a_fix_type, $"{code}");
        return true;
    }
}

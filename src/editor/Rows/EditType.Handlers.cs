namespace Ostravine.Editor;

public sealed partial class EditType
{
    internal const string Success = "成功";
    internal const string Failure = "失败";

    private const int FailureCode = 1;

    /// <summary>The chance of a reward that was given none: it always comes.</summary>
    private const string SureChance = "100";

    /// <summary>Stands in for the first option's rewards while only the second option has any.</summary>
    private static readonly EditFixKVR_D NoRewards = new(Words.None, "1", "0");

    internal static IEnumerable<string> ComparisonSymbols =>
        EffectCode.Comparisons.OrderBy(one => one.Code).Select(one => one.Symbol);

    private EventOneD Event => Binding.one_d!;

    // The chances of the row's option matched its rewards when it loaded, so they follow the sub-rows; chances already out
    // of step say nothing of which reward each belongs to, and are left for the check to refuse.
    private bool keepsChances;

    /// <summary>The symbol of a comparison's code; empty for any other code.</summary>
    public static string getFuHaoS(int code) => Array.Find(EffectCode.Comparisons, one => one.Code == code).Symbol ?? "";

    /// <summary>Puts a text at an index of a list, creating the list and filling any gap before it.</summary>
    public static void AddOneList(string s, ref List<string>? list, int idx, string filler)
    {
        list ??= [];
        while (list.Count <= idx)
            list.Add(filler);
        list[idx] = s;
    }

    /// <summary>The result codes that make a success of each of these keys.</summary>
    public static string getF_R_Type(string keys) => Join(Parts(keys).Select(_ => 0));

    /// <summary>The result code of one reward of an option; 0 when it has none.</summary>
    public int get_f_r_type(int option, int part) => CodeAt(Event.f_r_type?.ElementAtOrDefault(option), part);

    /// <summary>The sub-rows as texts, with the codes of their comparisons or else of their outcomes.</summary>
    public EditFixKVR_D getFixKVR(bool isFuHao) => new(
        Join(list_e.Select(subRow => subRow.getK())),
        Join(list_e.Select(subRow => subRow.getV())),
        Join(list_e.Select(subRow => isFuHao ? ComparisonCode(subRow.getPD()) : subRow.getPD() == Failure ? FailureCode : 0)));

    /// <summary>The condition under which the event appears.</summary>
    public void appear_condi_s(string tag, bool isLoad)
    {
        if (isLoad)
        {
            var clauses = Pairs(Event.a_fix_k, Event.a_fix_v).Take(Parts(Event.a_fix_type).Count).ToList();
            foreach (var (part, key, value) in clauses)
                Add(key, value, getFuHaoS(CodeAt(Event.a_fix_type, part)), isReset: part == clauses.Count - 1);
            return;
        }

        var row = getFixKVR(isFuHao: true);
        (Event.a_fix_k, Event.a_fix_v, Event.a_fix_type) =
            row.IsEmpty ? (null, null, null) : (row.all_k, row.all_v, row.all_f_r_type);
    }

    /// <summary>The rewards of a default event, or the text and rewards of one option.</summary>
    public void reward_only(string tag, bool isLoad)
    {
        int option = tag == RowTags.SecondOption ? 1 : 0;
        if (isLoad)
            LoadRewards(option, hasText: tag != RowTags.Rewards);
        else
            StoreRewards(option, hasText: tag != RowTags.Rewards);
    }

    /// <summary>The conditions of a judgement.</summary>
    public void rand_k(string tag, bool isLoad)
    {
        if (isLoad)
        {
            foreach (var (_, key, value) in Pairs(Event.rand_k?.FirstOrDefault(), Event.rand_v?.FirstOrDefault()))
                Add(key, value, getFuHaoS(EffectCode.AtLeast));
            return;
        }

        var row = getFixKVR(isFuHao: false);
        Event.rand_k = row.IsEmpty ? null : [row.all_k];
        Event.rand_v = row.IsEmpty ? null : [row.all_v];
    }

    /// <summary>The rewards of a judgement, each for its success or for its failure.</summary>
    public void rand_k_pd(string tag, bool isLoad)
    {
        if (isLoad)
        {
            keepsChances = ChancesMatchRewards(0);
            foreach (var (part, key, value) in RewardsOf(0))
                Add(key, value, get_f_r_type(0, part) == 0 ? Success : Failure)?.Chance = ChanceOf(0, part);
            return;
        }

        if (getFixKVR(isFuHao: false) is not { IsEmpty: false } row)
        {
            ClearRewards();
            return;
        }
        (Event.fix_k, Event.fix_v, Event.f_r_type) = (null, null, null);
        PutRewards(0, row, Chances);
    }

    /// <summary>The text or whole number in the event's field that the tag names.</summary>
    public void default_event(string tag, bool isLoad)
    {
        if (Binding.one_d is not { } edited || edited.GetType().GetField(tag) is not { IsStatic: false } field)
            return;
        if (isLoad)
            setEditName(SysFun.GetObjFromField(tag, edited)?.ToString());
        else if (field.FieldType == typeof(string))
            SysFun.SetObjFromField(tag, edited, getEditName());
        else if (field.FieldType == typeof(int) && getEditName().ToWholeNumber() is { } number)
            SysFun.SetObjFromField(tag, edited, number);
    }

    private static string Join<T>(IEnumerable<T> parts) => string.Join(FieldText.Separator, parts);

    private static List<string> Parts(string? list) => list is null ? [] : G_Fun.getListS<string>(list);

    private static int CodeAt(string? codes, int part) => Parts(codes).ElementAtOrDefault(part)?.ToWholeNumber() ?? 0;

    private static int ComparisonCode(string symbol) => Array.Find(EffectCode.Comparisons, one => one.Symbol == symbol).Code;

    private static IEnumerable<(int Part, string Key, string Value)> Pairs(string? keys, string? values) =>
        Parts(keys).Zip(Parts(values)).Select((pair, part) => (part, pair.First, pair.Second));

    private void RegisterHandlers()
    {
        dic_fun[RowTags.Condition] = appear_condi_s;
        dic_fun[RowTags.Rewards] = dic_fun[RowTags.FirstOption] = dic_fun[RowTags.SecondOption] = reward_only;
        dic_fun[RowTags.Judgement] = rand_k;
        dic_fun[RowTags.JudgedRewards] = rand_k_pd;
        dic_fun[nameof(default_event)] = default_event;
    }

    private void RunHandler(bool isLoad) => dic_fun.GetValueOrDefault(Binding.tag, default_event)(Binding.tag, isLoad);

    private IEnumerable<string?> Chances => list_e.Select(subRow => subRow.Chance);

    private bool ChancesMatchRewards(int option) => Event.f_rand is { } chances
        && Parts(chances.ElementAtOrDefault(option)).Count == Parts(Event.fix_k?.ElementAtOrDefault(option)).Count;

    private string? ChanceOf(int option, int part) =>
        keepsChances ? Parts(Event.f_rand?.ElementAtOrDefault(option)).ElementAtOrDefault(part) : null;

    private IEnumerable<(int Part, string Key, string Value)> RewardsOf(int option) =>
        Pairs(Event.fix_k?.ElementAtOrDefault(option), Event.fix_v?.ElementAtOrDefault(option));

    private void LoadRewards(int option, bool hasText)
    {
        keepsChances = ChancesMatchRewards(option);
        if (option == 1 && Event.fix_k is { Count: 1 })
            return;
        foreach (var (part, key, value) in RewardsOf(option).Where(reward => get_f_r_type(option, reward.Part) == 0))
            Add(key, value)?.Chance = ChanceOf(option, part);
        if (hasText && option < Event.action?.Count)
            setEditName(Event.action[option]);
    }

    private void StoreRewards(int option, bool hasText)
    {
        string text = getEditName() is "" ? EventOneD.OnlyOption : getEditName();
        if (hasText)
            AddOneList(text, ref Event.action, option, EventOneD.OnlyOption);

        if (getFixKVR(isFuHao: false) is { IsEmpty: false } row)
            PutRewards(option, row, Chances);
        else if (option == 1)
            Event.DropSecondRewards();
        else if (hasText && Event.fix_k?.Count > 1)
            PutRewards(0, NoRewards, [null]);
        else
            ClearRewards();
    }

    private void PutRewards(int option, EditFixKVR_D rewards, IEnumerable<string?> chances)
    {
        AddOneList(rewards.all_k, ref Event.fix_k, option, NoRewards.all_k);
        AddOneList(rewards.all_v, ref Event.fix_v, option, NoRewards.all_v);
        AddOneList(rewards.all_f_r_type, ref Event.f_r_type, option, getF_R_Type(Event.fix_k![0]));
        if (keepsChances && Event.f_rand is not null)
            AddOneList(Join(chances.Select(chance => chance ?? SureChance)), ref Event.f_rand, option, SureChance);
    }

    // No reward is left for a chance to belong to.
    private void ClearRewards() => (Event.fix_k, Event.fix_v, Event.f_r_type, Event.f_rand) = (null, null, null, null);
}

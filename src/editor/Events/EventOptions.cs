using System.Reflection;

namespace Ostravine.Editor;

/// <summary>Takes an event's second option away.</summary>
internal static class EventOptions
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void DropSecondOption(this EventOneD edited)
    {
        if (edited.action is not { Count: 2 })
            return;
        edited.action.RemoveAt(1);
        edited.DropSecondRewards();
    }

    public static void DropSecondRewards(this EventOneD edited)
    {
        foreach (var list in (List<string>?[])[edited.fix_k, edited.fix_v, edited.f_r_type, edited.f_rand])
        {
            if (list is { Count: > 1 })
                list.RemoveAt(1);
        }
    }

    /// <summary>
    /// Drops the chances of the first option's rewards that belong to a failure, as the rewards themselves go when a judged
    /// event becomes a plain one. Chances already out of step with the rewards are left for the check to refuse.
    /// </summary>
    public static void DropFailureChances(this EventOneD edited)
    {
        if (edited.f_rand is not [{ } chances, ..] || edited.fix_k is not [{ } keys, ..])
            return;
        string[] parts = chances.Split(FieldText.Separator);
        if (parts.Length != keys.Split(FieldText.Separator).Length)
            return;
        string[] codes = edited.f_r_type?.FirstOrDefault()?.Split(FieldText.Separator) ?? [];
        var kept = parts.Where((_, part) => (codes.ElementAtOrDefault(part)?.ToWholeNumber() ?? 0) == 0).ToList();
        edited.f_rand[0] = string.Join(FieldText.Separator, kept);
    }

    /// <summary>After the rewards are gone, no chance may stay behind them.</summary>
    public static void DropChancesWithoutRewards(this EventOneD edited)
    {
        if (edited.fix_k is null)
            edited.f_rand = null;
    }

    /// <summary>Makes the event, in place, what another one is, so that whatever is bound to it sees the change.</summary>
    public static void TakeOver(this EventOneD edited, EventOneD from)
    {
        foreach (var member in typeof(EventOneD).GetFields(Members))
            member.SetValue(edited, member.GetValue(from));
    }
}

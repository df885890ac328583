using System.Reflection;

namespace Ostravine.Editor;

/// <summary>Takes an event's second option away, and tells of the rewards that only a judgement shows.</summary>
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

    /// <summary>Some reward of the event belongs to the failure of a judgement.</summary>
    public static bool HasFailureRewards(this EventOneD edited) => edited.f_r_type is { } codes
        && codes.Any(option => (option ?? "").Split(FieldText.Separator).Any(code => code.ToWholeNumberOrZero() != 0));

    /// <summary>Makes the event, in place, what another one is, so that whatever is bound to it sees the change.</summary>
    public static void TakeOver(this EventOneD edited, EventOneD from)
    {
        foreach (var member in typeof(EventOneD).GetFields(Members))
            member.SetValue(edited, member.GetValue(from));
    }
}

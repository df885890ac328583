namespace Ostravine.Editor;

/// <summary>Takes an event's second option away.</summary>
internal static class EventOptions
{
    public static void DropSecondOption(this EventOneD edited)
    {
        if (edited.action is not { Count: 2 })
            return;
        edited.action.RemoveAt(1);
        edited.DropSecondRewards();
    }

    public static void DropSecondRewards(this EventOneD edited)
    {
        foreach (var list in (List<string>?[])[edited.fix_k, edited.fix_v, edited.f_r_type])
        {
            if (list is { Count: > 1 })
                list.RemoveAt(1);
        }
    }
}

namespace Ostravine.DevTools;

/// <summary>One node of a trial: an option of an event as it turned out, and the node that led to it.</summary>
public class EventTestRetD
{
    public EventPassD? e_pass;

    /// <summary>The resolved effect; null for an event without options.</summary>
    public R_FixRetD? ret;

    public required EventOneD e;

    /// <summary>The node whose reward led to this event; null at the root.</summary>
    public EventTestRetD? from;

    /// <summary>The option's label.</summary>
    public string? a;

    /// <summary>This node, then its ancestors.</summary>
    private IEnumerable<EventTestRetD> Chain
    {
        get
        {
            for (var node = this; node is not null; node = node.from)
                yield return node;
        }
    }

    /// <summary>The chance of getting this far, from 0 to 1.</summary>
    public double getRandRate() => Chain
        .Select(node => node.e_pass?.rand_rate ?? 0)
        .Where(percent => percent != 0)
        .Aggregate(1.0, (chance, percent) => chance * (percent / 100));

    /// <summary>The events and options from the root down to this node.</summary>
    public string getE_Name() => string.Concat(Chain.Reverse().Select(node => $"{node.e.name}-{node.a} "));

    /// <summary>The position of the root's option among those of its event; null when it has none.</summary>
    public string? getTopA_Idx()
    {
        var root = Chain.Last();
        return root.e.action?.IndexOf(root.a!) is int index and >= 0 ? $"{index}" : null;
    }

    /// <summary>Whether a node is this one or an ancestor of it. Every chain starts from null.</summary>
    public bool isHaveFrom(EventTestRetD? from) => from is null || Chain.Contains(from);
}

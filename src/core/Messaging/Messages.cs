namespace Ostravine.Core;

/// <summary>What the notification center hands to its observers.</summary>
public class Notification(object? aSender, NC_Msg aName, object? aData = null)
{
    public object? sender = aSender;
    public NC_Msg name = aName;
    public object? data = aData;
}

/// <summary>One registration with the notification center.</summary>
public class NC_Event(NC_Msg _name, Action<Notification>? _e, object? _o)
{
    public NC_Msg name = _name;
    public Action<Notification>? m_oEvent = _e;

    /// <summary>The observer, by which the registration is removed.</summary>
    public object? m_oObject = _o;
}

/// <summary>The request for a delayed call.</summary>
public class PostMsg
{
    /// <summary>A label for the log.</summary>
    public string? type;

    /// <summary>The delay in seconds, a float.</summary>
    public object? o1;

    /// <summary>The callback: an <see cref="Action"/>, or an action taking one object when <see cref="o4"/> is set.</summary>
    public object? o2;
    public object? o3;

    /// <summary>The callback's argument.</summary>
    public object? o4;

    /// <summary>A call without an argument, with the types checked by the compiler.</summary>
    public static PostMsg After(float seconds, Action callback, string? label = null) =>
        new() { type = label, o1 = seconds, o2 = callback };
}

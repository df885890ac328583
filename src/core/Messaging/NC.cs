namespace Ostravine.Core;

/// <summary>The notification center. Observers run on the poster's thread, in the order in which they registered.</summary>
public class NC
{
    private static NC? defaultCenter;

    /// <summary>The ids that the post log leaves out.</summary>
    private readonly Dictionary<NC_Msg, int> dicHidden = new[]
    {
        NC_Msg.SpringPanelBegin, NC_Msg.SpringPanelFinish, NC_Msg.roleActionStart, NC_Msg.roleActionEnd,
        NC_Msg.PersonInfoFlush4OneLabel, NC_Msg.UISetPositon,
    }.ToDictionary(name => name, _ => 0);

    // Its own lock, which guards the lists in it too and is never held while an observer runs.
    private readonly Dictionary<NC_Msg, List<NC_Event>> m_dicEvent = [];

    /// <summary>The one center.</summary>
    public static NC DC() => LazyInitializer.EnsureInitialized(ref defaultCenter, () => new NC());

    /// <summary>Registers an observer.</summary>
    public void AddO(NC_Event _event)
    {
        lock (m_dicEvent)
            SysFun.addToListDic(_event, _event.name, m_dicEvent);
    }

    /// <summary>Removes the observer's first registration of every id.</summary>
    public void RemoveO(object observer)
    {
        lock (m_dicEvent)
        {
            foreach (var name in m_dicEvent.Keys.ToList())
                removeOne(observer, name);
        }
    }

    /// <summary>Removes the observer's first registration of one id. An id that nobody observes is an error.</summary>
    public void RemoveO(object observer, NC_Msg name)
    {
        lock (m_dicEvent)
            removeOne(observer, name);
    }

    public void Clear()
    {
        lock (m_dicEvent)
            m_dicEvent.Clear();
    }

    public void Post(NC_Msg aName, object? _from, object? aData = null) => Post(new Notification(_from, aName, aData));

    /// <summary>Calls the observers of the id. The first error is logged and ends the post.</summary>
    public void Post(Notification no)
    {
        if (KV.GI().bIsShowPostMsgLog && !dicHidden.ContainsKey(no.name))
            LogPost(no);
        try
        {
            for (var position = 0; RegistrationAt(no.name, position) is { } registration; position++)
                registration.m_oEvent?.Invoke(no);
        }
        catch (Exception error)
        {
            Log.Error($"{no.name} {error}");
        }
    }

    private static void LogPost(Notification no) => Log.Info(no.name == NC_Msg.InitGameMsg
        ? $"<color=red>Post {no.name}(</color> {no.data}"
        : $"<color=red>{Environment.CurrentManagedThreadId} Post {no.name}(</color>");

    // Looked up afresh at each step, since an observer may register or leave during a post.
    private NC_Event? RegistrationAt(NC_Msg name, int position)
    {
        lock (m_dicEvent)
            return SysFun.getListOne4Idx(m_dicEvent.GetValueOrDefault(name), position);
    }

    private void removeOne(object observer, NC_Msg name)
    {
        var registrations = m_dicEvent[name];
        if (registrations.Find(registration => registration.m_oObject == observer) is { } first)
            registrations.Remove(first);
        if (registrations.Count == 0)
            m_dicEvent.Remove(name);
    }
}

using Newtonsoft.Json;

namespace Ostravine.Screens;

public partial class MainMidText
{
    /// <summary>The events that the player has ever been shown in this game; loaded with the first entry.</summary>
    public EventShowHistory? m_oESH;

    /// <summary>The preference key of the active game's history.</summary>
    public string getHisPath() => Tables.Package.last_idx + "_EventShowHistory";

    public string getHisS() => App.Preferences.GetString(getHisPath());

    public void setHisS(string s) => App.Preferences.SetString(getHisPath(), s);

    /// <summary>False when the latest entry's event has been shown before.</summary>
    public bool CanUpDataLastTime() => Latest is not { } entry || m_oESH?.list_s.Contains(entry.m_oE.name) != true;

    private EventShowHistory ReadHistory()
    {
        try
        {
            return G_Fun.getObFromJosn<EventShowHistory>(getHisS()) ?? new EventShowHistory();
        }
        catch (JsonException error)
        {
            Log.Warning($"The history of shown events is unreadable and starts empty: {error.Message}");
            return new EventShowHistory();
        }
    }

    private void Remember(EventOneD e)
    {
        if (m_oESH is null || m_oESH.list_s.Contains(e.name))
            return;
        m_oESH.list_s.Add(e.name);
        setHisS(G_Fun.getObToJosn(m_oESH));
    }
}

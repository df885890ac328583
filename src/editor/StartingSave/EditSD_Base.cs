namespace Ostravine.Editor;

/// <summary>Keeps one record as JSON in the preferences, under the key that a subclass gives.</summary>
public class EditSD_Base : GIC
{
    /// <summary>The record.</summary>
    public object? m_sSD { get; set; }

    private string Key => getSavePath() ?? throw new InvalidOperationException($"{GetType().Name} has no preference key.");

    /// <summary>The preference key.</summary>
    public virtual string? getSavePath() => null;

    public string getS() => App.Preferences.GetString(Key);

    public void setS(string s)
    {
        G_Fun.Print("setSelS " + Key);
        App.Preferences.SetString(Key, s);
    }

    public void Save() => setS(SysFun.getObToJosn(m_sSD));

    public void ClearSaveTF_AllData() => App.Preferences.Remove(Key);

    /// <summary>Reads the stored record, or makes a new one when there is none.</summary>
    public T LoadTF<T>() where T : class, new() => (T)(m_sSD = G_Fun.getObFromJosn<T>(getS()) ?? new T());
}

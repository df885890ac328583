namespace Ostravine.Simulation;

public partial class UpdateEventG
{
    /// <summary>
    /// Makes a game active. Its package file wins over <paramref name="new_d"/> unless that is forced; with neither,
    /// the built-in tables are used. When the game does not load, the error is thrown and the previous game is intact.
    /// </summary>
    public void SetD4Idx(string idx, UpdateEventD? new_d = null, bool CheckSameIdx = false, bool isForcdSetNew = false)
    {
        if (CheckSameIdx && idx == last_idx && m_oData is not null)
            return;
        string path = PathOf(idx);
        var restore = RememberActiveGame();
        try
        {
            (save_path, last_idx) = (path, idx);
            Load();
            bool isStored = m_oData is not null;
            if (new_d is not null && (m_oData is null || isForcdSetNew))
                (m_oData, isStored) = (new_d, false);
            isEdit = m_oData is not null && idx != BuiltInIndex;
            m_oData ??= BuiltInPackage();
            // The reload fills in the starting save, once this game's own properties are known.
            if (isStored && idx == BuiltInIndex)
                ReloadStoredBuiltInGame(path);
            else
                Manage.ReLoadEventD();
        }
        catch
        {
            restore();
            throw;
        }
    }

    /// <summary>
    /// Makes a game active with the given package, and sets aside the file stored under <paramref name="brokenIdx"/>, which
    /// the next save could write over. When either fails, the error is thrown and the file and the previous game are intact.
    /// </summary>
    public void SwitchPastBrokenFile(string idx, UpdateEventD package, string brokenIdx)
    {
        var restore = RememberActiveGame();
        try
        {
            SetD4Idx(idx, package, isForcdSetNew: true);
            Storage.SetAside(PathOf(brokenIdx));
        }
        catch
        {
            restore();
            throw;
        }
    }

    public void LoadURL(string url) => GetSeverD(url);

    /// <summary>Fetches a content update and installs it as the built-in game; any failure changes nothing.</summary>
    public void GetSeverD(string url)
    {
        var restore = RememberActiveGame();
        try
        {
            if (G_Fun.GetHttpWebRequest4Byte(url, null) is not { } bytes)
                return;
            var update = Unpack(bytes);
            G_Fun.Print("更新文本中");
            SetD4Idx(BuiltInIndex, update, CheckSameIdx: false, isForcdSetNew: true);
            Save();
        }
        catch (Exception error)
        {
            restore();
            Log.Warning($"The content update was not installed: {error.GetType().Name}: {error.Message}");
        }
    }

    /// <summary>
    /// Reloads the built-in game from its package file. A file that reads but no longer loads, as after an update that a
    /// stricter client refuses, would stop every start: it is set aside once the shipped tables have loaded in its place.
    /// </summary>
    private void ReloadStoredBuiltInGame(string path)
    {
        try
        {
            Manage.ReLoadEventD();
        }
        catch (Exception error)
        {
            m_oData = BuiltInPackage();
            Manage.ReLoadEventD();
            Log.Warning(
                $"The stored built-in game does not load, so the shipped one is played: {error.GetType().Name}: {error.Message}");
            SetAside(path, "does not load");
        }
    }

    private static UpdateEventD BuiltInPackage() => new()
    {
        event_s = TableFile.ReadText(TableFile.Events),
        buff_s = TableFile.ReadText(TableFile.Talents),
        prop_s = TableFile.ReadText(TableFile.Properties),
        exp_s = TableFile.ReadText(TableFile.Realms),
    };

    // A reload replaces each table and never edits the old one, so the references are all there is to keep.
    private Action RememberActiveGame()
    {
        var store = (m_oData, save_path, isEdit, last_idx);
        var (realms, properties, talents, events) = (Tables.Realms, Tables.Properties, Tables.Talents, Tables.Events);
        var ladder = (realms.m_oData, realms.lv_exp, realms.do_add_exp);
        var rest = (properties.m_oData, talents.m_oData, events.m_oData, SaveData.m_sSaveData);
        return () =>
        {
            (m_oData, save_path, isEdit, last_idx) = store;
            (realms.m_oData, realms.lv_exp, realms.do_add_exp) = ladder;
            (properties.m_oData, talents.m_oData, events.m_oData, SaveData.m_sSaveData) = rest;
            EditData.FlushTag();
        };
    }
}

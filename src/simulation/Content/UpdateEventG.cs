namespace Ostravine.Simulation;

/// <summary>The package store: holds the active game's content, switches games and keeps each in a file of its own.</summary>
public partial class UpdateEventG : GIC
{
    public const string BuiltInIndex = "-1";

    /// <summary>The active package; null until the first switch.</summary>
    public UpdateEventD? m_oData;

    public string save_path = "";

    /// <summary>The active game is a player's.</summary>
    public bool isEdit;

    /// <summary>The index of the active game.</summary>
    public string? last_idx;

    /// <summary>The key of every package file, upload, download and hash.</summary>
    public static string m_ase_key => BuildSettings.Current.Keys.Package;

    private UpdateEventD Active => m_oData ?? throw new InvalidOperationException("No game is active.");

    public static string GetAseKey() => m_ase_key;

    public UpdateEventD? getD() => m_oData;

    public bool getIsEdit() => isEdit;

    public string? GetLastIdx() => last_idx;

    public string? getEventS() => m_oData?.event_s;

    public string? getBuffS() => m_oData?.buff_s;

    public string? getPropS() => m_oData?.prop_s;

    public string? getExpS() => m_oData?.exp_s;

    /// <summary>The text of the starting save.</summary>
    public string? getE_SD_S() => m_oData?.e_sd_s;

    public void InitOver() => CheckSD_GetSet();

    /// <summary>Gives a package without a starting save the default one.</summary>
    public void CheckSD_GetSet()
    {
        var start = EditSD_GetSetD.Parse(Active.e_sd_s);
        start.Init();
        Active.e_sd_s = SysFun.getObToJosn(start);
    }

    /// <summary>Replaces the text that <paramref name="tag"/> names and writes the package file.</summary>
    public void Save(string tag, string new_s)
    {
        G_Fun.Print("save updata event " + save_path);
        switch (tag)
        {
            case nameof(Active.event_s): Active.event_s = new_s; break;
            case nameof(Active.buff_s): Active.buff_s = new_s; break;
            case nameof(Active.prop_s): Active.prop_s = new_s; break;
            case nameof(Active.exp_s): Active.exp_s = new_s; break;
            case nameof(Active.e_sd_s): Active.e_sd_s = new_s; break;
        }
        Save();
    }

    public void Save() => Save(save_path);

    public void Save(string path) => Storage.Write(path, getByte(isCompress: false));

    /// <summary>Points later writes at the file of another game, without reading it.</summary>
    public void FlushSavePath(string idx) => save_path = PathOf(idx);

    /// <summary>The active package as it is uploaded.</summary>
    public byte[] getByte(bool isCompress) => Pack(Active, isCompress);

    /// <summary>The content hash, which does not depend on the time of the upload.</summary>
    public static string getMD5(UpdateEventD d)
    {
        var timeless = d.ShallowCopy<UpdateEventD>();
        timeless.upload_t = 0;
        return CheatFun.GetMD5_16(Pack(timeless, isCompress: false));
    }

    /// <summary>Reads the package at <see cref="save_path"/>; a file that cannot be read is set aside.</summary>
    public void Load()
    {
        m_oData = null;
        G_Fun.Print("Load1 " + save_path);
        if (!File.Exists(save_path))
            return;
        try
        {
            m_oData = Unpack(readFile4Path(save_path));
        }
        catch (Exception)
        {
            // It may be an author's only copy, and the next save would write over it.
            SetAside(save_path, "could not be read");
        }
    }

    /// <summary>
    /// A stored file that was passed over and could not be moved out of the way, as in a folder that cannot be written; the
    /// title screen tells the player once.
    /// </summary>
    public string? UnmovedFile { get; private set; }

    /// <summary>Gives <see cref="UnmovedFile"/>, which is then forgotten.</summary>
    public string? TakeUnmovedFile()
    {
        string? file = UnmovedFile;
        UnmovedFile = null;
        return file;
    }

    // A folder that cannot be written keeps the file, which is passed over again at every start, and the game plays on.
    private void SetAside(string path, string flaw)
    {
        try
        {
            Storage.SetAside(path);
        }
        catch (Exception error) when (Storage.IsFileError(error))
        {
            Log.Warning($"{path} {flaw} and could not be moved: {error.Message}");
            UnmovedFile = path;
        }
    }

    /// <summary>The package in a game's file, without making it active; null when there is none to read.</summary>
    public static UpdateEventD? ReadStored(string idx)
    {
        var store = new UpdateEventG { save_path = PathOf(idx) };
        store.Load();
        return store.m_oData;
    }

    /// <summary>
    /// Moves a game's file out of the way of a newer version from the server, and keeps it. False, after a log line, when
    /// it could not be moved.
    /// </summary>
    public static bool KeepAsOutdated(string idx)
    {
        string path = PathOf(idx);
        try
        {
            Log.Info($"{path} is older than the server's version and was kept as {Storage.MoveAside(path, "outdated")}");
            return true;
        }
        catch (Exception error) when (Storage.IsFileError(error))
        {
            Log.Warning($"{path} is older than the server's version and could not be moved: {error.Message}");
            return false;
        }
    }

    /// <summary>The bytes of a file; none when it is absent.</summary>
    public static byte[] readFile4Path(string path) => File.Exists(path) ? File.ReadAllBytes(path) : [];

    public static string getSavePath() => "jar:file://" + Manage.m_sSa.getSavePath();

    public static string getSavePath(string name) => "jar:file://" + SaveData.getSavePath(name);

    // An index comes from the server and must not be able to lead out of the save folder.
    private static string PathOf(string idx) =>
        !string.IsNullOrEmpty(idx) && idx.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_')
            ? SaveData.getSavePath(idx + "_game_txt")
            : throw new ArgumentException($"\"{idx}\" is not a game index.", nameof(idx));

    private static byte[] Pack(UpdateEventD package, bool isCompress) =>
        SysFun.CompressStringLZMA(SysFun.getObToJosn(package), null, m_ase_key, isSave: false, isCompress)!;

    private static UpdateEventD Unpack(byte[] bytes)
    {
        var package = SysFun.Byte2JsonGo<UpdateEventD>(SysFun.DecompressByteLZMA(null, m_ase_key, bytes));
        return package is { event_s: not null, buff_s: not null, prop_s: not null, exp_s: not null }
            ? package
            : throw new InvalidDataException("The package lacks a table.");
    }
}

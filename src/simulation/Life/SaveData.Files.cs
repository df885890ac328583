namespace Ostravine.Simulation;

public partial class SaveData
{
    private const string DefaultName = "default";

    /// <summary>The folder of saves and packages in the data folder.</summary>
    public const string FolderName = "save";

    /// <summary>The ending of every file in the save folder.</summary>
    public const string FileEnding = ".data";

    /// <summary>What the player reads when the save folder refuses a file.</summary>
    public const string FolderNotWritten = "存档文件夹无法写入，请检查它的权限";

    /// <summary>The path of a file in the save folder, which is created when missing.</summary>
    public static string getSavePath(string name)
    {
        string folder = Path.Combine(Manage.m_sSa.getSavePath(), FolderName);
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, name + FileEnding);
    }

    /// <summary>Writes a life, the current one by default. With <paramref name="is_check"/>, only when saving is on.</summary>
    public static void Save(string? fileName = null, SaveData? sd = null, bool is_check = true)
    {
        if (is_check && Game_KV.GI().isUnSave)
            return;
        G_Fun.Print("Saved Game!");
        string text = SysFun.getObToJosn(sd ?? GI(), Newtonsoft.Json.Formatting.Indented);
        SaveToDisk4Compress(ref text, fileName ?? DefaultName, false);
    }

    // The player hears of a folder that refuses the life when it starts to refuse, not at every step; once a save has gone
    // through again, as after the player mended its rights, a new refusal is news again.
    private static bool isStepSaveRefused;

    /// <summary>
    /// Saves the life at a step, when saving is on. A folder that refuses it is told and logged once, and the life goes on
    /// unsaved.
    /// </summary>
    public static void SaveStep(SaveData sd)
    {
        try
        {
            Save(null, sd, is_check: true);
        }
        catch (Exception error) when (Storage.IsFileError(error))
        {
            if (!isStepSaveRefused)
            {
                Log.Warning($"The life cannot be saved, and goes on unsaved: {error.Message}");
                Toast.Show(FolderNotWritten);
            }
            isStepSaveRefused = true;
            return;
        }
        if (isStepSaveRefused)
            Log.Info("The life is saved again.");
        isStepSaveRefused = false;
    }

    /// <summary>Writes a text into the save folder. It is never compressed.</summary>
    public static void SaveToDisk4Compress(ref string text, string name, bool isCompress) =>
        Storage.Write(getSavePath(name), text);

    /// <summary>The stored life; null when it cannot be read.</summary>
    public static SaveData? Load(string? n = null)
    {
        try
        {
            return G_Fun.getObFromJosn<SaveData>(File.ReadAllText(getSavePath(n ?? DefaultName)))
                ?? throw new InvalidDataException("The file holds no life.");
        }
        catch (Exception error)
        {
            G_Fun.Print($"LoadSD Error {error.GetType().Name}: {error.Message}");
            return null;
        }
    }

    /// <summary>Makes the stored life the current one. With <paramref name="isCheck"/>, only when loading is on.</summary>
    public static SaveData? LoadAndInit(bool isCheck = true)
    {
        if ((isCheck && Game_KV.GI().isUnLoad) || Load() is not { } life)
            return null;
        G_Fun.Print($"LoadSD {life.m_oTimeD.ToDataS()} {life.m_oPlayer.getN()}");
        return m_sSaveData = life;
    }

    /// <summary>Changes the speed in the stored life and leaves the rest of it as it was.</summary>
    public static void Save4TimeSpeed(int t)
    {
        var stored = Load();
        stored?.time_speed = t;
        Save(null, stored);
    }

    /// <summary>Puts this step's records and choices into the stored life, so that loading it cannot undo them.</summary>
    public static void Save4Event()
    {
        var stored = Load();
        stored?.rand_e_save = GI().rand_e_save;
        stored?.event_sel_dic = GI().event_sel_dic;
        Save(null, stored);
    }

    /// <summary>Deletes the save file.</summary>
    public static void ResetSD()
    {
        string path = getSavePath(DefaultName);
        G_Fun.Print("ResetSD " + path);
        File.Delete(path);
    }

    public static int getScore() => App.Preferences.GetInt("sd_score");

    public static void setScore(int v) => App.Preferences.SetInt("sd_score", v);

    public static int GetUnPlaySound() => App.Preferences.GetInt("UnPlaySound");

    public static void SetUnPlaySound(int v) => App.Preferences.SetInt("UnPlaySound", v);

    public static int GetUnBeginnTutorial() => App.Preferences.GetInt("UnBeginnTutorial");

    public static void SetUnBeginnTutorial(int v) => App.Preferences.SetInt("UnBeginnTutorial", v);

    public static int GetUnShowBanner() => App.Preferences.GetInt("UnShowBanner");

    public static void SetUnShowBanner() => App.Preferences.SetInt("UnShowBanner", 1);
}

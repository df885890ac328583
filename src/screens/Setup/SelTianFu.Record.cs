using System.Diagnostics.CodeAnalysis;
using Newtonsoft.Json;

namespace Ostravine.Screens;

public partial class SelTianFu
{
    private const string RecordSuffix = "_SelTianFu";
    private const int FirstRefreshes = 5;
    private const int MostSkips = 999;

    /// <summary>The record of the active game.</summary>
    public static SelTianFuSave? save_d;

    /// <summary>The preference key that <see cref="save_d"/> was read from.</summary>
    private static string? loadedPath;

    private static SelTianFuSave Record
    {
        get
        {
            CheckTF_D();
            return save_d;
        }
    }

    /// <summary>Reads the active game's record.</summary>
    [MemberNotNull(nameof(save_d))]
    public static void LoadTF()
    {
        loadedPath = getSaveTF_Path();
        save_d = ParseRecord(getSelS());
        if (!save_d.isZuoZhe)
            save_d.skip_ads_t = SharedRecord().skip_ads_t;
        if (save_d.isFlushTF)
            return;
        save_d.canFlushT = FirstRefreshes;
        SaveTF();
    }

    /// <summary>Makes sure that the loaded record is the active game's, so that no game's counters reach another's.</summary>
    [MemberNotNull(nameof(save_d))]
    public static void CheckTF_D()
    {
        if (save_d is null || loadedPath != getSaveTF_Path())
            LoadTF();
    }

    /// <summary>Stores the record, and its skip-ad uses in the stock that all games share.</summary>
    public static void SaveTF()
    {
        var record = Record;
        setSelS(G_Fun.getObToJosn(record));
        if (record.isZuoZhe)
            return;
        var shared = SharedRecord();
        shared.skip_ads_t = record.skip_ads_t;
        setDefaultSelS(G_Fun.getObToJosn(shared));
    }

    /// <summary>Grants skip-ad uses; with <paramref name="isZZ"/>, to an author and for the active game alone.</summary>
    public static void AddSkipAdsT(int ads_t, bool isZZ)
    {
        var record = Record;
        // An author's private uses must not turn into shared ones when the record goes back to sharing.
        long stock = record.isZuoZhe && !isZZ ? SharedRecord().skip_ads_t : record.skip_ads_t;
        record.skip_ads_t = (int)Math.Clamp(stock + ads_t, 0, MostSkips);
        record.isZuoZhe = isZZ;
        SaveTF();
    }

    /// <summary>Spends a skip-ad use in place of an ad; false when there is none.</summary>
    public static bool CanSubSkipAds()
    {
        if (Record.skip_ads_t <= 0)
            return false;
        Record.skip_ads_t--;
        Toast.Show($"已跳过广告，剩余免广告次数为{Record.skip_ads_t}");
        SaveTF();
        return true;
    }

    /// <summary>Forgets the offer, so that the next visit draws a new one.</summary>
    public static void ClearSaveTF()
    {
        Record.list_s.Clear();
        SaveTF();
    }

    /// <summary>The ads watched on this screen in the active game, which earn revives.</summary>
    public static int getFlushAdsT() => Record.flushAdsT;

    public static string getSaveTF_Path() => Tables.Package.last_idx + RecordSuffix;

    /// <summary>The key of the built-in game's record, which also holds the shared skip-ad uses.</summary>
    public static string getSaveDefault_Path() => UpdateEventG.BuiltInIndex + RecordSuffix;

    public static string getSelS() => App.Preferences.GetString(getSaveTF_Path());

    public static void setSelS(string s) => Store(nameof(setSelS), getSaveTF_Path(), s);

    public static string getDefaultSelS() => App.Preferences.GetString(getSaveDefault_Path());

    public static void setDefaultSelS(string s) => Store(nameof(setDefaultSelS), getSaveDefault_Path(), s);

    /// <summary>Deletes the active game's record.</summary>
    public static void ClearSaveTF_AllData() => App.Preferences.Remove(getSaveTF_Path());

    private static SelTianFuSave SharedRecord() => ParseRecord(getDefaultSelS());

    private static SelTianFuSave ParseRecord(string json)
    {
        try
        {
            return G_Fun.getObFromJosn<SelTianFuSave>(json) ?? new();
        }
        catch (JsonException error)
        {
            Log.Warning("A talent record is unreadable and starts afresh: " + error.Message);
            return new();
        }
    }

    private static void Store(string writer, string key, string json)
    {
        Log.Info($"{writer} {key} {json}");
        App.Preferences.SetString(key, json);
    }
}

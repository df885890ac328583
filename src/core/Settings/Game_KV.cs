using System.Globalization;
using System.Reflection;

namespace Ostravine.Core;

/// <summary>The switches and server settings that every layer reads.</summary>
public class Game_KV
{
    public static Game_KV? m_sKV;

    /// <summary>The game runs with its screens; without them it logs to the console and keeps texts plain.</summary>
    public bool bIsClient = true;

    /// <summary>Log the date at every step.</summary>
    public bool isShowTime = true;
    public bool isShowAction = true;
    /// <summary>Nothing reads it.</summary>
    public bool isShowJY = true;

    /// <summary>Log every change of a property or of job experience.</summary>
    public bool isShowGet = true;

    /// <summary>Report a job whose experience reaches its cap.</summary>
    public bool isShowFullMax;
    /// <summary>The auto-play tester is running.</summary>
    public bool isAutoTest;

    /// <summary>Developer shortcut through the new-life screens.</summary>
    public bool isTmpTest;
    public bool isTestJY;
    public bool isTestSD;

    /// <summary>No event is drawn or shown.</summary>
    public bool isHideEvent;
    public bool isUnShowRandRole;

    /// <summary>Store-review mode, which the version reply switches on.</summary>
    public bool isTapReview;

    /// <summary>Offer the store rating in the settings menu.</summary>
    public bool isShowPingJia;
    public bool isUnShowAds;
    public bool isUnShowLoadingStart;
    /// <summary>Recording mode of the random-character window.</summary>
    public bool isRecordMode;

    /// <summary>The life is not loaded from the save file.</summary>
    public bool isUnLoad = true;

    /// <summary>The life is not written to the save file.</summary>
    public bool isUnSave = true;
    public bool bIsShowPostMsgLog;

    /// <summary>The tutorial does not start.</summary>
    public bool isUnStartJQ = true;

    /// <summary>Without screens, the log is also appended to a file.</summary>
    public bool isSavePrintTXT;

    /// <summary>Developer shortcut into the workshop.</summary>
    public bool isEditGameListTest;

    /// <summary>The server's name for this game: the path of every server URL.</summary>
    public string game_name = "Game_QMRB_HT";

    /// <summary>The host of every server URL.</summary>
    public string m_sURL = BuildSettings.Current.Server.Address;

    /// <summary>The number of the players' chat group.</summary>
    public string qun_name = BuildSettings.Current.Community.GroupNumber;

    /// <summary>The distribution channel.</summary>
    public string qudao = "Google";
    public int severSpeed = 1;
    public int port = BuildSettings.Current.Server.Port;
    public int game_version = 28;
    /// <summary>The score amount of the settings menu and the older windows.</summary>
    public int add_score = 3;

    /// <summary>
    /// The one instance, made on first use. The embedded server reads it on a thread of its own, so that use may
    /// come from two threads at once; both then get the same instance.
    /// </summary>
    public static Game_KV GI()
    {
        if (m_sKV is null)
        {
            var made = new Game_KV();
            made.init();
            Interlocked.CompareExchange(ref m_sKV, made, null);
        }
        return m_sKV;
    }

    /// <summary>The join page of the players' chat group.</summary>
    public static string GetJiaQun() => BuildSettings.Current.Community.GroupLink;

    /// <summary>The game's page in the store.</summary>
    public static string GetGameUrl() => BuildSettings.Current.Community.StoreLink;

    /// <summary>The video on making games in the editor.</summary>
    public static string GetGameLearn() => BuildSettings.Current.Community.TutorialLink;

    /// <summary>Clears the developer flags when the server is the public one.</summary>
    public void init()
    {
        if (m_sURL != BuildSettings.Current.Server.Address)
            return;
        isShowPingJia = isUnShowAds = isUnShowLoadingStart = bIsShowPostMsgLog = isSavePrintTXT = isEditGameListTest = false;
        isAutoTest = isTmpTest = isTestJY = isTestSD = isHideEvent = isUnShowRandRole = false;
    }

    /// <summary>Sets a member from a text of the form NAME=VALUE.</summary>
    /// <exception cref="FormatException">The text is wrong; the message is one line meant for the user.</exception>
    public void Set(string assignment)
    {
        if (assignment.Split('=', 2) is not [var name, var text])
            throw new FormatException($"'{assignment}' is not of the form NAME=VALUE.");

        var members = typeof(Game_KV).GetFields(BindingFlags.Public | BindingFlags.Instance);
        var member = Array.Find(members, candidate => candidate.Name == name) ?? throw new FormatException(
            $"There is no setting '{name}'. The settings are: {string.Join(", ", members.Select(known => known.Name))}.");
        member.SetValue(this, ParseValue(member, text));
    }

    private static object ParseValue(FieldInfo member, string text) => Type.GetTypeCode(member.FieldType) switch
    {
        TypeCode.Boolean => bool.TryParse(text, out var flag) ? flag : throw WrongValue(member, "true or false", text),
        TypeCode.Int32 => int.TryParse(text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw WrongValue(member, "a whole number", text),
        _ => text,
    };

    private static FormatException WrongValue(FieldInfo member, string expected, string text) =>
        new($"The setting '{member.Name}' takes {expected}, not '{text}'.");
}

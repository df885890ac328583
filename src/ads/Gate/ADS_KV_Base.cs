namespace Ostravine.Ads;

/// <summary>The ad networks' identifiers and order, and the start-up scene's hooks around the version check.</summary>
public abstract class ADS_KV_Base
{
    /// <summary>The app's display name at the alternative network, to which all the <c>tt_</c> fields belong.</summary>
    public string game_name = "";
    public string tt_ios_game_id = "";
    public string tt_android_game_id = "";
    public string tt_reward_video_id_ios = "";
    public string tt_reward_video_id_android = "";
    public string tt_full_video_id_ios = "";
    public string tt_full_video_id_android = "";
    public string tt_banner_id_ios = "";
    public string tt_banner_id_android = "";
    public string tt_Splash_id_ios = "";
    public string tt_Splash_id_android = "";

    /// <summary>On iOS the banner sits at the top.</summary>
    public bool tt_banner_ios_is_up;

    public string ironsrc_app_key_android = "";
    public string ironsrc_app_key_ios = "";
    /// <summary>The <c>Nimbo_</c> fields belong to a fourth network, which has no adapter.</summary>
    public string Nimbo_RewardVideo_android = "";
    public string Nimbo_RewardVideo_ios = "";
    public string Admob_RewardVideo_android = "";
    public string Admob_RewardVideo_ios = "";
    public string Admob_android_id = "";
    public string Admob_ios_id = "";
    public string Nimbo_Android_id = "";
    public string Nimbo_Ios_id = "";
    public bool isHaveLogin = true;

    /// <summary>The networks to try, in order.</summary>
    public List<AdsE> ads_list = [];

    /// <summary>Applies a version reply that names no newer version.</summary>
    public virtual void LoadEnd(MudVersionData d) { }

    /// <summary>Runs before the version check.</summary>
    public virtual void LoadStart(Action? show_game) { }

    /// <summary>Shows a toast.</summary>
    public abstract void ShowCenter(string s);

    /// <summary>Takes the reply's network order, starts what that order needs, and lets the game begin.</summary>
    public abstract void LoadEndVersion(List<AdsE>? list, Action? show_game);
}

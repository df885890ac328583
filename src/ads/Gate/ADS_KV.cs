namespace Ostravine.Ads;

/// <summary>The ad configuration of this build.</summary>
public sealed class ADS_KV : ADS_KV_Base
{
    public static ADS_KV? m_sKV;

    /// <summary>Adds that many skip-ad uses to the player's stock. Set by the screens, before the version check.</summary>
    public static Action<int>? GrantSkipAds { get; set; }

    public static ADS_KV GI()
    {
        if (m_sKV is null)
        {
            m_sKV = new ADS_KV();
            m_sKV.init();
        }
        return m_sKV;
    }

    /// <summary>Logs how an SDK's start went.</summary>
    public static void callbackmethod(bool success, string message) => Log.Info($"Ad SDK started: {success} {message}");

    public void init()
    {
        var ids = BuildSettings.Current.Ads;
        game_name = BuildSettings.Current.Title;
        (tt_android_game_id, tt_ios_game_id) = ids.SlotApp;
        (tt_reward_video_id_android, tt_reward_video_id_ios) = ids.SlotRewardedVideo;
        (tt_banner_id_android, tt_banner_id_ios) = ids.SlotBanner;
        (ironsrc_app_key_android, ironsrc_app_key_ios) = ids.MediationKey;
        (Nimbo_RewardVideo_android, Nimbo_RewardVideo_ios) = ("Android_Rewarded", "iOS_Rewarded");
        (Admob_RewardVideo_android, Admob_RewardVideo_ios) = ids.DirectRewardedUnit;
        (Admob_android_id, Admob_ios_id) = ids.DirectApp;
        (Nimbo_Android_id, Nimbo_Ios_id) = ids.FourthNetworkGame;
        tt_banner_ios_is_up = true;
        isHaveLogin = false;
        ads_list = [AdsE.ByteDanceAds, AdsE.Admob, AdsE.IronSrc];
    }

    public override void LoadStart(Action? show_game)
    {
        MultiLang.GI().initPre();
        ShowGame(show_game);
    }

    public override void LoadEnd(MudVersionData d)
    {
        if (d.m_sh_type == sh_type.TapTap)
            Game_KV.GI().isTapReview = true;

        var packages = GIC.G<UpdateEventG>();
        if (string.IsNullOrEmpty(d.update_txt))
            packages.SetD4Idx(UpdateEventG.BuiltInIndex);
        else
            packages.LoadURL(d.update_txt);

        // The stock is kept per game, so the grant waits until the content is settled.
        if (d.add_score > 0)
            GrantSkipAds?.Invoke(d.add_score);
    }

    public override void LoadEndVersion(List<AdsE>? list, Action? show_game)
    {
        if (list is not null)
        {
            ads_list = list;
            foreach (var (index, network) in list.Index())
                Log.Info($"LoadEndVersion {index} {network}");
        }
        InitADS_Over();
        MultiLang.GI();
        ShowGame(show_game);
    }

    public void LoadEndVersion(Action? show_game)
    {
        InitADS_Over();
        ShowGame(show_game);
    }

    public override void ShowCenter(string s) => (Toast.Sink ?? Log.Info)(s);

    public void ShowGame(Action? show_game) => show_game?.Invoke();

    public void InitADS() => InitADS_Over();

    /// <summary>Starts the mobile ads SDK if the order lists it. The mediation SDK starts with the gate, listed or not.</summary>
    public void InitADS_Over()
    {
        if (ads_list.Contains(AdsE.Admob))
            GoogleAdMobController.GI();
    }
}

using Ostravine.Core;

/// <summary>The reply to the version check at start-up. It has always lived outside the game's namespaces.</summary>
public class MudVersionData
{
    /// <summary>A value above the app's stops start-up at a notice that shows <see cref="title"/>.</summary>
    public int version;

    /// <summary>Skip-ad uses to add.</summary>
    public int add_score;

    public string? title;

    /// <summary>The link that the update notice opens.</summary>
    public string? url;

    public string? game_name;

    /// <summary>The link of a content update to fetch; empty means none.</summary>
    public string? update_txt;

    public bool isShowPingJia;
    public bool isUnShowAds;
    public UpdateDLL_Ret? updataD;

    /// <summary>The store that is reviewing this build, if any.</summary>
    public sh_type m_sh_type;

    /// <summary>The ad networks in the order to try them.</summary>
    public List<AdsE>? list_ads_e;
}

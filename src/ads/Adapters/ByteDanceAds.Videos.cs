namespace Ostravine.Ads;

public sealed partial class ByteDanceAds
{
    private void HoldRewardAd(SlotVideo ad)
    {
        ad.Watcher = new RewardAdInteractionListener(this);
        ad.DownloadWatcher = new AppDownloadListener(this);
        rewardAd = ad;
    }

    private void HoldFullScreenAd(SlotVideo ad)
    {
        Log.Info("OnFullScreenAdLoad");
        ad.Watcher = new FullScreenAdInteractionListener(this);
        ad.DownloadWatcher = new AppDownloadListener(this);
        fullScreenVideoAd = ad;
    }

    /// <summary>Takes delivery of a rewarded video.</summary>
    public sealed class RewardVideoAdListener(ByteDanceAds example) : IVideoLoadListener
    {
        public void Failed(AdError error) => ManageAds.GI()?.LoadAdsFailed(AdsE.ByteDanceAds, error.Description);

        public void Loaded(SlotVideo ad)
        {
            Log.Info("OnRewardVideoAdLoad ByteDanceAds");
            example.HoldRewardAd(ad);
            ManageAds.GI()?.PreloadAdEnd(AdsE.ByteDanceAds, false);
        }

        public void Cached()
        {
            example.LoadEnd("RewardVideoAd");
            Log.Info("OnRewardVideoCached");
        }
    }

    /// <summary>Takes delivery of a rewarded video that is ready only once its template has loaded.</summary>
    public sealed class ExpressRewardVideoAdListener(ByteDanceAds example) : IVideoLoadListener
    {
        public void Failed(AdError error) => ManageAds.GI()?.LoadAdsFailed(AdsE.ByteDanceAds, error.Description);

        public void Loaded(SlotVideo ad)
        {
            Log.Info("OnRewardVideoAdLoad");
            example.HoldRewardAd(ad);
        }

        public void TemplateLoaded(SlotVideo ad) => ManageAds.GI()?.PreloadAdEnd(AdsE.ByteDanceAds, false);

        public void Cached() => Log.Info("OnExpressRewardVideoCached");
    }

    /// <summary>Follows a rewarded video on the screen.</summary>
    public sealed class RewardAdInteractionListener(ByteDanceAds example) : IVideoWatcher
    {
        private readonly ShowEnding ending = new("rewardVideoAd");

        public void Shown()
        {
            Log.Info("rewardVideoAd show");

            // The gate's timer belongs to the main thread; a showing reported after the end would call off the next
            // request's attempt and leave it waiting for ever.
            if (!ending.IsEnded)
                Loom.QueueOnMainThread(() => ManageAds.GI()?.CancelCheckAD());
        }

        public void Closed()
        {
            Log.Info("rewardVideoAd close");
            if (ending.Ends())
                example.ShowEnd("RewardAd");
        }

        public void RewardChecked(bool isValid, int amount, string name) =>
            Log.Info($"verify:{isValid} amount:{amount} name:{name}");

        public void BarClicked() => Log.Info("rewardVideoAd bar click");

        public void Completed() => Log.Info("rewardVideoAd complete");

        public void PlaybackFailed()
        {
            Log.Info("rewardVideoAd error");
            if (!ending.Ends())
                return;
            ManageAds.GI()?.ShowAdsEnd(false);

            // Its ending is spent: shown again, it would close without ending the request that showed it.
            if (example.rewardAd is { } held && held.Watcher == this)
                Interlocked.CompareExchange(ref example.rewardAd, null, held);
        }
    }

    /// <summary>Takes delivery of a full-screen video.</summary>
    public sealed class FullScreenVideoAdListener(ByteDanceAds example) : IVideoLoadListener
    {
        public void Failed(AdError error) => Log.Info("OnFullScreenError: " + error.Description);

        public void Loaded(SlotVideo ad)
        {
            string[] entries = ["expireTimestamp", "materialMetaIsFromPreload"];
            Log.Info(string.Join(' ', entries.Select(key => $"{key}:{ad.MediaExtra.GetValueOrDefault(key)}")));
            example.HoldFullScreenAd(ad);
        }

        public void Cached() => Log.Info("OnFullScreenVideoCached");
    }

    /// <summary>Takes delivery of a full-screen video that is built from a template.</summary>
    public sealed class ExpressFullScreenVideoAdListener(ByteDanceAds example) : IVideoLoadListener
    {
        public void Failed(AdError error) => Log.Info("OnFullScreenError: " + error.Description);

        public void Loaded(SlotVideo ad) => example.HoldFullScreenAd(ad);

        public void Cached() => Log.Info("OnFullScreenVideoCached");
    }

    /// <summary>Follows a full-screen video on the screen.</summary>
    public sealed class FullScreenAdInteractionListener(ByteDanceAds example) : IVideoWatcher
    {
        private readonly ShowEnding ending = new("fullScreenVideoAd");

        public void Closed()
        {
            if (ending.Ends())
                ManageAds.GI()?.ShowAdsEnd(true);
            Log.Info("fullScreenVideoAd close");
            Interlocked.Exchange(ref example.fullScreenVideoAd, null)?.Release();
        }

        public void Shown() => Log.Info("fullScreenVideoAd show");

        public void BarClicked() => Log.Info("fullScreenVideoAd bar click");

        public void Completed() => Log.Info("fullScreenVideoAd complete");

        public void PlaybackFailed()
        {
            Log.Info("fullScreenVideoAd error");
            if (ending.Ends())
                ManageAds.GI()?.ShowAdsEnd(false);
        }

        public void Skipped() => Log.Info("fullScreenVideoAd skipped");
    }

    /// <summary>The end of one video's showing, which the gate hears once however often the SDK reports it.</summary>
    private sealed class ShowEnding(string video)
    {
        private int ended;

        public bool IsEnded => Volatile.Read(ref ended) == 1;

        /// <summary>True at the first end; later ones are logged and go no further.</summary>
        public bool Ends()
        {
            if (Interlocked.Exchange(ref ended, 1) == 0)
                return true;
            Log.Info($"{video} ignores an end: it has already ended");
            return false;
        }
    }

    /// <summary>Follows the download of an advertised app.</summary>
    public sealed class AppDownloadListener(ByteDanceAds example) : IDownloadWatcher
    {
        public readonly ByteDanceAds example = example;

        public void Running() => Log.Info("下载中，点击下载区域暂停");

        public void Paused() => Log.Info("下载暂停，点击下载区域继续");

        public void Failed() => Log.Info("下载失败，点击下载区域重新下载");

        public void Finished() => Log.Info("下载完成，点击下载区域重新下载");

        public void Installed() => Log.Info("安装完成，点击下载区域打开");
    }
}

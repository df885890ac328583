/*
 * Carries a splash ad from the end of its loading to its removal from the screen. SplashAdListener
 * hears how the load went; on success it stores the ad in the owning ByteDanceAds, attaches the
 * watchers and asks the Java manager to show it. SplashAdInteractionListener then hears what
 * happens on the screen and asks the same manager to take the ad down.
 */
namespace Ostravine.Ads;

public sealed partial class ByteDanceAds
{
    /// <summary>Takes delivery of a splash ad and has the Java side put it up.</summary>
    public sealed class SplashAdListener(ByteDanceAds example, JavaRef? activity, JavaRef? manager) : ISplashLoadListener
    {
        /// <summary>
        /// JNI form of a void method taking a Context and a TTSplashAd; it must match the Java
        /// method exactly. The activity is passed as the Context.
        /// </summary>
        private const string ShowSignature = "(Landroid.content.Context;Lcom.bytedance.sdk.openadsdk.TTSplashAd;)V";

        public void Failed(AdError error)
        {
            Log.Info($"splash load OnError:{error.Code}:{error.Description} on main thread: {IsOnMainThread}");
            // The exchange empties the field and hands over its ad in one step, so two callers
            // cannot both release the same one.
            Interlocked.Exchange(ref example.splashAd, null)?.Release();
        }

        public void Loaded(SplashAd ad)
        {
            example.splashAd = ad;
            Log.Info($"splash load OnSuccess:  on main thread: {IsOnMainThread}");
            // Watchers are attached before the ad is shown, so that its first callbacks find them.
            ad.Watcher = new SplashAdInteractionListener(example, activity, manager);
            if (ad.Interaction == SplashAd.Download)
            {
                Log.Info("splash is download type ");
                ad.DownloadWatcher = new AppDownloadListener(example);
            }
            // Without a manager or an activity the ad is still stored, but not shown.
            if (manager is not null && activity is not null)
                CallJavaMethod(manager, "showSplashAd", ShowSignature, activity, ad.JavaPeer);
        }

        public void TimedOut() => Log.Info($"splash OnTimeout  on main thread: {IsOnMainThread}");
    }

    /// <summary>Follows a splash ad on the screen, and takes it down when it is over.</summary>
    public sealed class SplashAdInteractionListener(ByteDanceAds example, JavaRef? activity, JavaRef? manager) : ISplashWatcher
    {
        public readonly ByteDanceAds example = example;

        public void Clicked(int interaction)
        {
            Log.Info($"splash Ad OnAdClicked type {interaction}   on main thread: {IsOnMainThread}");
            // A click on a download ad leaves the splash up; any other click takes it down.
            if (interaction != SplashAd.Download)
                DestorySplash();
        }

        public void Shown() => Note(nameof(Shown));

        public void Skipped() => End(nameof(Skipped));

        public void TimeOver() => End(nameof(TimeOver));

        public void Closed() => End(nameof(Closed));

        /// <summary>Has the Java side take the splash ad down.</summary>
        public void DestorySplash()
        {
            Log.Info($"Destory Splash  on main thread: {IsOnMainThread}");
            // Needs both the activity and the manager; lacking either, the call only logs.
            if (activity is not null)
                manager?.Invoke("destorySplashView", activity);
        }

        private static void Note(string callback) => Log.Info($"splash Ad {callback} on main thread: {IsOnMainThread}");

        private void End(string callback)
        {
            Note(callback);
            DestorySplash();
        }
    }
}

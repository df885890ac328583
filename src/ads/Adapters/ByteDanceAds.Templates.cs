/*
 * Receives the network's callbacks for template and native ads and turns them into changes to the
 * adapter's fields. A loaded template ad goes into the field for its type; a banner is then shown
 * at once through ShowExpressBannerAd, which attaches the interaction and dislike listeners below.
 * Those two update the banner time that LoadExpressBannerAd checks, or release the held ad.
 */
namespace Ostravine.Ads;

public sealed partial class ByteDanceAds
{
    /// <summary>Takes delivery of a template ad, and puts a banner up at once.</summary>
    public sealed class ExpressAdListener(ByteDanceAds example, int type) : ITemplateLoadListener
    {
        /// <summary>
        /// Stamping the time makes a failure count towards the wait: after one at second 100, an
        /// auto-closing banner is refused until second 120.
        /// </summary>
        public void Failed(AdError error)
        {
            Log.Info("onExpressAdError: " + error.Description);
            example.NoteBannerEvent();
        }

        public void Loaded(IReadOnlyList<TemplateAd> ads)
        {
            Log.Info("OnExpressAdLoad");
            // Keeps the first ad only; a null or empty list leaves the held ad in place.
            if (ads is not [var ad, ..])
                return;
            switch (type)
            {
                case FeedType:
                    example.mExpressFeedad = ad;
                    break;
                case BannerType:
                    // Must precede the assignment, since it releases whatever the field holds and
                    // would otherwise take the new ad.
                    example.Dispose4Time();
                    example.mExpressBannerAd = ad;
                    example.ShowExpressBannerAd();
                    break;
                case InterstitialType:
                    example.mExpressInterstitialAd = ad;
                    break;
            }
        }
    }

    /// <summary>Follows a template ad on the screen.</summary>
    public sealed class ExpressAdInteractionListener(ByteDanceAds example, int type) : ITemplateWatcher
    {
        /// <summary>
        /// Runs on through BecomingVisible into Rendered, so one call logs three lines.
        /// </summary>
        public void Shown()
        {
            Note(nameof(Shown));
            BecomingVisible();
        }

        public void BecomingVisible()
        {
            Note(nameof(BecomingVisible));
            Rendered();
        }

        public void Rendered()
        {
            Note(nameof(Rendered));
            if (type != BannerType)
                return;
            example.NoteBannerEvent();
            // Releases nothing here: DisposeAds2 only queues a call to the gate on the main
            // thread.
            if (example.isAutoCloseBanner)
                example.DisposeAds2();
        }

        public void RenderFailed(AdError error) => Note(nameof(RenderFailed));

        public void Clicked() => Note(nameof(Clicked));

        public void Closed() => Note(nameof(Closed));

        private void Note(string callback) => Log.Info($"express {callback},type:{type}");
    }

    /// <summary>Takes down a template ad that the player has turned down.</summary>
    public sealed class ExpressAdDislikeCallback(ByteDanceAds example, int type) : IDislikeWatcher
    {
        public void Selected(int index, string text)
        {
            Log.Info("express dislike OnSelected:" + text);
            // Release empties the field first, so a repeated choice does nothing. Unlike
            // Dispose4Time, this leaves lastBannerT alone.
            if (type == BannerType)
                example.Release(ref example.mExpressBannerAd);
            else if (type == FeedType)
                example.Release(ref example.mExpressFeedad);
        }

        public void Cancelled() => Log.Info($"express dislike {nameof(Cancelled)},type:{type}");
    }

    /// <summary>Follows an ad that the game lays out itself.</summary>
    public sealed class NativeAdInteractionListener(ByteDanceAds example) : INativeAdWatcher
    {
        public readonly ByteDanceAds example = example;

        public void Shown() => Log.Info("NativeAd show");

        public void Clicked() => Log.Info("NativeAd click");

        public void Dismissed() => Log.Info("NativeAd close");
    }
}

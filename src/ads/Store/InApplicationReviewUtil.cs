namespace Ostravine.Ads;

/// <summary>The in-app review request. It only keeps a log: no store is asked for a prompt.</summary>
public static class InApplicationReviewUtil
{
    private const string ReviewedKey = "isPingJiaInApp";

    public static void OpenReview(Component? m)
    {
        Log.Info("OpenReview");
        if (App.Preferences.GetInt(ReviewedKey) != 0)
            Log.Info("已经评价!");
    }

    /// <summary>Remembers that the player has reviewed the game.</summary>
    public static void review_end() => App.Preferences.SetInt(ReviewedKey, 1);
}

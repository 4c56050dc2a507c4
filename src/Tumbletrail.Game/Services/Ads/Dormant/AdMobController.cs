/*
 * Keeps one interstitial and one rewarded ad in stock. The first frame configures and initialises
 * the client, and the loads start only when that has succeeded. Each loaded ad is followed, and
 * when it has closed or failed to open, its load method runs again for the next.
 */
using Tumbletrail.Game.Platform;

namespace Tumbletrail.Game.Services.Ads.Dormant;

/// <summary>The plainest way to ads: the network's test units, no consent, no retries and no holders.</summary>
public sealed class AdMobController : Component
{
    public readonly Signal onBeforeRewardedLoaded = new();
    public readonly Signal onRewardedLoaded = new();

    /// <summary>By reward index.</summary>
    public List<Signal?> rewardedAdsReward = [];

    readonly string interId = GameRun.Settings.TestInterstitialAdUnitId;
    readonly string rewardedId = GameRun.Settings.TestRewardedAdUnitId;
    DirectAd? interstitialAd;
    DirectAd? rewardedAd;

    public static IReadOnlyList<string> TestDeviceIds => GameRun.Settings.TestDeviceIds;

    /// <summary>
    /// The ref lets Load destroy and clear the ad that is held; the new one arrives later, so the
    /// callback has to store it in the field itself.
    /// </summary>
    public void LoadInterstitialAd() =>
        DirectAds.Load(AdFormat.Interstitial, interId, ref interstitialAd, ad => InterstitialEvent(interstitialAd = ad));

    public void ShowInterstitialAd() => DirectAds.TryShow(AdFormat.Interstitial, interstitialAd);

    public void InterstitialEvent(DirectAd ad) => DirectAds.Follow(AdFormat.Interstitial, ad, over: LoadInterstitialAd);

    public void LoadRewardedAd()
    {
        onBeforeRewardedLoaded.Raise();
        DirectAds.Load(AdFormat.Rewarded, rewardedId, ref rewardedAd, ad =>
        {
            onRewardedLoaded.Raise();
            RewardedAdEvents(rewardedAd = ad);
        });
    }

    /// <summary>
    /// The index is bound when the ad is shown, and its signal is paid only when the reward is
    /// earned; an ad that is not ready pays nothing.
    /// </summary>
    public void ShowRewardedAd(int rewardIndex) => DirectAds.TryShow(AdFormat.Rewarded, rewardedAd, () =>
    {
        Log.Info("Give something to player!");
        rewardedAdsReward.Pay(rewardIndex);
    });

    public void RewardedAdEvents(DirectAd ad) => DirectAds.Follow(AdFormat.Rewarded, ad, over: LoadRewardedAd);

    protected override void OnFirstFrame()
    {
        DirectAds.Client.PausesInBackground = true;
        DirectAds.Client.RaisesEventsOnMainThread = true;
        DirectAds.Client.TestDeviceIds = TestDeviceIds;
        DirectAds.InitializeClient(() =>
        {
            Log.Info("Ads initialized");
            LoadInterstitialAd();
            LoadRewardedAd();
        });
    }
}

/*
 * Loads a rewarded video and an interstitial through DirectAds and passes their progress on to the
 * scene's holders as signals. OnFirstFrame settles the unit ids before it hands over the start,
 * because LoadAds follows initialisation and uses them. A loaded ad refills its attempts and is
 * followed until it is over, when the next load begins. A failed load goes to Retry with the count
 * and the load method, which does nothing once that count is 0.
 */
using Tumbletrail.Game.Platform;

namespace Tumbletrail.Game.Services.Ads.Dormant;

/// <summary>Keeps an ad of each kind loaded straight from the ad network, and reports to the scene's holders.</summary>
public sealed partial class GoogleAdMobManager : AdManager
{
    public static GoogleAdMobManager _instance = null!;

    /// <summary>
    /// Static, so it outlasts any single manager; the client is started only while this is null.
    /// </summary>
    internal static bool? _isInitialized;

    /// <summary>Uses the units of the settings even if the scene names its own.</summary>
    public bool testAds;

    public bool hasRewardedAd = true;
    public bool hasInstertitialAd = true;
    public string interstitialID = "";
    public string rewardedID = "";

    readonly string interId = GameRun.Settings.InterstitialAdUnitId;
    readonly string rewardedId = GameRun.Settings.RewardedAdUnitId;
    /// <summary>
    /// The counts as they stood in OnCreate, put back after each successful load so that the next
    /// ad starts with a full allowance.
    /// </summary>
    int _rewardedAdLoadMaxAttempts;
    int _interstitalAdLoadMaxAttempts;
    DirectAd? rewardedAd;
    DirectAd? interstitialAd;

    public static IReadOnlyList<string> TestDeviceIds => GameRun.Settings.TestDeviceIds;

    public void LoadAds()
    {
        Log.Info("load ads");
        // A rewarded video is loaded only if there is a holder to tell of it; for the interstitial
        // the flag alone decides.
        if (hasRewardedAd && _rewardedAdEvent is not null)
            LoadRewardedAd();
        if (hasInstertitialAd)
            LoadInterstitialAd();
    }

    public void LoadRewardedAd()
    {
        if (rewardedAdLoadAttempts == 0)
            return;
        _rewardedAdEvent?.onBeforeLoaded.Raise();
        DirectAds.Load(AdFormat.Rewarded, rewardedID, ref rewardedAd, OnRewardedLoaded,
            failed: () => Retry(ref rewardedAdLoadAttempts, LoadRewardedAd));
    }

    public void LoadInterstitialAd()
    {
        if (interstitialAdLoadAttempts == 0)
            return;
        _interstitialAdEvent?.onBeforeLoaded.Raise();
        DirectAds.Load(AdFormat.Interstitial, interstitialID, ref interstitialAd, OnInterstitialLoaded,
            failed: () => Retry(ref interstitialAdLoadAttempts, LoadInterstitialAd));
    }

    public void ShowRewardedAd(int rewardIndex) => DirectAds.TryShow(AdFormat.Rewarded, rewardedAd, () =>
    {
        // Covers a missing holder as well as an empty list, so Pay logs an unknown index only
        // where the scene does offer rewards.
        if (_rewardedAdEvent?.onReward is { Count: > 0 } rewards)
            rewards.Pay(rewardIndex);
    });

    public void ShowInterstitialAd()
    {
        // With nothing shown there is no close to wait for, so the end is run here and onClosed
        // still reaches the screen that asked.
        if (!DirectAds.TryShow(AdFormat.Interstitial, interstitialAd))
            InterstitialIsOver();
    }

    public void RewardedAdEvents(DirectAd ad) => DirectAds.Follow(AdFormat.Rewarded, ad, over: LoadRewardedAd);

    public void InterstitialEvent(DirectAd ad) => DirectAds.Follow(AdFormat.Interstitial, ad, over: InterstitialIsOver);

    protected override void OnCreate()
    {
        ServeOrLeave(ref _instance);
        (_rewardedAdLoadMaxAttempts, _interstitalAdLoadMaxAttempts) = (rewardedAdLoadAttempts, interstitialAdLoadAttempts);
        base.OnCreate();
    }

    protected override void OnFirstFrame()
    {
        // The scene's own id stands only if it is not empty and testAds is off; otherwise the unit
        // from the settings replaces it.
        if (testAds || rewardedID == "")
            rewardedID = rewardedId;
        if (testAds || interstitialID == "")
            interstitialID = interId;
        // Set before the client is started, since the handlers raise signals into the scene.
        DirectAds.Client.RaisesEventsOnMainThread = true;
        StartOnceAllowed(InitializeGoogleMobileAds, InitializeGoogleMobileAdsConsent);
    }

    protected override void OnSceneLoaded()
    {
        Log.Info("LEVEL LOADED");
        base.OnSceneLoaded();
        // An ad loaded in an earlier scene is still held, but the new scene's holder has not heard
        // of it, so the signal is raised again.
        if (rewardedAd is not null)
            _rewardedAdEvent?.onAfterLoaded.Raise();
        if (interstitialAd is not null)
            _interstitialAdEvent?.onAfterLoaded.Raise();
    }

    void InitializeGoogleMobileAdsConsent() => _consentController?.GatherThenStartAds(InitializeGoogleMobileAds);

    void InitializeGoogleMobileAds()
    {
        // A value of false counts too, so a start that has not completed is not repeated.
        if (_isInitialized.HasValue)
            Log.Info("alreadyInitialized");
        else
            DirectAds.Initialize(state => _isInitialized = state, LoadAds);
    }

    void OnRewardedLoaded(DirectAd ad)
    {
        rewardedAdLoadAttempts = _rewardedAdLoadMaxAttempts;
        _rewardedAdEvent?.onAfterLoaded.Raise();
        RewardedAdEvents(rewardedAd = ad);
    }

    void OnInterstitialLoaded(DirectAd ad)
    {
        interstitialAdLoadAttempts = _interstitalAdLoadMaxAttempts;
        InterstitialEvent(interstitialAd = ad);
        _interstitialAdEvent?.onAfterLoaded.Raise();
    }

    /// <summary>
    /// Reached through DirectAds.Follow, and from ShowInterstitialAd when nothing could be shown.
    /// </summary>
    void InterstitialIsOver()
    {
        LoadInterstitialAd();
        _interstitialAdEvent?.onClosed.Raise();
    }
}

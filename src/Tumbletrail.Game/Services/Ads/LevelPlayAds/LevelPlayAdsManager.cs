/*
 * Starts the mediation client once per run and, when it reports completion, subscribes to its ad
 * events and loads the first ads. OnFirstFrame gives StartOnceAllowed both the direct start and
 * the one by way of the consent controller; both lead to InitializeLevelPlay. OnEnable listens for
 * completion before that, so the event is not missed. Each scene load refills the attempts and
 * signals the new scene's holders.
 */
using Tumbletrail.Game.Platform;

namespace Tumbletrail.Game.Services.Ads.LevelPlayAds;

/// <summary>The game's ad manager: keeps a rewarded video and an interstitial loaded through the mediation client.</summary>
public sealed partial class LevelPlayAdsManager : AdManager
{
    public static LevelPlayAdsManager _instance = null!;

    /// <summary>Null until initialisation has been asked for in this run, and true once it has completed.</summary>
    internal static bool? _isInitialized;

    /// <summary>Never to be logged.</summary>
    readonly string _appKey = GameRun.Settings.AppKey;

    static IMediationClient Client => GameRun.Platform.Mediation;

    /// <summary>
    /// Without a consent controller in the scene this does nothing, and the client is not started.
    /// </summary>
    public void InitializeLevelPlayAdsConsent() => _consentController?.GatherThenStartAds(InitializeLevelPlay);

    public void InitializeLevelPlay()
    {
        // False counts as well, so a second request while the first is still under way is turned
        // away.
        if (_isInitialized.HasValue)
        {
            Log.Info("alreadyInitialized");
            return;
        }
        _isInitialized = false;
        // Has to come before Initialize, so that the client leaves the loading of rewarded videos
        // to LoadRewardedAd from the start.
        Client.LoadRewardedVideosManually();
        Client.Initialize(_appKey);
    }

    public void SdkInitializationCompletedEvent()
    {
        Log.Info("sdkinitialization completed!");
        _isInitialized = true;
        // The handlers go on before the first loads, or a quick answer would find nobody
        // listening.
        Subscribe(Client.Rewarded);
        Subscribe(Client.Interstitial);
        LoadRewardedAd();
        LoadInterstitialAd();
    }

    protected override void OnCreate()
    {
        Log.Info("start levelplay ironsource ");
        ServeOrLeave(ref _instance);
        base.OnCreate();
    }

    protected override void OnEnable()
    {
        Log.Info("script level play enabled");
        // Paired with OnDisable; without the removal, enabling again would subscribe twice and run
        // the completion twice.
        Client.InitializationCompleted += SdkInitializationCompletedEvent;
    }

    protected override void OnDisable()
    {
        Log.Info("script level play disabled");
        Client.InitializationCompleted -= SdkInitializationCompletedEvent;
    }

    protected override void OnFirstFrame() => StartOnceAllowed(InitializeLevelPlay, InitializeLevelPlayAdsConsent);

    protected override void OnPauseChanged(bool paused) => Client.NotifyPause(paused);

    protected override void OnSceneLoaded()
    {
        // A new scene gives both kinds of ad a fresh allowance, even if the last one used its
        // attempts up.
        interstitialAdLoadAttempts = rewardedAdLoadAttempts = LoadAttempts;
        Log.Info("LevelPlay LEVEL LOADED");
        base.OnSceneLoaded();
        // Raised without asking whether an ad is ready; the show methods check that when they are
        // called.
        _rewardedAdEvent?.onAfterLoaded.Raise();
        _interstitialAdEvent?.onAfterLoaded.Raise();
    }
}

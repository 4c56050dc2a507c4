namespace Tumbletrail.Game.Services.Ads;

/// <summary>A manager that serves ads for a whole run: it waits for consent, and reports to each new scene's holders.</summary>
/// <remarks>Its object must be kept across scene loads, and the scene it starts in needs a consent manager.</remarks>
public abstract class AdManager : Component
{
    protected const int LoadAttempts = 3;
    protected const float ReloadDelay = 2;

    // The loads that may still fail in a row before the manager gives up on that kind.
    public int rewardedAdLoadAttempts = LoadAttempts;
    public int interstitialAdLoadAttempts = LoadAttempts;

    protected GoogleAdMobConsentManager? _consentController;
    protected GoogleAdMobRewardedAd? _rewardedAdEvent;
    protected GoogleAdMobInterstitialAd? _interstitialAdEvent;

    public void GatherAdEvents()
    {
        _consentController = Stage.Find<GoogleAdMobConsentManager>();
        _rewardedAdEvent = Stage.Find<GoogleAdMobRewardedAd>();
        _interstitialAdEvent = Stage.Find<GoogleAdMobInterstitialAd>();
    }

    protected override void OnCreate()
    {
        GatherAdEvents();
        if (Exists)
            Stage.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => Stage.SceneLoaded -= OnSceneLoaded;

    protected virtual void OnSceneLoaded()
    {
        GatherAdEvents();
        _consentController?.LoadConsentForm();
    }

    /// <summary>The first manager of a kind serves the run; a copy that a later scene brings removes itself.</summary>
    protected void ServeOrLeave<T>(ref T instance) where T : AdManager
    {
        if (instance is { Exists: true })
            Node.Destroy();
        else
            instance = (T)this;
    }

    protected void Retry(ref int attemptsLeft, Action load, float delay = ReloadDelay)
    {
        attemptsLeft--;
        CallAfter(delay, load);
    }

    protected void StartOnceAllowed(Action initialize, Action gatherConsentFirst)
    {
        if (_consentController is null)
        {
            Log.Error($"{this} found no consent manager, so there will be no ads.");
        }
        else if (_consentController.CanRequestAds)
        {
            _consentController.LoadConsentForm();
            initialize();
        }
        else
        {
            gatherConsentFirst();
        }
    }
}

namespace Tumbletrail.Game.Services.Ads.Dormant;

/// <summary>Gathers consent at every start, and initialises the ad network's client as soon as the consent allows.</summary>
public abstract class DirectAdsStarter : Component
{
    public required GoogleMobileAdsConsentController _consentController;

    /// <summary>Each kind of starter keeps its own for the run: null until asked for, true once completed.</summary>
    protected abstract bool? IsInitialized { get; set; }

    public void OpenPrivacyOptions() => _consentController.ShowPrivacyOptionsForm(error =>
    {
        if (error is null)
            Log.Info("Privacy form opened successfully.");
        else
            Log.Error($"Failed to show consent privacy form with error: {error}");
    });

    protected abstract void OnInitialized();

    protected override void OnFirstFrame()
    {
        DirectAds.Client.PausesInBackground = true;
        DirectAds.Client.RaisesEventsOnMainThread = true;
        if (_consentController.CanRequestAds)
            InitializeGoogleMobileAds();
        InitializeGoogleMobileAdsConsent();
    }

    void InitializeGoogleMobileAdsConsent() => _consentController.GatherThenStartAds(InitializeGoogleMobileAds);

    void InitializeGoogleMobileAds()
    {
        if (IsInitialized is null)
            DirectAds.Initialize(state => IsInitialized = state, OnInitialized);
    }
}

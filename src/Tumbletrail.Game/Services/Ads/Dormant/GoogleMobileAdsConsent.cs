namespace Tumbletrail.Game.Services.Ads.Dormant;

/// <summary>Gathers consent when its scene starts, with no buttons or popup of its own.</summary>
public sealed class GoogleMobileAdsConsent : ConsentGatherer
{
    /// <summary>Unlike the other gatherers, it ignores a failed update and reports success as the empty text.</summary>
    public override void GatherConsent(Action<string?>? onComplete = null) =>
        UpdateConsent(GoogleMobileAdsController.TestDeviceIds, _ =>
        {
            if (CanRequestAds)
                onComplete?.Invoke("");
            else
                Client.ShowFormIfRequired(error => onComplete?.Invoke(error?.Message ?? ""));
        });

    public void ShowPrivacyOptionsForm(Action<string?>? onComplete)
    {
        Log.Info("Showing privacy options form.");
        Client.ShowFormIfRequired(error => onComplete?.Invoke(error?.Message));
    }

    public void ResetConsentInformation() => Client.Reset();

    protected override void OnFirstFrame() => GatherConsent();
}

using Tumbletrail.Game.Platform;

namespace Tumbletrail.Game.Services.Ads;

/// <summary>A component that gets the player's consent, without which no ad is requested.</summary>
public abstract class ConsentGatherer : Component
{
    public bool CanRequestAds => Client.Status is ConsentStatus.Obtained or ConsentStatus.NotRequired;

    protected static IConsentClient Client => GameRun.Platform.Consent;

    protected static bool IsConsentRequired => Client.Status == ConsentStatus.Required;

    /// <summary>Brings the consent up to date, showing the form if that takes one.</summary>
    /// <param name="onComplete">Told what went wrong, if anything did.</param>
    public abstract void GatherConsent(Action<string?>? onComplete = null);

    /// <summary>Gathers consent for an ad manager. An earlier consent still counts when this gathering fails.</summary>
    public void GatherThenStartAds(Action startAds)
    {
        Log.Info("Google Mobile Ads gathering consent.");
        GatherConsent(error =>
        {
            if (error is null)
                Log.Info($"Google Mobile Ads consent updated: {Client.Status}");
            else
                Log.Error($"Failed to gather consent with error: {error}");
            if (CanRequestAds)
                startAds();
        });
    }

    protected static void UpdateConsent(IReadOnlyList<string> testDeviceIds, Action<ClientError?> updated)
    {
        Log.Info("Gathering consent.");
        Client.Update(new(UnderAgeOfConsent: false, DebugGeography.Disabled, testDeviceIds), updated);
    }
}

/*
 * Loads and shows interstitials through the mediation client and tells the scene's holder how it
 * goes. A ready ad refills the load attempts, and a failed load goes to Retry. A close, a failed
 * show and an ad that is not ready all end in InterstitialIsOver, which arranges the next load and
 * releases the waiting screen.
 */
using Tumbletrail.Game.Platform;

namespace Tumbletrail.Game.Services.Ads.LevelPlayAds;

public sealed partial class LevelPlayAdsManager
{
    public void LoadInterstitialAd()
    {
        // Zero means the attempts are spent, which ends the chain of retries until a ready ad or a
        // new scene refills the count.
        if (interstitialAdLoadAttempts == 0)
            return;
        _interstitialAdEvent?.onBeforeLoaded.Raise();
        Client.LoadInterstitial();
    }

    public void ShowInterstitialAd()
    {
        if (Client.IsInterstitialReady)
            Client.ShowInterstitial();
        else
            InterstitialIsOver("Interstitial ad is not available");
    }

    /// <summary>
    /// Adds the handlers without looking for earlier ones: after a second call each event would be
    /// handled twice, and one close would arrange two loads.
    /// </summary>
    void Subscribe(InterstitialEvents events)
    {
        events.Ready += InterstitialOnAdReadyEvent;
        events.LoadFailed += InterstitialOnAdLoadFailed;
        events.Opened += InterstitialOnAdOpenedEvent;
        events.Clicked += InterstitialOnAdClickedEvent;
        events.ShowFailed += InterstitialOnAdShowFailedEvent;
        events.Closed += InterstitialOnAdClosedEvent;
    }

    void InterstitialOnAdReadyEvent(AdInfo ad)
    {
        Log.Info("interstitial ad loaded");
        interstitialAdLoadAttempts = LoadAttempts;
        _interstitialAdEvent?.onAfterLoaded.Raise();
    }

    void InterstitialOnAdLoadFailed(ClientError error)
    {
        Log.Info($"failed to load interstitial ad: {error}");
        // The count goes by reference, so Retry can change the same field that LoadInterstitialAd
        // checks.
        Retry(ref interstitialAdLoadAttempts, LoadInterstitialAd);
    }

    static void InterstitialOnAdOpenedEvent(AdInfo ad) { }

    static void InterstitialOnAdClickedEvent(AdInfo ad) { }

    void InterstitialOnAdShowFailedEvent(ClientError error, AdInfo ad) =>
        InterstitialIsOver($"failed to show interstitial ad: {error} / {ad.Network}");

    void InterstitialOnAdClosedEvent(AdInfo ad) => InterstitialIsOver("interstitial ad closed");

    /// <summary>The screen that asked is waiting for the close, whether or not anything was shown.</summary>
    void InterstitialIsOver(string why)
    {
        Log.Info(why);
        // Arranged before onClosed is raised, so a listener that throws cannot prevent the next
        // load.
        CallAfter(ReloadDelay, LoadInterstitialAd);
        _interstitialAdEvent?.onClosed.Raise();
    }
}

/*
 * Loads and shows rewarded videos, and tells the holder whether a showing paid. ShowRewardedAd
 * stores the reward index and marks the reward as owed. The paid event clears the mark and pays
 * that index, while a failed show, or a short wait after the close, gives up on a reward still
 * owed. Ready and available events refill the load attempts; failed loads and unavailability go to
 * Retry.
 */
using Tumbletrail.Game.Platform;

namespace Tumbletrail.Game.Services.Ads.LevelPlayAds;

public sealed partial class LevelPlayAdsManager
{
    const float UnavailableReloadDelay = 3;

    // Some networks report the reward just after the close.
    const float LateRewardPatience = 0.25f;

    /// <summary>
    /// Kept from the request, because the paid event names a placement but not the index.
    /// </summary>
    int _rewardIndex;
    /// <summary>
    /// True from the showing until the reward is paid or given up, so that onNoReward is raised at
    /// most once for it.
    /// </summary>
    bool rewardIsOwed;
    Routine? waitForLateReward;

    public void LoadRewardedAd()
    {
        // A video that is already there counts as ready even with no attempts left. Otherwise 0
        // attempts means that nothing is requested and onBeforeLoaded stays silent.
        if (Client.IsRewardedVideoAvailable)
        {
            RewardedVideoIsReady();
        }
        else if (rewardedAdLoadAttempts != 0)
        {
            _rewardedAdEvent?.onBeforeLoaded.Raise();
            Client.LoadRewardedVideo();
        }
    }

    public void ShowRewardedAd(int rewardIndex)
    {
        if (Client.IsRewardedVideoAvailable)
        {
            // A wait left from the last close would otherwise run out during this showing, find
            // the new reward owed and report it as lost. That can happen when the next video
            // starts within 0.25 s of the close.
            waitForLateReward?.Stop();
            (_rewardIndex, rewardIsOwed) = (rewardIndex, true);
            Client.ShowRewardedVideo();
            return;
        }
        Log.Info("Rewarded ad is not available");
        // Nothing was shown, so onNoReward is raised directly and the owed mark is left alone.
        CallAfter(ReloadDelay, LoadRewardedAd);
        _rewardedAdEvent?.onNoReward.Raise();
    }

    void Subscribe(RewardedVideoEvents events)
    {
        events.Ready += RewardedVideoOnAdReadyEvent;
        events.LoadFailed += RewardedVideoOnAdLoadFailedEvent;
        events.Opened += RewardedVideoOnAdOpenedEvent;
        events.Closed += RewardedVideoOnAdClosedEvent;
        events.Available += RewardedVideoOnAdAvailable;
        events.Unavailable += RewardedVideoOnAdUnavailable;
        events.ShowFailed += RewardedVideoOnAdShowFailedEvent;
        events.Paid += RewardedVideoOnAdRewardedEvent;
    }

    void RewardedVideoOnAdReadyEvent(AdInfo ad)
    {
        Log.Info($"loaded rewarded ad {ad.Network}");
        RewardedVideoIsReady();
    }

    void RewardedVideoOnAdLoadFailedEvent(ClientError error)
    {
        Log.Info($"Failed to load rewarded ad: {error}");
        Retry(ref rewardedAdLoadAttempts, LoadRewardedAd);
    }

    static void RewardedVideoOnAdOpenedEvent(AdInfo ad) { }

    void RewardedVideoOnAdClosedEvent(AdInfo ad)
    {
        Log.Info("rewardedadclosedEvent!");
        CallAfter(ReloadDelay, LoadRewardedAd);
        // With a close at 10.00 s, a reward at 10.10 clears the mark and the call at 10.25 does
        // nothing. If no reward has come by 10.25, onNoReward is raised.
        waitForLateReward = CallAfter(LateRewardPatience, GiveUpOnReward);
    }

    void RewardedVideoOnAdAvailable(AdInfo ad)
    {
        Log.Info($"available rewarded ad {ad.Network}");
        RewardedVideoIsReady();
    }

    void RewardedVideoOnAdUnavailable()
    {
        Log.Info("No rewarded ad available");
        // Passes its own delay of 3 in place of the one Retry would use by default.
        Retry(ref rewardedAdLoadAttempts, LoadRewardedAd, UnavailableReloadDelay);
    }

    void RewardedVideoOnAdShowFailedEvent(ClientError error, AdInfo ad)
    {
        Log.Info($"failed to show rewarded video {error}");
        CallAfter(ReloadDelay, LoadRewardedAd);
        // Nothing was watched, so there is no late reward to wait for.
        GiveUpOnReward();
    }

    void RewardedVideoOnAdRewardedEvent(string placement, AdInfo ad)
    {
        Log.Info("rewardedad received event!");
        // Cleared before paying, so that the wait started by a close finds nothing owed, even if a
        // listener throws.
        rewardIsOwed = false;
        _rewardedAdEvent?.onReward.Pay(_rewardIndex);
        CallAfter(ReloadDelay, LoadRewardedAd);
    }

    void RewardedVideoIsReady()
    {
        rewardedAdLoadAttempts = LoadAttempts;
        _rewardedAdEvent?.onAfterLoaded.Raise();
    }

    void GiveUpOnReward()
    {
        if (!rewardIsOwed)
            return;
        rewardIsOwed = false;
        _rewardedAdEvent?.onNoReward.Raise();
    }
}

using Tumbletrail.Game.Services.Ads.LevelPlayAds;

namespace Tumbletrail.Game.Services.Ads;

/// <summary>A scene's holder for rewarded videos.</summary>
public sealed class GoogleAdMobRewardedAd : AdHolder
{
    /// <summary>The video asked for was not available, failed to show, or was closed before it paid.</summary>
    public readonly Signal onNoReward = new();

    /// <summary>By reward index: 0 to 2 the refills, 3 the chest, 4 the second chance.</summary>
    public List<Signal?> onReward = [];

    public void ShowAd(int rewardIndex) => LevelPlayAdsManager._instance.ShowRewardedAd(rewardIndex);
}

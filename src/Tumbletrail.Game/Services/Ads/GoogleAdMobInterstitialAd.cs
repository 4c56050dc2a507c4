using Tumbletrail.Game.Services.Ads.LevelPlayAds;

namespace Tumbletrail.Game.Services.Ads;

/// <summary>A scene's holder for interstitials.</summary>
public sealed class GoogleAdMobInterstitialAd : AdHolder
{
    /// <summary>The way on, whether the interstitial was closed, failed to show or was not ready.</summary>
    public readonly Signal onClosed = new();

    public void ShowAd() => LevelPlayAdsManager._instance.ShowInterstitialAd();
}

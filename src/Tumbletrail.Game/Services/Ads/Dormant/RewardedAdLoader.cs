using Tumbletrail.Game.Platform;

namespace Tumbletrail.Game.Services.Ads.Dormant;

/// <summary>Loads one rewarded video when asked, in place of the last.</summary>
public sealed class RewardedAdLoader : Component
{
    DirectAd? ad;

    public DirectAd? Ad => ad;

    public void LoadAd() => DirectAds.Load(AdFormat.Rewarded, GameRun.Settings.RewardedAdUnitId, ref ad, loaded => ad = loaded);
}

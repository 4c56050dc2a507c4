namespace Tumbletrail.Game.Services.Ads.Dormant;

/// <summary>Starts the ad network's client and has one rewarded video loaded.</summary>
public sealed class GoogleMobileAdsManager : DirectAdsStarter
{
    /// <summary>The manager that started last.</summary>
    public static GoogleMobileAdsManager? Instance;

    internal static bool? _isInitialized;

    public required RewardedAdLoader RewardedAd;

    protected override bool? IsInitialized { get => _isInitialized; set => _isInitialized = value; }

    protected override void OnFirstFrame()
    {
        Instance = this;
        base.OnFirstFrame();
    }

    protected override void OnInitialized() => RewardedAd.LoadAd();
}

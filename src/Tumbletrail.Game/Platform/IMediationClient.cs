namespace Tumbletrail.Game.Platform;

/// <summary>Who served an ad.</summary>
public sealed record AdInfo(string Network);

/// <summary>The mediation service, which serves rewarded videos and interstitials from whatever network has one.</summary>
public interface IMediationClient
{
    event Action InitializationCompleted;

    RewardedVideoEvents Rewarded { get; }
    InterstitialEvents Interstitial { get; }

    bool IsRewardedVideoAvailable { get; }
    bool IsInterstitialReady { get; }

    /// <summary>From now on, rewarded videos load only when asked for.</summary>
    void LoadRewardedVideosManually();

    void Initialize(string appKey);

    void LoadRewardedVideo();

    void ShowRewardedVideo();

    void LoadInterstitial();

    void ShowInterstitial();

    void NotifyPause(bool paused);
}

/// <summary>What the mediation client reports of either kind of ad.</summary>
public abstract class MediationEvents
{
    public Action<AdInfo>? Ready;
    public Action<ClientError>? LoadFailed;
    public Action<AdInfo>? Opened;
    public Action<ClientError, AdInfo>? ShowFailed;
    public Action<AdInfo>? Closed;
}

public sealed class RewardedVideoEvents : MediationEvents
{
    public Action<AdInfo>? Available;
    public Action? Unavailable;

    /// <summary>Carries the name of the placement. It may come before or after the close.</summary>
    public Action<string, AdInfo>? Paid;
}

public sealed class InterstitialEvents : MediationEvents
{
    public Action<AdInfo>? Clicked;
}

/*
 * Keeps one ordered list of requests, which tests compare as text or count by name. Loading and
 * showing only add to it: they raise no event and leave the availability flags alone, so a test
 * sets the flags and invokes the events itself.
 */
using Tumbletrail.Game.Platform;

namespace Tumbletrail.Tests.Services.Fakes;

/// <summary>Initialises by itself and notes every request; the test raises the events.</summary>
sealed class FakeMediation : IMediationClient
{
    public event Action? InitializationCompleted;

    public List<string> Calls { get; } = [];
    public RewardedVideoEvents Rewarded { get; } = new();
    public InterstitialEvents Interstitial { get; } = new();
    public bool IsRewardedVideoAvailable { get; set; }
    public bool IsInterstitialReady { get; set; }

    public int Count(string call) => Calls.Count(it => it == call);

    public void LoadRewardedVideosManually() => Calls.Add("manual");

    public void Initialize(string appKey)
    {
        Calls.Add($"initialize {appKey}");
        // Posted, so that a handler attached after this call but before the post runs is still
        // told.
        Application.Post(() => InitializationCompleted?.Invoke());
    }

    public void LoadRewardedVideo() => Calls.Add("load rewarded");

    public void ShowRewardedVideo() => Calls.Add("show rewarded");

    public void LoadInterstitial() => Calls.Add("load interstitial");

    public void ShowInterstitial() => Calls.Add("show interstitial");

    public void NotifyPause(bool paused) => Calls.Add($"paused {paused}");
}

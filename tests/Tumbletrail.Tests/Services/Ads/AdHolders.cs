/*
 * Puts a rewarded and an interstitial holder into a scene and records their signals, so that tests
 * can compare what was heard and in which order.
 */
using Tumbletrail.Game.Services.Ads;

namespace Tumbletrail.Tests.Services.Ads;

/// <summary>A scene's two holders, with everything they report written down.</summary>
sealed class AdHolders
{
    public List<string> Heard { get; } = [];
    public GoogleAdMobRewardedAd Rewarded { get; private set; } = null!;
    public GoogleAdMobInterstitialAd Interstitial { get; private set; } = null!;
    public int LoadedNotices { get; private set; }

    /// <summary>
    /// Each call makes new holders for the scene being built, while Heard and LoadedNotices carry
    /// on, so they add up over all scenes of a test.
    /// </summary>
    public void AddTo(ScenePlan scene)
    {
        Rewarded = new() { onReward = [.. Enumerable.Range(0, 5).Select(i => new Signal(() => Heard.Add($"reward {i}")))] };
        Rewarded.onNoReward.Add(() => Heard.Add("no reward"));
        Rewarded.onAfterLoaded.Add(() => LoadedNotices++);
        Interstitial = new();
        Interstitial.onClosed.Add(() => Heard.Add("closed"));
        Interstitial.onAfterLoaded.Add(() => LoadedNotices++);
        scene.Add(new Node("Holders").With(Rewarded, Interstitial));
    }
}

/*
 * Answers requests for rewarded videos and interstitials with interludes run by AdBreaks, and
 * reports through the events on Rewarded and Interstitial. Loading succeeds only once the posted
 * step of Initialize has run; it then enters the kind in a set that both the availability
 * properties and Show consult through IsReady. Load results, show failures and openings go out
 * through Application.Post, while the reward and the closing are raised from callbacks given to
 * AdBreaks.
 */
using Tumbletrail.Game.Platform;

namespace Tumbletrail.Offline;

/// <summary>Mediation with one network. An interlude is not used up by showing it, so what has loaded once stays ready.</summary>
sealed class OfflineMediation(AdBreaks adBreaks) : IMediationClient
{
    static readonly AdInfo Ad = new(AdBreaks.Network);

    readonly HashSet<MediationEvents> loaded = [];
    bool loadsManually;
    bool isInitialized;

    public event Action? InitializationCompleted;

    public RewardedVideoEvents Rewarded { get; } = new();
    public InterstitialEvents Interstitial { get; } = new();

    public bool IsRewardedVideoAvailable => IsReady(Rewarded);
    public bool IsInterstitialReady => IsReady(Interstitial);

    /// <summary>
    /// Takes effect only if it is set before the posted step of Initialize reads it; after that the
    /// first rewarded load has already been made.
    /// </summary>
    public void LoadRewardedVideosManually() => loadsManually = true;

    public void Initialize(string appKey) => Application.Post(() =>
    {
        isInitialized = true;
        InitializationCompleted?.Invoke();
        if (!loadsManually)
            LoadRewardedVideo();
    });

    public void LoadRewardedVideo() => Load(Rewarded);

    public void ShowRewardedVideo() => Show(Rewarded, AdFormat.Rewarded);

    public void LoadInterstitial() => Load(Interstitial);

    public void ShowInterstitial() => Show(Interstitial, AdFormat.Interstitial);

    /// <summary>An interlude runs on the game's own frames, and halts with them.</summary>
    public void NotifyPause(bool paused) { }

    /// <summary>
    /// The AdBreaks object is shared by both kinds, so while an interlude of either runs, neither
    /// counts as ready and a further Show ends in ShowFailed.
    /// </summary>
    bool IsReady(MediationEvents kind) => loaded.Contains(kind) && !adBreaks.IsShowing;

    void Load(MediationEvents kind) => Application.Post(() =>
    {
        if (!isInitialized)
        {
            kind.LoadFailed?.Invoke(new("The client has not been initialised."));
            return;
        }
        loaded.Add(kind);
        kind.Ready?.Invoke(Ad);
    });

    void Show(MediationEvents kind, AdFormat format)
    {
        if (!IsReady(kind))
        {
            Application.Post(() => kind.ShowFailed?.Invoke(AdBreaks.NotReady, Ad));
            return;
        }
        Application.Post(() => kind.Opened?.Invoke(Ad));
        adBreaks.Show(format, () => Rewarded.Paid?.Invoke("Interlude", Ad), () => kind.Closed?.Invoke(Ad));
    }
}

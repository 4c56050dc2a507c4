/*
 * Serves ads without a network: each load succeeds with a new Interlude, which AdBreaks puts on
 * screen. Results and events are posted through Application.Post rather than raised inside the
 * call. The interludes share one AdBreaks, so none can start while another shows.
 */
using Tumbletrail.Game.Platform;

namespace Tumbletrail.Offline;

/// <summary>An ad network whose every unit serves the game's own interlude.</summary>
sealed class OfflineDirectAds(AdBreaks adBreaks) : IDirectAdsClient
{
    // These change nothing here: there is one thread, no background, and only one kind of ad to test with.
    public bool RaisesEventsOnMainThread { get; set; }
    public bool PausesInBackground { get; set; }
    public IReadOnlyList<string> TestDeviceIds { get; set; } = [];

    public void Initialize(Action<IReadOnlyDictionary<string, AdapterState>?> done) =>
        Application.Post(() => done(new Dictionary<string, AdapterState> { [AdBreaks.Network] = AdapterState.Ready }));

    public void Load(AdRequest request, Action<DirectAd?, ClientError?> done) =>
        Application.Post(() => done(new Interlude(adBreaks, request), null));

    public void OpenInspector(Action<ClientError?> done) =>
        Application.Post(() => done(new("The game's own ad breaks have no inspector.")));

    sealed class Interlude(AdBreaks adBreaks, AdRequest request) : DirectAd
    {
        bool isSpent;

        public override string ResponseInfo => $"{AdBreaks.Network} for {request.UnitId}";
        public override bool CanShow => !isSpent && !adBreaks.IsShowing;

        public override void Show(Action? rewardEarned)
        {
            if (!CanShow)
            {
                Application.Post(() => Failed?.Invoke(AdBreaks.NotReady));
                return;
            }
            // Set before the break opens and not cleared again, so an ad shows at most once and
            // the next break needs another Load.
            isSpent = true;
            // Posted ahead of the break itself, so both events are queued before the reward or the
            // close.
            Application.Post(() => Opened?.Invoke());
            Application.Post(() => ImpressionRecorded?.Invoke());
            adBreaks.Show(request.Format, rewardEarned, () => Closed?.Invoke());
        }

        /// <summary>
        /// Bars only a later showing; a break already on screen runs on and still raises Closed.
        /// </summary>
        public override void Destroy() => isSpent = true;
    }
}

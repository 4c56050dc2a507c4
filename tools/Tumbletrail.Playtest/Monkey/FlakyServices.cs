/*
 * Wraps the platform clients so that requests fail at random and answers arrive some frames late.
 * Most wrapped requests pass through Either or EitherOrSilence, which call the real client or
 * arrange a failure. Late answers and late failures wait in one queue, and DeliverAnswers posts
 * those that are due, so nothing queued arrives unless it is called. The nested classes share the
 * queue, the frame count and the random source of the instance that made them.
 */
using Tumbletrail.Game.Platform;

namespace Tumbletrail.Playtest.Monkey;

/// <summary>
/// The real services on a bad day: any request may fail, and answers come late, though still in order. A request that
/// the game gives a deadline may also fail inside the call, which the games service may do, or by never being answered.
/// </summary>
sealed class FlakyServices(Random chance)
{
    const int RequestsPerFailure = 4;
    /// <summary>
    /// Exclusive, so a delay is 0 to 89 frames.
    /// </summary>
    const int LongestDelay = 90;

    /// <summary>
    /// Its message is also the mark by which IsReportOfOutage tells these failures from other log
    /// entries.
    /// </summary>
    static readonly ClientError Outage = new("The service is out of order.");

    readonly Queue<(long Frame, Action Answer)> pending = [];
    long frame;

    /// <summary>
    /// Draws afresh on every read, so a decision has to read it once and keep the answer.
    /// </summary>
    bool Fails => chance.OneIn(RequestsPerFailure);

    /// <summary>The game is right to log some failures as errors.</summary>
    public static bool IsReportOfOutage(LogEntry entry) => entry.Exception is null && entry.Message.Contains(Outage.Message);

    /// <summary>An answer that never comes misses its deadline; one that comes late may miss the few seconds of a quit.</summary>
    public static bool IsAnswerMissed(string warning) =>
        warning.StartsWith("The game ended without an answer", StringComparison.Ordinal)
        || warning.StartsWith("The games service gave no answer", StringComparison.Ordinal);

    /// <summary>
    /// Any client not replaced here stays the real one.
    /// </summary>
    public PlatformClients Wrap(PlatformClients real) => real with
    {
        Games = new Games(this, real.Games),
        SavedGames = new SavedGames(this, real.SavedGames),
        Review = new Review(this, real.Review),
        Consent = new Consent(this, real.Consent),
        Mediation = new Mediation(this, real.Mediation),
    };

    /// <summary>Call it once a frame.</summary>
    public void DeliverAnswers()
    {
        // Only the head of the queue is checked, which keeps the answers in order. One queued at
        // frame 10 for frame 60 holds back one queued at frame 12 for frame 12, and both go out at
        // frame 60.
        for (frame++; pending.TryPeek(out var next) && next.Frame <= frame;)
            Application.Post(pending.Dequeue().Answer);
    }

    /// <summary>
    /// Two answers in three get no delay of their own and are due at the next delivery, unless an
    /// earlier one is still waiting ahead of them.
    /// </summary>
    void Late(Action answer) => pending.Enqueue((frame + (chance.OneIn(3) ? chance.Next(LongestDelay) : 0), answer));

    /// <summary>
    /// The delay starts when the real client answers, not when the request is made; the result is
    /// kept until then.
    /// </summary>
    Action<T> Late<T>(Action<T> done) => result => Late(() => done(result));

    Action<T1, T2> Late<T1, T2>(Action<T1, T2> done) => (first, second) => Late(() => done(first, second));

    void Either(Action request, Action failure)
    {
        // A failing request never reaches the real client, so it leaves no effect there. Only the
        // failure is delayed here; a request must wrap its own callback in Late.
        if (Fails)
            Late(failure);
        else
            request();
    }

    /// <summary>As <see cref="Either"/>, but a third of the failures come inside the call, and a third never.</summary>
    void EitherOrSilence(Action request, Action failure)
    {
        // With one failure in four requests, each kind comes to one request in twelve: 1/4 × 1/3
        // inside the call, 1/4 × 2/3 × 1/2 late, and as much again where neither delegate is
        // called. In the first kind the callback runs before the request returns.
        if (!Fails)
            request();
        else if (chance.OneIn(3))
            failure();
        else if (chance.OneIn(2))
            Late(failure);
    }

    sealed class Games(FlakyServices day, IGamesClient real) : IGamesClient
    {
        public void Activate() => real.Activate();

        public void SignIn(Action<SignInStatus> done) =>
            day.EitherOrSilence(() => real.SignIn(day.Late(done)), () => done(SignInStatus.InternalError));

        public void ReportProgress(string achievementId, double progress, Action<bool> done) =>
            day.Either(() => real.ReportProgress(achievementId, progress, day.Late(done)), () => done(false));

        public void SubmitScore(long score, string leaderboardId, Action<bool> done) =>
            day.Either(() => real.SubmitScore(score, leaderboardId, day.Late(done)), () => done(false));

        /// <summary>
        /// There is no callback to tell, so a failure just shows nothing.
        /// </summary>
        public void ShowAchievements() => day.Either(real.ShowAchievements, () => { });

        public void ShowLeaderboards() => day.Either(real.ShowLeaderboards, () => { });
    }

    sealed class SavedGames(FlakyServices day, ISavedGamesClient real) : ISavedGamesClient
    {
        public void Open(string name, Action<SavedGameStatus, SavedGameMetadata> done) =>
            day.EitherOrSilence(() => real.Open(name, day.Late(done)), () => done(SavedGameStatus.InternalError, new(name)));

        public void Read(SavedGameMetadata metadata, Action<SavedGameStatus, byte[]> done) =>
            day.EitherOrSilence(() => real.Read(metadata, day.Late(done)), () => done(SavedGameStatus.InternalError, []));

        public void Commit(
            SavedGameMetadata metadata, SavedGameUpdate update, byte[] bytes, Action<SavedGameStatus, SavedGameMetadata> done) =>
            day.EitherOrSilence(() => real.Commit(metadata, update, bytes, day.Late(done)),
                () => done(SavedGameStatus.InternalError, metadata));

        public void Delete(SavedGameMetadata metadata) => day.Either(() => real.Delete(metadata), () => { });
    }

    sealed class Review(FlakyServices day, IReviewClient real) : IReviewClient
    {
        /// <summary>
        /// Only failures are delayed here; otherwise the real operation is handed over as it is.
        /// </summary>
        public ReviewOperation RequestFlow() => day.Fails ? Failure(ReviewError.ErrorRequestingFlow) : real.RequestFlow();

        public ReviewOperation LaunchFlow(ReviewInfo? info) =>
            day.Fails ? Failure(ReviewError.ErrorLaunchingFlow) : real.LaunchFlow(info);

        ReviewOperation Failure(ReviewError error)
        {
            // Returned unfinished, and finished with the error once the queue gets to it.
            var operation = new ReviewOperation();
            day.Late(() => operation.Finish(error));
            return operation;
        }
    }

    sealed class Consent(FlakyServices day, IConsentClient real) : IConsentClient
    {
        public ConsentStatus Status => real.Status;

        public void Update(ConsentRequest request, Action<ClientError?> done) =>
            day.Either(() => real.Update(request, day.Late(done)), () => done(Outage));

        public void ShowFormIfRequired(Action<ClientError?> done) =>
            day.Either(() => real.ShowFormIfRequired(day.Late(done)), () => done(Outage));

        public void LoadForm(Action<IConsentForm?, ClientError?> done) =>
            day.Either(() => real.LoadForm(day.Late(done)), () => done(null, Outage));

        public void Reset() => real.Reset();
    }

    sealed class Mediation(FlakyServices day, IMediationClient real) : IMediationClient
    {
        /// <summary>
        /// Subscribers are attached to the real client itself, so its events reach them without
        /// passing through the queue.
        /// </summary>
        public event Action InitializationCompleted
        {
            add => real.InitializationCompleted += value;
            remove => real.InitializationCompleted -= value;
        }

        public RewardedVideoEvents Rewarded => real.Rewarded;
        public InterstitialEvents Interstitial => real.Interstitial;
        /// <summary>
        /// May change from one read to the next, even with a video loaded, because Fails draws
        /// again each time.
        /// </summary>
        public bool IsRewardedVideoAvailable => real.IsRewardedVideoAvailable && !day.Fails;
        public bool IsInterstitialReady => real.IsInterstitialReady && !day.Fails;

        public void LoadRewardedVideosManually() => real.LoadRewardedVideosManually();

        /// <summary>
        /// Never fails, only waits in the queue before the real client is started.
        /// </summary>
        public void Initialize(string appKey) => day.Late(() => real.Initialize(appKey));

        public void LoadRewardedVideo() => Load(real.LoadRewardedVideo, Rewarded);

        public void ShowRewardedVideo() => Show(real.ShowRewardedVideo, Rewarded);

        public void LoadInterstitial() => Load(real.LoadInterstitial, Interstitial);

        public void ShowInterstitial() => Show(real.ShowInterstitial, Interstitial);

        public void NotifyPause(bool paused) => real.NotifyPause(paused);

        /// <summary>
        /// The handler is looked up when the failure is delivered, so one attached in the meantime
        /// is told too, and with none attached nothing happens.
        /// </summary>
        void Load(Action request, MediationEvents kind) => day.Either(request, () => kind.LoadFailed?.Invoke(Outage));

        void Show(Action request, MediationEvents kind) =>
            day.Either(request, () => kind.ShowFailed?.Invoke(Outage, new("Flaky")));
    }
}

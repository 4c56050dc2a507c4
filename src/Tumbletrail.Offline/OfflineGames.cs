using Tumbletrail.Game.Platform;

namespace Tumbletrail.Offline;

/// <summary>The games service of the one player at this computer.</summary>
/// <remarks>
/// Requests are served in order, so those made while the sign-in is pending find the player signed in. The player's
/// file is read and written on the worker, and only copies of what it holds reach the screens.
/// </remarks>
sealed class OfflineGames(string dataDirectory, IServiceScreens screens, FileWorker worker) : IGamesClient, ISocial
{
    const int ScoresKept = 3;
    const double Complete = 100;

    readonly JsonFile<Honours> file =
        new(Path.Combine(dataDirectory, "services", "games.json"), honours => !honours.Leaderboards.ContainsValue(null!));

    bool isActive;
    bool isShowing;

    public bool IsSignedIn { get; private set; }

    Honours Player => file.Content ?? new([], []);

    public void Activate() => isActive = true;

    public void SignIn(Action<SignInStatus> done) => Application.Post(() =>
    {
        IsSignedIn = true;
        done(SignInStatus.Success);
    });

    public void ReportProgress(string achievementId, double progress, Action<bool> done) => Application.Post(() =>
    {
        if (IsSignedIn && progress >= Complete)
            worker.Do(() => Grant(achievementId), done);
        else
            done(IsSignedIn);
    });

    public void SubmitScore(long score, string leaderboardId, Action<bool> done) => Application.Post(() =>
    {
        if (IsSignedIn)
            worker.Do(() => Rank(score, leaderboardId), done);
        else
            done(false);
    });

    public void ShowAchievements() =>
        Show(() => Player.Achievements.ToHashSet(), (earned, closed) => screens.ShowAchievements(earned, closed));

    public void ShowLeaderboards() => Show(() => Player.Leaderboards.ToDictionary(),
        (leaderboards, closed) => screens.ShowLeaderboards(id => leaderboards.GetValueOrDefault(id, []), closed));

    void ISocial.ShowAchievements()
    {
        if (isActive)
            ShowAchievements();
    }

    bool Grant(string achievementId)
    {
        var player = Player;
        return !player.Achievements.Add(achievementId) || file.Store(player);
    }

    bool Rank(long score, string leaderboardId)
    {
        // The game reports a score again if it quit before saving, and that must not take a second place.
        var player = Player;
        var scores = player.Leaderboards.GetValueOrDefault(leaderboardId, []);
        player.Leaderboards[leaderboardId] = [.. scores.Union([score]).OrderDescending().Take(ScoresKept)];
        return file.Store(player);
    }

    /// <param name="read">Copies what the screen shows, on the worker.</param>
    void Show<T>(Func<T> read, Action<T, Action> open) => worker.Do(read, shown =>
    {
        if (isShowing)
            return;
        open(shown, () => isShowing = false);
        isShowing = true;
    });

    sealed record Honours(HashSet<string> Achievements, Dictionary<string, long[]> Leaderboards);
}

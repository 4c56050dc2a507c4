using Tumbletrail.Game.Platform;

namespace Tumbletrail.Offline;

/// <summary>The games service of the one player at this computer.</summary>
/// <remarks>Requests are served in order, so those made while the sign-in is pending find the player signed in.</remarks>
sealed class OfflineGames(string dataDirectory, IServiceScreens screens) : IGamesClient, ISocial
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
        done(IsSignedIn && (progress < Complete || Grant(achievementId))));

    public void SubmitScore(long score, string leaderboardId, Action<bool> done) => Application.Post(() =>
        done(IsSignedIn && Rank(score, leaderboardId)));

    public void ShowAchievements() => Show(closed => screens.ShowAchievements(Player.Achievements, closed));

    public void ShowLeaderboards() => Show(closed => screens.ShowLeaderboards(ScoresOf, closed));

    void ISocial.ShowAchievements()
    {
        if (isActive)
            ShowAchievements();
    }

    long[] ScoresOf(string leaderboardId) => Player.Leaderboards.GetValueOrDefault(leaderboardId, []);

    bool Grant(string achievementId)
    {
        var player = Player;
        return !player.Achievements.Add(achievementId) || file.Store(player);
    }

    bool Rank(long score, string leaderboardId)
    {
        // The game reports a score again if it quit before saving, and that must not take a second place.
        var player = Player;
        player.Leaderboards[leaderboardId] = [.. ScoresOf(leaderboardId).Union([score]).OrderDescending().Take(ScoresKept)];
        return file.Store(player);
    }

    void Show(Action<Action> open) => Application.Post(() =>
    {
        if (isShowing)
            return;
        open(() => isShowing = false);
        isShowing = true;
    });

    sealed record Honours(HashSet<string> Achievements, Dictionary<string, long[]> Leaderboards);
}

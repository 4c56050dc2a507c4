using Tumbletrail.Game.Save;

namespace Tumbletrail.Game.Services.Play;

/// <summary>The hub of the games service: signs in whenever its scene opens, then reports what the record has earned.</summary>
public sealed class SocialManager : Component
{
    // Null until the start routine has made them; what is asked of the hub before that is dropped.
    public IAuthenticate? authenticator;
    public ISocialPlatform? socialPlatform;
    public IAchievements? achievements;
    public ILeaderboard? leaderboard;

    public AchievementGameManager achievementGameManager = null!;
    public LeaderboardManager leaderboardManager = null!;

    TaskScheduler mainThreadScheduler = null!;
    SaveManager saveManager = null!;

    public void ReportAchievement(string achievementID, float progress) =>
        Start(achievements?.ReportAchievement(achievementID, progress));

    /// <inheritdoc cref="ILeaderboard.ReportScore"/>
    public void ReportScore(string leaderboardID, int score, Action? accepted = null) =>
        Start(leaderboard?.ReportScore(leaderboardID, score, accepted));

    public void OpenLeaderboard(string leaderboardID) => Start(leaderboard?.OpenLeaderboard(leaderboardID, mainThreadScheduler));

    public void OpenAchievements() => Start(achievements?.ShowAchievements());

    public void OnOpenSocial() => OpenAchievements();

    public Steps ResetAchievements()
    {
        if (achievements is not null)
            yield return Wait.For(Launch(achievements.ResetAchievements()));
    }

    protected override void OnCreate()
    {
        Log.Info($"Main Thread is id {Thread.CurrentThread.ManagedThreadId}/{Environment.CurrentManagedThreadId}");
        mainThreadScheduler = TaskScheduler.FromCurrentSynchronizationContext();
        saveManager = SaveManager.Find();
    }

    protected override void OnFirstFrame() => Launch(SignInAndReport());

    Steps SignInAndReport()
    {
        authenticator = new GooglePlayAuthenticate();
        if (!authenticator.authenticated)
            yield return Wait.For(CloudRecord.Find()?.SignIn(authenticator) ?? authenticator.Authenticate());

        socialPlatform = new GooglePlaySocialPlatform();
        achievements = new GooglePlayAchievements();
        leaderboard = new GooglePlayLeaderboard();

        // In cloud mode the record may come later in this visit, once a sign-in or load has been tried again.
        while (!saveManager.HasRecord)
            yield return Wait.Frame;

        // The sign-in may still be pending; the service keeps what is reported meanwhile.
        leaderboardManager.CheckLeaderboard();
        achievementGameManager.CheckForAchievements();
        yield return Wait.Frame;
    }

    void Start(Steps? request)
    {
        if (request is not null)
            Launch(request);
    }
}

namespace Tumbletrail.Game.Platform;

public enum SignInStatus { Success, InternalError, Canceled }

/// <summary>The games service: who is playing, their achievements and their scores.</summary>
public interface IGamesClient
{
    /// <summary>Makes this client the one that serves <see cref="ISocial"/>.</summary>
    void Activate();

    void SignIn(Action<SignInStatus> done);

    /// <param name="progress">From 0 to 100.</param>
    void ReportProgress(string achievementId, double progress, Action<bool> done);

    void ShowAchievements();

    void SubmitScore(long score, string leaderboardId, Action<bool> done);

    void ShowLeaderboards();
}

/// <summary>The way to whichever games service has been activated.</summary>
public interface ISocial
{
    void ShowAchievements();
}

using static Tumbletrail.Game.Services.ServiceCall;

namespace Tumbletrail.Game.Services.Play;

public sealed class GooglePlayLeaderboard : ILeaderboard
{
    public Steps ReportScore(string leaderboardID, int score, Action? accepted = null)
    {
        Log.Info("trying to update leaderboard score");

        // A score that is never answered stays pending, and the log says which leaderboard kept it.
        var submitted = Deadline.For($"the score for {leaderboardID}", false, OnSubmitted);
        Attempt(() => GameRun.Platform.Games.SubmitScore(score, leaderboardID, submitted), "EXCEPTION: ", () => submitted(false));
        yield return Wait.Frame;

        void OnSubmitted(bool success)
        {
            if (success)
                accepted?.Invoke();
        }
    }

    /// <summary>The service has one screen for all leaderboards, so the id makes no difference.</summary>
    public Steps OpenLeaderboard(string leaderboardID, TaskScheduler scheduler)
    {
        Log.Info("trying to open leaderboard ui");
        Attempt(GameRun.Platform.Games.ShowLeaderboards, "EXCEPTION: ");
        yield return Wait.Frame;
    }
}

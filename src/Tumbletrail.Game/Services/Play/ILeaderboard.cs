namespace Tumbletrail.Game.Services.Play;

public interface ILeaderboard
{
    /// <param name="accepted">Called only if the score has reached the leaderboard.</param>
    Steps ReportScore(string leaderboardID, int score, Action? accepted = null);

    Steps OpenLeaderboard(string leaderboardID, TaskScheduler scheduler);
}

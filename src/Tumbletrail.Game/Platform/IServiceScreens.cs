namespace Tumbletrail.Game.Platform;

/// <summary>One ad break.</summary>
/// <param name="Scenery">The world to show behind the characters; null for one that says nothing about the player.</param>
public sealed record AdBreak(int Seconds, bool IsRewarded, World? Scenery);

/// <summary>The screens that services on this computer show above the scene. Each calls back once it has gone.</summary>
public interface IServiceScreens
{
    /// <param name="ended">Told whether the break was watched to its end.</param>
    void ShowAdBreak(AdBreak adBreak, Action<bool> ended);

    /// <param name="answered">Told whether ad breaks may show the world that the player has reached.</param>
    void AskConsent(Action<bool> answered);

    void ShowAchievements(IReadOnlySet<string> earnedIds, Action closed);

    /// <param name="scoresOf">A leaderboard's scores by its id, the best first.</param>
    void ShowLeaderboards(Func<string, IReadOnlyList<long>> scoresOf, Action closed);

    /// <param name="answered">Told the stars given, or null when the player would rather not say.</param>
    void AskForRating(Action<int?> answered);
}

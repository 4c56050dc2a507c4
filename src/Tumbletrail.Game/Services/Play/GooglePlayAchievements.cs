using static Tumbletrail.Game.Services.ServiceCall;

namespace Tumbletrail.Game.Services.Play;

public sealed class GooglePlayAchievements : IAchievements
{
    // The outcome does not matter, so nothing waits for it and it needs no deadline: an achievement that holds is
    // reported again at every visit.
    public Steps ReportAchievement(string achievementID, float progress) =>
        InOneFrame(() => GameRun.Platform.Games.ReportProgress(achievementID, progress, _ => { }));

    /// <summary>The games service never takes an achievement back.</summary>
    public Steps ResetAchievements() => InOneFrame();

    public Steps ShowAchievements() => InOneFrame(() =>
    {
        Attempt(GameRun.Platform.Games.ShowAchievements, "EXCEPTION: ");
        GameRun.Platform.Social.ShowAchievements();
    });
}

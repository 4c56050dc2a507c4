/*
 * Achievement requests come back as routines, which SocialManager launches to run them.
 */
namespace Tumbletrail.Game.Services.Play;

public interface IAchievements
{
    /// <param name="progress">From 0 to 100.</param>
    Steps ReportAchievement(string achievementID, float progress);

    Steps ResetAchievements();

    Steps ShowAchievements();
}

using Tumbletrail.Game.Save;

namespace Tumbletrail.Game.Services.Play;

/// <summary>Reports every achievement that the record earns, whether or not it was reported before.</summary>
public sealed class AchievementGameManager : Component
{
    const float Complete = 100;

    public SocialManager socialManager = null!;

    public void CheckForAchievements()
    {
        if (SaveManager.data is not { } record)
            return;
        foreach (var achievement in Achievement.All.Where(it => it.IsEarned(record)))
            socialManager.ReportAchievement(achievement.Id, Complete);
    }
}

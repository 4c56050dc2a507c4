using Tumbletrail.Game.Gameplay;
using Tumbletrail.Game.Toolkit.Easing;

namespace Tumbletrail.Game.Screens.Level;

// The HUD's two stars, or a competition's score.
public sealed partial class GameUIManager
{
    public static bool gotStar2, gotStar3;

    /// <summary>Each covers a golden star, and draws back to the right as the star is earned.</summary>
    public Box Star2 = null!, Star3 = null!;

    public Label scoreText = null!;

    readonly EasingSelector starEasing = new(EasingChoice.EasingType.EaseOutInSine);
    float starWidth;
    float star2Progress, star3Progress;

    static int Stars => gotStar3 ? 3 : gotStar2 ? 2 : 1;

    void SetupStars()
    {
        if (!isLeaderboardLevel)
            starWidth = Star2.Width;
        LevelManager.onGetPoints += isLeaderboardLevel ? UpdateScoreUI : UpdateStarUI;
    }

    void UpdateScoreUI(int points) => scoreText.Text = $"{PointsManager.overallPoints}";

    void UpdateStarUI(int points)
    {
        if (!gotStar2)
            gotStar2 = FillStar(2, Star2, out star2Progress);
        if (gotStar2 && !gotStar3)
            gotStar3 = FillStar(3, Star3, out star3Progress);
    }

    /// <summary>Says whether the star is full.</summary>
    bool FillStar(int star, Box cover, out float eased)
    {
        // Beyond 1 the curve falls again, and a higher score would earn less.
        var progress = Math.Clamp(GetStarProgress(star), 0, 1);
        eased = starEasing.Ease(progress);
        cover.OffsetMin = cover.OffsetMin with { X = eased * starWidth };
        return progress >= 1;
    }

    static float GetStarProgress(int star) => star switch
    {
        2 => (float)PointsManager.overallPoints / PointsManager.twoStarRating,
        3 => (float)(PointsManager.overallPoints - PointsManager.twoStarRating)
            / (PointsManager.threeStarRating - PointsManager.twoStarRating),
        _ => 0,
    };
}

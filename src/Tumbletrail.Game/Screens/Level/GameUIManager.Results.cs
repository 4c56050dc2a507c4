/*
 * Ends a level: a loss, a win or a competition run opens its panel through EndWith, shows its
 * points and plays a sound. A win also records the level's best stars and score, and a competition
 * its best score, flagged for reporting. Without a loaded record the panels still show, but
 * nothing is written. EndWith leaves the panel in currentGamePanel, which the menus and chests use
 * to hide or restore it.
 */
using Tumbletrail.Game.Audio;
using Tumbletrail.Game.Gameplay;
using Tumbletrail.Game.Save;
using Tumbletrail.Game.Screens.Common;
using Tumbletrail.Game.Services.Ads.LevelPlayAds;

namespace Tumbletrail.Game.Screens.Level;

// The three end panels, and what they write into the record.
public sealed partial class GameUIManager
{
    public Group GameWonPanel = null!, GameOverPanel = null!, LeaderboardPanel = null!;
    public Label pointsTextWin = null!, pointsTextLose = null!, gameFinishScoreText = null!;
    public Box WonStar1 = null!, WonStar2 = null!, WonStar3 = null!;

    /// <summary>A competition's <see cref="World.Id"/>.</summary>
    public string leaderboardLevel = "";

    /// <summary>This win is the player's very first.</summary>
    bool firstLevelFirstTime;

    /// <summary>False once a won level turns out to have been won before.</summary>
    bool levelFirstTime = true;

    public void OnLeaderboardMenuBtnClicked() => LevelPlayAdsManager._instance.ShowInterstitialAd();

    void OnGameOver()
    {
        EndWith(GameOverPanel);
        Launch(DelayedCountUp(pointsTextLose, 1, SlowFade));
        SoundManager.Play("lose_gameover_3", 0.8f);
    }

    void OnGameWon()
    {
        EndWith(GameWonPanel);
        Launch(DelayedCountUp(pointsTextWin, 2, SlowFade));
        Launch(FillStarBar(2, SlowFade));
        SoundManager.Play("GameWon", 1);
        if (SaveManager.data is not { CurrentWorld: var world, lastLevelPlayed: var level } record)
            return;
        // Both flags are read before the scores below are written, since a score of zero marks a
        // level as not yet won. The chests use them later.
        firstLevelFirstTime = record.currentLevel == World.Jungle.Index && world.score[1] == 0;
        levelFirstTime = world.score[level] <= 0;
        // Stars and points are compared separately, so the two bests can come from different runs.
        // A stored 800 survives a run of 650.
        world.stars[level] = Math.Max(world.stars[level], Stars);
        world.score[level] = Math.Max(world.score[level], PointsManager.overallPoints);
    }

    void OnLeaderboard()
    {
        gameFinishScoreText.Text = $"{PointsManager.overallPoints}";
        EndWith(LeaderboardPanel);
        SoundManager.Play("GameWon", 1);
        if (SaveManager.data is not { } record)
            return;
        // A flag already set stays set, so a weaker run does not cancel an earlier report.
        record.reportScore |= leaderboardLevel switch
        {
            "jungle" => Raise(ref record.jungleScore),
            "canyon" => Raise(ref record.canyonScore),
            "desert" => Raise(ref record.desertScore),
            "ocean" => Raise(ref record.oceanScore),
            _ => false,
        };

        static bool Raise(ref int pending)
        {
            // A tie does not count: with 500 stored, 500 changes nothing and 501 replaces it.
            var better = PointsManager.overallPoints > pending;
            if (better)
                pending = PointsManager.overallPoints;
            return better;
        }
    }

    void EndWith(Group panel)
    {
        // Set before the early return below, because ShowLevelAgain opens this panel once the
        // covering menu closes.
        currentGamePanel = panel;
        if (halts.HasFlag(Halts.Offer))
            CloseOffer();
        if (IsCovered)
            return;
        Hide(GameUIPanel, SlowFade);
        Show(panel, SlowFade);
    }

    static Steps DelayedCountUp(Label text, float timeToCountUp, float delayFunctionCallTime)
    {
        yield return Wait.Seconds(delayFunctionCallTime);
        yield return Wait.For(
            ScreenTransitions.Over(timeToCountUp, share => text.Text = $"{(int)(share * PointsManager.overallPoints)}"));
        text.Text = $"{PointsManager.overallPoints}";
    }

    Steps FillStarBar(float timeToFill, float delayFunctionCallTime)
    {
        var one = timeToFill / 3;
        (Box Star, float Width, float Shake, float Spin, float SpinSeconds)[] stars =
        [
            (WonStar1, WonStar1.Width, 5, -1500, one),
            (WonStar2, WonStar2.Width, 5, 1500, one),
            (WonStar3, WonStar3.Width, 10, -2500, 1.3f * one),
        ];
        // The array above already holds the full widths; read after this line, they would be zero
        // and no star would grow.
        WonStar1.Size = WonStar2.Size = WonStar3.Size = Vector2.Zero;
        yield return Wait.Seconds(delayFunctionCallTime);

        Launch(ScreenTransitions.Shake(GameWonPanel.Box, timeToFill, 3));
        // Each star finishes growing before the next starts, with its shake and spin alongside.
        // With timeToFill at 2, two stars take about 1.33 seconds and the third stays at size
        // zero.
        foreach (var (star, width, shake, spin, spinSeconds) in stars.Take(Stars))
        {
            Launch(ScreenTransitions.Shake(star, one, shake));
            Launch(ScreenTransitions.Rotate(star, spinSeconds, spin));
            yield return Wait.For(ScreenTransitions.Over(one, share => star.Size = new(share * width)));
        }
    }
}

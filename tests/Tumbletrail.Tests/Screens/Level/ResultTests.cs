/*
 * Tests what the end of a level or competition shows and what it leaves in the record. Points are
 * raised as events and the end is forced, so exact scores can be checked against the stars, the
 * labels and the save. Levels and competitions differ: a level stores its best win, while a
 * competition also counts a defeat.
 */
using Tumbletrail.Game;
using Tumbletrail.Game.Gameplay;

namespace Tumbletrail.Tests.Screens.Level;

public sealed class ResultTests : LevelScreenTest
{
    /// <summary>
    /// The thresholds are 1000 and 2000, and reaching one is enough for its star. The third star
    /// fills between them: 1500 gives (1500 - 1000) / (2000 - 1000) = 0.5. Beyond 2000 the fill
    /// stays at 1.
    /// </summary>
    [Theory]
    [InlineData(500, 0.5f, 0, 1)]
    [InlineData(1000, 1, 0, 2)]
    [InlineData(1500, 1, 0.5f, 2)]
    [InlineData(2000, 1, 1, 3)]
    [InlineData(3900, 1, 1, 3)]
    public void Points_fill_the_stars_and_a_win_records_them(int points, float second, float third, int stars)
    {
        Play();
        (PointsManager.twoStarRating, PointsManager.threeStarRating) = (1000, 2000);
        // Taken before the points come in, as the measure for both fills: a left offset of one
        // full width means a full star.
        var width = Screen.Star2.Width;
        Win(points);
        Assert.Equal(second, Screen.Star2.OffsetMin.X / width, 0.001f);
        Assert.Equal(third, Screen.Star3.OffsetMin.X / width, 0.001f);
        // The record is written at the moment of the win, before the panel has appeared.
        Assert.Equal((stars, points), (Record.level[0].stars[1], Record.level[0].score[1]));

        // Time for the panel to fade in and for its points and stars to reach their final state.
        Game.Run(3.5f);
        Assert.Equal(("Won", $"{points}"), (Panels, Screen.pointsTextWin.Text));
        Assert.Equal(stars, new[] { Screen.WonStar1, Screen.WonStar2, Screen.WonStar3 }.Count(star => star.Width > 0));
    }

    [Fact]
    public void A_worse_win_keeps_the_better_result()
    {
        Play(prepare: record => (record.level[0].stars[1], record.level[0].score[1]) = (3, 9000));
        // Wins with the default 60 points, far below the stored 9000.
        Win();
        Assert.Equal((3, 9000), (Record.level[0].stars[1], Record.level[0].score[1]));
    }

    /// <summary>
    /// The first two rows show that a defeat counts like a win. In the third the pending 5000 beats
    /// the new 3000, so it stays and no report is asked for.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 3000, true)]
    [InlineData(false, 0, 3000, true)]
    [InlineData(false, 5000, 5000, false)]
    public void A_competition_keeps_the_best_pending_score_won_or_lost(bool won, int before, int after, bool reported)
    {
        Open(world: 2, level: -1, record => (record.desertScore, record.tutorial) = (before, 0), World.Desert.CompetitionScene);
        // A competition has no banner and ignores the due tutorial, so it already runs after 1.4
        // seconds, when a level would still be paused.
        Game.Run(1.4f);
        Assert.Equal(("Hud", false), (Panels, Paused));

        Score(3000);
        Assert.Equal("3000", Screen.scoreText.Text);
        if (won)
            LevelManager.onWin!();
        else
            LevelManager.onGameOver!();
        WaitFor("Competition");
        Assert.Equal(("3000", after, reported), (Screen.gameFinishScoreText.Text, Record.desertScore, Record.reportScore));

        Game.Click("Menu");
        // The way back to the start leads through an ad break, so both are awaited in turn.
        Game.RunUntil(() => Stage.Find("AdBreak") is not null);
        Game.RunUntil(() => Stage.SceneName == "Start");
    }
}

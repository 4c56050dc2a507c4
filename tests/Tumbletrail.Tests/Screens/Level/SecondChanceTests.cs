/*
 * Tests the offer of a second chance, made when the chain first arrives at its end. The player
 * pays with a video, which rolls the chain back, or declines and loses. The tests reach the offer
 * by letting the balls roll or by raising its event, then check the panels, the pause and the
 * music on each way out, including a video left early and an event that comes while the settings
 * are open.
 */
using Tumbletrail.Game.Audio;
using Tumbletrail.Game.Gameplay;

namespace Tumbletrail.Tests.Screens.Level;

public sealed class SecondChanceTests : LevelScreenTest
{
    [Fact]
    public void An_accepted_offer_rolls_the_chain_back_and_the_next_arrival_loses()
    {
        ReachTheSkull();
        var atSkull = FrontBall;
        Game.Click("Accept");
        Game.RunUntil(() => !Paused);
        Game.Run(2);
        Assert.Equal("Hud", Panels);
        // Two seconds of rolling forward have passed since the rollback, so the distance shows
        // that it was a large one.
        Assert.True(Vector3.Distance(FrontBall, atSkull) > 1);

        Score(120);
        Game.RunUntil(() => Screen.GameOverPanel.Node.Active, 120);
        Game.Run(2.2f);
        // The points appear on the lost panel, but the level's score stays 0, as a defeat is not
        // recorded.
        Assert.Equal(("Lost", "120", 0), (Panels, Screen.pointsTextLose.Text, Record.level[0].score[1]));
    }

    [Fact]
    public void A_video_left_early_brings_the_offer_and_the_music_back()
    {
        ReachTheSkull();
        Game.Click("Accept");
        Assert.Equal(0, SoundManager.Instance.loopAudioSource2.Volume);
        Game.Click("AdBreakClose");
        Game.Run(1.5f);
        // The music, silent during the video, returns to 0.2 although the level is still paused
        // under the offer.
        Assert.Equal(("Hud SecondChance", true, 0.2f), (Panels, Paused, SoundManager.Instance.loopAudioSource2.Volume));

        Game.Click("Decline");
        WaitFor("Lost");
        Game.Click("Replay");
        // The flag is static and outlives the scene, so a replay must set it back for the offer to
        // be made again.
        Assert.Equal(("Level01", true), (Stage.SceneName, BallChainManager.firstTimeWaitForLastChance));
    }

    [Fact]
    public void A_refusal_that_comes_while_the_offer_is_fading_out_leaves_it_fully_shown()
    {
        Play();
        LevelManager.onBeforeGameOver!();
        Game.Run(1);
        // Both calls run with no game time between them. However the refusal and the acceptance
        // interleave, the offer must end up fully opaque, clickable and with the level paused.
        Screen.rewardedAd.ShowAd(0);
        Screen.onBeforeGameOverOK();
        Game.Run(1);
        Assert.Contains("Rewarded ad is not available", Game.Messages);
        Assert.Equal(("Hud SecondChance", true), (Panels, Paused));
    }

    [Theory]
    [InlineData(true, "Hud SecondChance")]
    [InlineData(false, "Lost")]
    public void What_happens_behind_the_settings_waits_for_the_player(bool offer, string panels)
    {
        Play();
        Game.Click("Settings");
        if (offer)
            LevelManager.onBeforeGameOver!();
        else
            LevelManager.onGameOver!();
        Game.Run(2);
        // Neither the offer nor the defeat may show above or beside the settings; it comes once
        // the player continues.
        Assert.Equal(("SettingsPanel", true), (Panels, Paused));

        Game.Click("Continue");
        WaitFor(panels);
        // The offer holds the level paused, the lost panel does not.
        Assert.Equal(offer, Paused);
    }

    void ReachTheSkull()
    {
        Play();
        // No ball is shot, so the chain arrives by itself; the high limit covers its whole way.
        Game.RunUntil(() => Screen.BeforeGameOverPanel.Node.Active, 200);
    }
}

/*
 * Shows offline ad breaks in a running game and checks what they pay, block, play and display.
 * Each test puts the AdHolders into its scene through Start, shows a break and moves time on by
 * hand; the holders' Heard list then tells how the break ended. Saved settings and consent are
 * written before Start, so that the game begins with them.
 */
using Tumbletrail.Game.Audio;
using Tumbletrail.Game.Save;
using Tumbletrail.Offline;
using Tumbletrail.Scenes.Widgets;
using Tumbletrail.Tests.Services;
using Tumbletrail.Tests.Services.Ads;

namespace Tumbletrail.Tests.Offline;

public sealed class AdBreakTests() : ServiceTest(new())
{
    readonly AdHolders holders = new();

    [Theory]
    [InlineData(null, "reward 3")]
    [InlineData(4.5f, "no reward")]
    [InlineData(5.4f, "reward 3")]
    public void A_rewarded_break_pays_only_when_its_countdown_has_run_out(float? closedAfter, string heard)
    {
        using var game = Start(holders.AddTo);
        holders.Rewarded.ShowAd(3);
        // Left alone, the break is still silent after 5 seconds and pays within the next 2. Closed
        // at 4.5 it pays nothing; closed at 5.4 the countdown is over and the reward stands.
        game.Run(closedAfter ?? 5);
        Assert.Empty(holders.Heard);
        if (closedAfter is not null)
            game.Click("AdBreakClose", patience: 0);
        game.Run(2);
        Assert.Equal([heard], holders.Heard);
        Assert.False(IsShowing("AdBreak"));
    }

    [Fact]
    public void A_break_blocks_the_game_from_its_first_frame_to_its_last()
    {
        var button = Ui.IconButton(Icon.Home, () => holders.Interstitial.ShowAd());
        using var game = Start(scene =>
        {
            holders.AddTo(scene);
            scene.Add(Canvas.Create("Canvas", order: 100).Holding(button));
        });
        game.Click("Home");
        var start = Clock.Time;
        // The click has already opened the break, so its first frame is checked too. Had none
        // opened, the loop would be skipped and the duration below would be too short.
        for (; IsShowing("AdBreak"); game.Step())
            Assert.False(HeadlessGame.IsReachable(button));
        game.Step();
        Assert.InRange(Clock.Time - start, 3, 3.6);
        Assert.Equal(["closed"], holders.Heard);
    }

    [Fact]
    public void A_break_plays_its_lullaby_in_place_of_the_scenes_loops_unless_the_music_is_off()
    {
        // With effects off, only loops are left to be heard.
        Computer.WithSave(record => record.SFX = false);
        using var game = Start(holders.AddTo);
        game.Runtime.Mixer.HasOutput = true;
        // The lullaby sounds during the break, and silence follows because the scene has no loop
        // of its own.
        Assert.Equal((true, false), HeardDuringAndAfter());

        // Switched off behind the loop's back, so that it is the only thing that could sound.
        SoundManager.PlayLoop("Start", 1);
        SaveManager.Record.BGM = false;
        // Now the break is silent, and the scene's loop returns once it is over.
        Assert.Equal((false, true), HeardDuringAndAfter());

        (bool, bool) HeardDuringAndAfter()
        {
            holders.Interstitial.ShowAd();
            // The order matters: the first call listens 1 second into the break, the second 3
            // seconds later, at 4, when it has ended.
            return (SoundsAfter(1), SoundsAfter(3));
        }

        bool SoundsAfter(float seconds)
        {
            game.Run(seconds);

            // What was stopped meanwhile fades out over the first block.
            game.Runtime.Mixer.Mix(new float[64]);
            var samples = new float[Mixer.SampleRate * 2];
            game.Runtime.Mixer.Mix(samples);
            return samples.Any(sample => Math.Abs(sample) > 0.01f);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_world_reached_is_shown_only_with_the_players_leave(bool allowed)
    {
        OfflineConsent.Remember(Computer.DataDirectory, allowed);
        // With these two entries enabled the desert is the world to show, so a missing vista can
        // only be due to the refused consent.
        Computer.WithSave(record => record.level[1].enabled = record.level[2].enabled = true);
        using var game = Start(holders.AddTo);
        holders.Interstitial.ShowAd();
        game.Step(2);
        var vistas = Stage.Nodes.Select(node => node.Name).Where(name => name.EndsWith("/vista"));
        Assert.Equal(allowed ? ["worlds/desert/vista"] : [], vistas);
    }
}

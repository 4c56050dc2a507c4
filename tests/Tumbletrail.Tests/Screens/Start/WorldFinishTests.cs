/*
 * Checks what follows the last level of a world: the review sheet, the padlock that opens the next
 * world, its story and competition, and the finale after the last world. OpenWon prepares a
 * finished world, either with its last level just played or, with -1, as found when the game is
 * started afresh. The order of the clicks is part of what is tested, since each step has to wait
 * for the one before.
 */
using Tumbletrail.Game;
using Tumbletrail.Game.Audio;
using Tumbletrail.Game.Screens.Start;

namespace Tumbletrail.Tests.Screens.Start;

public sealed class WorldFinishTests : StartScreenFixture
{
    [Theory]
    [InlineData(25)]
    [InlineData(-1)] // the game was closed before the map had been shown again
    public void The_last_level_unlocks_the_next_world_and_its_own_competition(int lastPlayed)
    {
        OpenWon(world: 0, lastPlayed);
        game.Run(3);
        // Three seconds give the padlock time to open too early; it has to wait until the sheet is
        // answered.
        Assert.False(Record.level[1].enabled, "The padlock opened behind the review sheet.");
        game.Click("ReviewLater");
        // Without a level just played the scene begins at the menu, so the map has to be opened
        // first.
        if (lastPlayed == -1)
            game.Click("Play");

        game.RunUntil(() => Manager.OpenLockScreen.IsLive, seconds: 3);
        // While the padlock opens, nothing may be clickable that could lead away from it.
        Assert.Empty(HeadlessGame.Reachable);
        game.Click("StoryNext", patience: 90);
        game.Click("Understood");
        var stored = computer.StoredRecord!;
        Assert.Equal((1, true, 1, 1),
            (stored.currentLevel, stored.level[1].enabled, stored.level[1].currentLevel, stored.storyProgress[1]));

        game.Click("Competition");
        game.Run(1);
        // Canyon has only just been opened, so only the finished Jungle can be competed in.
        Assert.False(CanClick("CompeteCanyon"));
        game.Click("CompeteJungle");
        game.RunUntil(() => Stage.SceneName == "CompetitionJungle", seconds: 2);
        Assert.Equal(-1, Record.lastLevelPlayed);
    }

    [Theory]
    [InlineData(25)]
    [InlineData(-1)]
    public void The_finale_plays_once_back_in_the_jungle(int lastPlayed)
    {
        OpenWon(world: 3, lastPlayed);
        if (lastPlayed == -1)
            game.Click("Play");
        game.Click("ReviewLater", patience: 90);
        game.Click("StoryNext");
        game.Click("TheEnd");
        // The finale ends in world 0, and it is stored as played, which is what keeps it from
        // running again below.
        Assert.Equal((true, 0), (computer.StoredRecord!.finalePlayed, computer.StoredRecord.currentLevel));
        Assert.False(Manager.TransitionImage.IsLive);

        (Record.currentLevel, Record.lastLevelPlayed) = (3, World.LevelCount);
        game.Open("Start");
        game.Run(5);
        // Winning the last level again leaves the player in world 3 on a usable map.
        Assert.Equal((3, true), (Record.currentLevel, CanClick("Bag")));
    }

    [Fact]
    public void Winning_a_last_level_again_leads_on_to_the_next_world_again()
    {
        // Reach opens worlds 0 to 2 with world 2 at level 4, then the record is set back to a win
        // in world 1. The way on must keep that frontier of 4.
        Open(world: 2, frontier: 4, record => (record.currentLevel, record.lastLevelPlayed) = (1, World.LevelCount));
        game.Click("ReviewLater");
        game.RunUntil(() => computer.StoredRecord!.currentLevel == 2, seconds: 10);
        Assert.Equal((4, false), (Record.CurrentWorld.currentLevel, Manager.LeaderboardInfo.Node.Active));
        Assert.Equal("desertWorldBgMusic", SoundManager.Instance.loopAudioSource.Clip!.Name);
    }

    [Fact]
    public void A_wipe_that_fails_does_not_hold_back_the_padlock()
    {
        Open(world: 1, frontier: 3, record =>
        {
            var canyon = record.level[1];
            (canyon.currentLevel, canyon.stars[World.LevelCount]) = (World.LevelCount, 1);
            (record.currentLevel, record.lastLevelPlayed) = (0, -1);
        });
        game.Click("ReviewLater");
        ClickThroughWipe("Play");

        // The handler throws in the middle of the wipe's work. The padlock must still open, and
        // the error must still be reported.
        StartUIManager.SetDefault += () => throw new InvalidOperationException("a wipe's work failed");
        game.Click("WorldCanyon");
        game.RunUntil(() => Record.level[2].enabled, seconds: 10);
        game.ExpectError("a wipe's work failed");
    }

    /// <summary>
    /// Only world 3 asks before its end: level 21 is enough there but not in world 0, and at level
    /// 25 it is not asked for on opening.
    /// </summary>
    [Theory]
    [InlineData(0, 21, false)]
    [InlineData(3, 21, true)]
    [InlineData(3, 25, false)]
    public void The_ocean_asks_for_its_review_before_its_end(int world, int frontier, bool asks)
    {
        Open(world, frontier);
        game.Run(2);
        Assert.Equal(asks, CanClick("ReviewLater"));
    }

    /// <summary>
    /// Reach leaves the frontier level itself without stars, so the last level gets its one star
    /// here; without it the world would not count as won.
    /// </summary>
    void OpenWon(int world, int lastPlayed) => Open(world, World.LevelCount, record =>
        (record.lastLevelPlayed, record.CurrentWorld.stars[World.LevelCount]) = (lastPlayed, 1));
}

using Tumbletrail.Game;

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
        Assert.False(Record.level[1].enabled, "The padlock opened behind the review sheet.");
        game.Click("ReviewLater");
        if (lastPlayed == -1)
            game.Click("Play");

        game.RunUntil(() => Manager.OpenLockScreen.IsLive, seconds: 3);
        Assert.Empty(HeadlessGame.Reachable);
        game.Click("StoryNext", patience: 90);
        game.Click("Understood");
        var stored = computer.StoredRecord!;
        Assert.Equal((1, true, 1, 1),
            (stored.currentLevel, stored.level[1].enabled, stored.level[1].currentLevel, stored.storyProgress[1]));

        game.Click("Competition");
        game.Run(1);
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
        Assert.Equal((true, 0), (computer.StoredRecord!.finalePlayed, computer.StoredRecord.currentLevel));
        Assert.False(Manager.TransitionImage.IsLive);

        (Record.currentLevel, Record.lastLevelPlayed) = (3, World.LevelCount);
        game.Open("Start");
        game.Run(5);
        Assert.Equal((3, true), (Record.currentLevel, CanClick("Bag")));
    }

    void OpenWon(int world, int lastPlayed) => Open(world, World.LevelCount, record =>
        (record.lastLevelPlayed, record.CurrentWorld.stars[World.LevelCount]) = (lastPlayed, 1));
}

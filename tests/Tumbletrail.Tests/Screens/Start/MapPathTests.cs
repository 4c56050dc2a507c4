/*
 * Follows a player's progress from scene to scene, and checks what a win, a loss, a replay or an
 * interrupted reveal does to the frontier, the stars and the camera. The frontier is a world's
 * currentLevel in the record, and lastLevelPlayed tells the start scene which level the player has
 * come from; the scene sets it to -1 once it has taken it up. Most tests write these values and
 * the stars into the save, open the start scene and let the reveal run. Others enter a level scene
 * and call its win handler in place of playing.
 */
using Tumbletrail.Game;
using Tumbletrail.Game.Gameplay;

namespace Tumbletrail.Tests.Screens.Start;

public sealed class MapPathTests : StartScreenFixture
{
    [Fact]
    public void A_new_player_gets_from_the_splash_through_the_story_to_the_training()
    {
        // This save has not been through Reach, so no training, story or level is done yet.
        UseComputer(new(brandNew: true));
        game = TestGame.In(Scenes.GameScenes.All[0].Name, computer);
        game.Run(9.9f);
        // Nothing may be clickable during the splash. The clicks below then have to wait for the
        // start scene.
        Assert.Equal(("Splash", false), (Stage.SceneName, HeadlessGame.Reachable.Any()));

        game.Click("ConsentAllow");
        game.Click("Play");
        game.Click("StoryNext", patience: 90);
        // The end of the story moves the first world's frontier from 0 to 1 and marks that story
        // as told; the other worlds stay untouched.
        Assert.Equal([1, 0, 0, 0], Record.level.Select(world => world.currentLevel));
        Assert.Equal([1, 0, 0, 0], Record.storyProgress);

        game.Click("PlayLevel");
        game.RunUntil(() => Stage.SceneName == "Training2", seconds: 2);
    }

    [Fact]
    public void A_won_level_leads_back_to_the_map_with_its_stars_and_the_next_level()
    {
        OpenMap(world: 1, frontier: 7, record => record.tutorial = 2);
        var starsBefore = Manager.GetOverallStars();
        Select(7);
        game.Click("PlayLevel");
        game.RunUntil(() => Stage.SceneName == "Level17");
        // The win is called only once the level is running, as a real one would be.
        game.RunUntil(() => !BallChainManager.gamePaused);
        LevelManager.onWin!();

        game.Click("Play");
        game.Click("Close");
        game.RunUntil(() => Stage.SceneName == "Start");
        game.RunUntil(() => DetailsAreOpen, seconds: 3.5f);
        // Level 7 had no stars, because Reach fills only those before the frontier. The win brings
        // one, which moves the frontier to 8.
        Assert.Equal((1, 8, $"{starsBefore + 1}"), (Record.currentLevel, Selected, Manager.StarIndicator.Text));
    }

    [Theory]
    [InlineData("Level01", 0, 2)]
    [InlineData("Level212", 0, 13)]
    [InlineData("Level212", 20, 20)]
    public void A_level_opened_directly_counts_as_reached(string scene, int desertFrontier, int frontierAfterWin)
    {
        // No world is enabled here by Reach, so the level scene itself has to enable its world.
        // Opening level 12 lifts a frontier of 0 to 12 and the win makes it 13, while a frontier
        // of 20 is not lowered.
        computer.WithSave(record => (record.tutorial, record.level[2].currentLevel) = (2, desertFrontier));
        game = TestGame.In(scene, computer);
        LevelManager.onWin!();
        game.Click("Menu");
        game.Run(4);
        Assert.Equal((true, frontierAfterWin), (Record.CurrentWorld.enabled, Record.CurrentWorld.currentLevel));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_win_reveals_the_next_level_in_view_and_open_to_a_two_star_player(int world)
    {
        Open(world, frontier: 0);
        for (var level = 1; level <= World.LevelCount; level++)
        {
            // Each round pretends that the level before has just been won with two stars. In the
            // first round that is index 0, the start point, which leads on to level 1 without
            // stars.
            Record.lastLevelPlayed = level - 1;
            Record.CurrentWorld.stars[level - 1] = level > 1 ? 2 : 0;
            game.Open("Start");
            game.RunUntil(() => DetailsAreOpen, seconds: 3.5f);

            Assert.Equal((level, level), (Record.CurrentWorld.currentLevel, Selected));
            // Two stars on every earlier level must be enough for each star lock on the way.
            Assert.True(Manager.LevelInfoWrapper.IsLive, $"Level {level} is locked.");
            var waypoint = Bounds.Around(PlaceOf(level), new(160));
            // The lower edge of a box of 160 around the waypoint has to clear the bottom bar.
            Assert.InRange(waypoint.Min.Y, Stage.Get("ui/hud-bottom").Get<Picture>().Box.Height, Screen.Height);
            Assert.False(waypoint.Overlaps(Manager.LevelInfo.ScreenBounds), $"The details hide level {level}.");
            var (picture, view) = (Manager.LevelBG.WorldBounds, Stage.Camera.View);
            // The picture must cover the view from bottom to top at every level's camera height.
            Assert.True(picture.Min.Y <= view.Min.Y && picture.Max.Y >= view.Max.Y, "The view runs off the map.");
        }
    }

    [Theory]
    [InlineData(5, 0, 5)] // lost at the frontier
    [InlineData(2, 0, 5)] // replayed an earlier level
    [InlineData(2, 1, 6)] // a win that was never revealed
    public void The_frontier_moves_only_when_its_level_has_stars(int played, int frontierStars, int frontier)
    {
        Open(frontier: 5, prepare: record => (record.lastLevelPlayed, record.CurrentWorld.stars[5]) = (played, frontierStars));
        game.Run(4);

        // The -1 shows that the visit was used up in all three cases, even where the frontier
        // stays. The menu is not live because a played level leads straight to the map.
        Assert.Equal((frontier, -1, false), (Record.CurrentWorld.currentLevel, Record.lastLevelPlayed, Manager.StartMenu.IsLive));
        // A scale above 0 means visible: exactly levels 1 to the frontier, without the start point
        // at index 0.
        Assert.Equal(Enumerable.Range(1, frontier),
            Path.waypoints.Index().Where(it => it.Item.LocalScale.X > 0).Select(it => it.Index));
        Assert.Equal([true, true, false], Path.waypoints[2].Children.Select(star => star.Active));
    }

    [Theory]
    [InlineData("WorldJungle", "WorldCanyon")]
    [InlineData("Home", "Play")]
    [InlineData(null, "Play")]
    public void A_reveal_that_is_cut_short_is_made_up_for_once(string? away, string back)
    {
        Open(world: 1, frontier: 12, record => (record.lastLevelPlayed, record.CurrentWorld.stars[12]) = (12, 3));
        // The -1 says that the scene has taken up the win, so the player leaves after the reveal
        // was due but before it is done.
        game.RunUntil(() => Record.lastLevelPlayed == -1);
        Path.scalingTime = 0.6f;
        if (away is null)
            Restart();
        else
            ClickThroughWipe(away);
        // World 1 is addressed by index because the way out may have changed the current world. A
        // reveal that was cut short must not have moved its frontier.
        Assert.Equal(12, Record.level[1].currentLevel);

        ClickThroughWipe(back);
        game.Run(10);
        Assert.Equal((13, 13), (Record.level[1].currentLevel, Selected));
    }

    [Fact]
    public void Every_way_onto_a_map_shows_its_frontier()
    {
        OpenMap(world: 2, frontier: 2);
        foreach (var world in new[] { "WorldJungle", "WorldDesert", "WorldCanyon", "WorldJungle" })
        {
            ClickThroughWipe(world);
            // A waypoint below height 0 would put the camera under the map, so the expected height
            // stops at 0.
            Assert.Equal(Math.Max(0, Path.waypoints[Record.CurrentWorld.currentLevel].Position.Y), CameraHeight);
            Assert.Equal(world == "WorldCanyon", Manager.canyonDetails.IsLive);
            // Dragging the map away first makes sure that the next world sets its own camera
            // height and does not merely inherit a fitting one.
            game.Drag(new(540, 400), new(540, 1500));
        }

        ClickThroughWipe("Home");
        ClickThroughWipe("Play");
        Assert.Equal(Path.waypoints[World.LevelCount].Position.Y, CameraHeight);
    }

    [Fact]
    public void A_revealed_level_comes_into_view_even_if_the_player_went_elsewhere_meanwhile()
    {
        Open(frontier: 15, prepare: record => (record.lastLevelPlayed, record.CurrentWorld.stars[15]) = (15, 1));
        // Input is free again while waypoint 16 is already growing, so the tap on level 11 falls
        // into the reveal, which then has the last word.
        game.RunUntil(() => !Input.IsBlocked && Path.waypoints[16].LocalScale.X > 0);
        Select(11);
        Assert.Equal((16, Path.waypoints[16].Position.Y), (Selected, CameraHeight));
    }
}

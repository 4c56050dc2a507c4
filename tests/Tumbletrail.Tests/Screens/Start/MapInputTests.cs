/*
 * Drives the map of the start scene by taps, drags and button clicks, and checks what the details
 * panel, the camera and the choice of scene do in answer. Each test opens a prepared save through
 * the fixture's Open or OpenMap, acts through the simulated pointer, and then reads the manager,
 * the path, the camera or the record. Clicks by name go to a control, while clicks by place go to
 * a fixed screen point, which is how a click is sent into a moment when the control should not
 * answer.
 */
using Tumbletrail.Game.Screens.Start;

namespace Tumbletrail.Tests.Screens.Start;

public sealed class MapInputTests : StartScreenFixture
{
    /// <summary>
    /// In screen coordinates. One test starts its drag here, and another ends a drag here that
    /// began on the interface.
    /// </summary>
    static readonly Vector2 EmptyGround = new(540, 560);

    [Fact]
    public void A_tap_describes_a_level_and_another_replaces_it()
    {
        // The lambda runs after Reach has given level 11 two stars, so the single star set here is
        // the one that counts, and the score of 7 is shown padded to 00007.
        OpenMap(world: 2, frontier: 12, record => (record.CurrentWorld.score[11], record.CurrentWorld.stars[11]) = (7, 1));
        Select(11);
        Assert.Equal(("11", "00007"), (Manager.levelIndexInfo.Text, Manager.LevelScore.Text));
        Assert.Equal((true, false), (Manager.LevelStar1.Node.IsLive, Manager.LevelStar2.Node.IsLive));
        Assert.Equal(Game.Localization.LevelTitle.Title["Desert"][11]["En"], Manager.LevelTitleText.Text);

        Select(12);
        // Level 12 is tapped without closing the details first, so waypoint 11 must be back at
        // scale one by itself.
        Assert.Equal((true, Vector3.One), (DetailsAreOpen, Path.waypoints[11].LocalScale));
        game.Click("PlayLevel");
        // A level's scene name is the world index followed by the level: 2 and 12 give Level212.
        game.RunUntil(() => Stage.SceneName == "Level212", seconds: 2);
        Assert.Equal(12, Record.lastLevelPlayed);
    }

    [Fact]
    public void The_start_point_and_hidden_levels_cannot_be_tapped()
    {
        OpenMap(frontier: 3);
        // Index 0 is the start point, and 4 is the first level beyond the frontier of 3.
        foreach (var level in new[] { 0, 4 })
        {
            Select(level);
            Assert.Null(Selected);
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void A_locked_level_asks_for_the_stars_still_missing(int lastStar, bool open)
    {
        // Reach gives levels 1 to 9 two stars each, 18 in all. Clearing two levels leaves 14, one
        // short of the 15 that level 10 needs; the star set in world 1 makes up the difference, so
        // stars of other worlds count too.
        OpenMap(frontier: 10, prepare: record =>
            (record.level[0].stars[1], record.level[0].stars[2], record.level[1].stars[1]) = (0, 0, lastStar));
        Select(10);
        Assert.Equal((open, !open), (CanClick("PlayLevel"), Manager.LevelLockWrapper.IsLive));
        Assert.Equal(open ? "map/waypoint" : "map/waypoint-lock", Path.waypoints[10].Get<SpriteDisplay>().Sprite!.Name);
        if (!open)
            Assert.Equal(("15", "Collect 1 more stars"), (Manager.neededStarsText.Text, Manager.neededStarsInfoText.Text));
    }

    [Fact]
    public void A_drag_takes_the_map_along_within_its_limits_and_sends_the_details_away_at_once()
    {
        OpenMap(frontier: 13);
        Select(13);
        var top = CameraHeight;

        game.Press(EmptyGround);
        game.Move(EmptyGround + new Vector2(0, 240));
        game.Run(1);
        // The pointer went up 240 pixels and the camera down 2 units, so 120 pixels make one unit
        // and the map follows the finger.
        Assert.Equal(top - 2, CameraHeight, tolerance: 0.001f);
        // Closed details are shifted by their own height; open ones are at 0.
        Assert.Equal((null, Manager.LevelInfo.Height), (Selected, Manager.LevelInfo.AnchoredPosition.Y));

        // Both moves ask for more than the map allows, so the camera must stop at 0 and at the
        // height it had for the frontier.
        game.Move(new(540, 1700));
        Assert.Equal(0, CameraHeight);
        game.Move(new(540, 250));
        Assert.Equal(top, CameraHeight);
    }

    [Fact]
    public void A_slow_tap_keeps_its_selection_and_a_press_on_the_interface_drags_nothing()
    {
        OpenMap(frontier: 13);
        var place = PlaceOf(11);
        game.Press(place);
        game.Run(1.5f);
        game.Release(place);
        // This drag begins on the interface, so the camera must stay at the height of waypoint 11.
        game.Drag(new(200, 20), EmptyGround);
        Assert.Equal((11, true, Path.waypoints[11].Position.Y), (Selected, DetailsAreOpen, CameraHeight));

        game.Click("CloseDetails");
        game.Run(1);
        Assert.Equal((null, false), (Selected, Manager.LevelInfo.IsLive));
    }

    [Fact]
    public void A_glide_does_not_carry_on_into_the_next_world()
    {
        OpenMap(world: 1, frontier: 2);
        ClickThroughWipe("WorldJungle");
        // The glide to level 24 has to be still under way when the world changes, or the test
        // would show nothing.
        Stage.Get<LevelSelectionController>().cameraMoveSpeed = 2;
        game.Click(PlaceOf(24));
        ClickThroughWipe("WorldCanyon");
        game.Run(1);
        Assert.Equal(LevelSelectionController.maxY, CameraHeight);

        Select(1);
        Assert.Equal(1, Selected);
    }

    [Fact]
    public void A_double_click_on_play_tells_the_story_once()
    {
        Open(prepare: record => record.storyProgress[0] = 0);
        // The place is taken before the first click, so that the second one hits the same point
        // whatever has become of the button.
        var play = ((Box)Stage.Get("Play")).ScreenBounds.Center;
        game.Click("Play");
        game.Click(play);
        game.RunUntil(() => Manager.CCDialogController.textContainer.Children.Count > 0);
        // Half a second more gives a second telling the time to add its own text.
        game.Run(0.5f);
        Assert.Single(Manager.CCDialogController.textContainer.Children);
    }

    [Theory]
    [InlineData("WorldCanyon", "PlayLevel", "Start", 1)]
    [InlineData("PlayLevel", "WorldCanyon", "Level025", 0)]
    public void A_second_click_does_not_get_through_a_wipe(string first, string second, string scene, int world)
    {
        OpenMap(world: 1, frontier: 2);
        ClickThroughWipe("WorldJungle");
        Select(25);
        // The second click goes to a place and not to a name, so it lands while the wipe of the
        // first is running. The first click alone must decide scene and world.
        var place = ((Box)Stage.Get(second)).ScreenBounds.Center;
        game.Click(first);
        game.Click(place);
        game.Run(3);
        Assert.Equal((scene, world), (Stage.SceneName, Record.currentLevel));
    }

    [Fact]
    public void Play_starts_the_level_that_was_shown_even_if_a_reveal_ends_during_the_slide()
    {
        Open(frontier: 5, prepare: record => (record.lastLevelPlayed, record.CurrentWorld.stars[5]) = (5, 1));
        game.RunUntil(() => !Input.IsBlocked);
        game.Click(PlaceOf(2));
        // Full scale marks the end of the reveal of level 6, which must not replace level 2 as the
        // level to be played.
        game.RunUntil(() => Path.waypoints[6].LocalScale.X == 1);
        game.Click("PlayLevel");
        game.RunUntil(() => Stage.SceneName != "Start", seconds: 2);
        Assert.Equal("Level02", Stage.SceneName);
    }

    [Theory]
    [InlineData("WorldJungle")]
    [InlineData("WorldCanyon")]
    public void The_present_world_and_a_locked_one_start_no_wipe(string button)
    {
        // The save stands in world 0 with no later world enabled, so one button names the present
        // world and the other a locked one.
        OpenMap();
        game.Click(button);
        Assert.False(Manager.TransitionImage.IsLive);
    }
}

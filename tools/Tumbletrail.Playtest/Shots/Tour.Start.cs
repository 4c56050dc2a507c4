/*
 * Walks the legs outside the levels: the first launch, the menu, each world's map, the bag, and
 * what follows a conquered world. FirstLaunch starts from the splash with no save set up, as Walk
 * gives it a brand new computer. The others have Open prepare a record that makes the wanted
 * panels appear, then click through them with Visit and Stop. HearStory, Select and ScrollDown are
 * the steps they share.
 */
using Tumbletrail.Game;
using Tumbletrail.Game.Save;
using Tumbletrail.Game.Screens.Start;

namespace Tumbletrail.Playtest.Shots;

// The splash, the menu and the maps, with everything that opens over them.
public sealed partial class Tour
{
    const float StoryPatience = 180;

    void FirstLaunch()
    {
        game.Open("Splash");
        Stop("studio", after: 1.8f);
        Stop("splash", after: 6);
        WaitFor("ConsentAllow");
        Stop("consent");
        game.Click("ConsentAllow");
        Stop("menu");
        game.Click("Play");
        Stop("wipe", after: 0.35f);
        WaitFor("StorySkip");
        Stop("story-typing", after: 7);
        HearStory();
        Stop("map", after: 3);
    }

    void Menu()
    {
        Open("Start", World.Desert, frontier: 8, record =>
            (record.reportScore, record.jungleScore, record.canyonScore) = (true, 12840, 7310));
        Stop("title");
        Visit("Settings", "settings");
        Visit("DeleteData", "delete", "No", "Continue");
        Visit("Credits", "credits", "Close");
        Visit("Achievements", "achievements", "AchievementsClose");
        Visit("Competition", "competitions");
        Visit("Leaderboards", "leaderboards");
    }

    void Map(World world)
    {
        const int gate = 10;
        Open("Start", world, frontier: gate, record =>
        {
            // Too few stars for the gate.
            foreach (var progress in record.level)
                progress.stars = [.. progress.stars.Select(stars => Math.Min(stars, 1))];
            // After the cap, levels 1 to 9 hold one star each. Level 9, whose details are shown
            // next, gets a second, which makes ten in this world.
            record.CurrentWorld.stars[gate - 1] = 2;
        });
        game.Click("Play");
        Stop("middle", after: 4);
        Select(gate - 1);
        Stop("details");
        Select(gate);
        Stop("locked");
        game.Click("CloseDetails");
        game.Run(Settling);
        ScrollDown(screens: 2);
        Stop("bottom");

        // The map scrolls no higher than the player has come.
        SaveManager.Record.CurrentWorld.currentLevel = World.LevelCount - 1;
        // Loads the scene again so that the map is built from the changed record; the tour's own
        // Open would prepare the save afresh and undo the change.
        game.Open("Start");
        game.Click("Play");
        Stop("top", after: 4);
        ScrollDown(screens: 0.6f);
        Stop("upper");
    }

    void Bag()
    {
        Open("Start", World.Jungle, frontier: 6, record => (record.powerUp, record.powerUpTime[2]) = ([3, 12, 0], 150));
        game.Click("Play");
        Visit("Settings", "map-settings", "Continue");
        Visit("Bag", "power-ups");
        Visit("Refill1", "ad-break");
        // The pattern fails on null too, so this waits both for the node to exist and for it to be
        // live.
        game.RunUntil(() => Stage.Find("RewardReady") is { IsLive: true });
        Stop("ad-reward", after: 0.3f);
    }

    void Unlock()
    {
        OpenConquered(World.Jungle);
        WaitFor("ReviewLater");
        Visit("ReviewStar4", "review", "ReviewLater");
        var screen = Stage.Get<StartUIManager>();
        game.RunUntil(() => screen.OpenLockScreen.IsLive);
        // A short delay, as the closed padlock must be caught before the open one replaces it.
        Stop("padlock", after: 0.1f);
        game.RunUntil(() => screen.OpenLockScreenLockOpen.IsLive);
        Stop("padlock-open", after: 0.6f);
        HearStory();
        Stop("competition-note");
    }

    void Finale()
    {
        OpenConquered(World.Ocean);
        game.Click("ReviewLater", StoryPatience);
        HearStory();
        Stop("end");
    }

    /// <summary>
    /// Open gives wins only up to the level before the frontier, so the last level's three stars
    /// are added here.
    /// </summary>
    void OpenConquered(World world) => Open("Start", world, World.LevelCount, record =>
        (record.lastLevelPlayed, record.CurrentWorld.stars[World.LevelCount]) = (World.LevelCount, 3));

    void HearStory()
    {
        // The button comes only once the story has got that far, so the wait may last 180 s
        // instead of the usual 30.
        WaitFor("StoryNext", StoryPatience);
        Stop("story");
        game.Click("StoryNext");
    }

    void Select(int level)
    {
        // Nothing is scrolled here, so the waypoint must already be in view.
        game.Click(Stage.Camera.WorldToScreen(Stage.Get<DashedLineRenderer>().waypoints[level].Position));
        game.Run(Settling);
    }

    /// <summary>Drags along the edge, clear of the waypoints and below the details.</summary>
    void ScrollDown(float screens)
    {
        const int drags = 8;
        var from = new Vector2(20, 400);
        // Each drag starts at the same point and covers an eighth of the way: two screens make
        // steps of a quarter of the screen's height.
        for (var i = 0; i < drags; i++)
            game.Drag(from, from + new Vector2(0, screens * Screen.Height / drags));
    }
}

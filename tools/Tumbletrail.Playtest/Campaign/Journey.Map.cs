using Tumbletrail.Game;
using Tumbletrail.Game.Screens.Start;

namespace Tumbletrail.Playtest.Campaign;

// The start scene: what comes up by itself, the way to a level, and the competitions' results.
public sealed partial class Journey
{
    /// <summary>Enough for a padlock and a story that is read to its end.</summary>
    const float MapPatience = 180;

    bool padlockShows;

    static StartUIManager Start => Stage.Get<StartUIManager>();

    /// <summary>Deals with whatever comes up, until the map lies open and has revealed all that it is going to.</summary>
    void ReachMap() =>
        game.Persist(DealWithStartScene, () => Routes.OnMap && !Routes.AdvanceIsDue(Record), "the map", MapPatience);

    void DealWithStartScene()
    {
        if (Stage.SceneName != "Start")
            return;
        if (Start.OpenLockScreen.IsLive && !padlockShows)
            See(Landmark.Unlock);
        padlockShows = Start.OpenLockScreen.IsLive;

        var button = HeadlessGame.FirstReachable("ConsentAllow", "ReviewLater", "StoryNext", "TheEnd", "Understood", "Play");
        if (button is null)
            return;
        Landmark? landmark = button.Node.Name switch
        {
            "ConsentAllow" => Landmark.Consent,
            "ReviewLater" => Landmark.Review,
            "StoryNext" => Landmark.Story,
            "TheEnd" => Landmark.Finale,
            _ => null,
        };
        if (landmark is not null)
            See(landmark.Value);
        game.Click(button.Box.ScreenBounds.Center);
    }

    /// <summary>Goes to a level's details, and says whether it is open or wants more stars.</summary>
    bool Select(World world, int level)
    {
        ReachMap();
        if (Record.currentLevel != world.Index)
        {
            game.Click($"World{world.Key}");
            ReachMap();
        }

        var map = Stage.Get<LevelSelectionController>();
        game.Persist(
            () => game.Approach(level), () => map.selectedWaypoint is not null && map.waypointindex == level, $"level {level}");

        // The panel may have to leave first, with the level that it showed before.
        game.Run(1.5f);
        return Start.LevelInfoWrapper.IsLive;
    }

    /// <summary>Launches a level, after earning the stars that it may take.</summary>
    void Enter(World world, int level)
    {
        for (var replays = 0; !Select(world, level); replays++)
        {
            Expect(replays < MostAttempts, $"{replays} replays have not opened {world.SceneOf(level)}.");
            See(Landmark.StarLock);
            ReplayForStars();
        }
        game.Click("PlayLevel");
        game.Await(() => Stage.SceneName != "Start", "the level opens");
        if (Stage.SceneName == "Training2")
        {
            See(Landmark.Training);
            game.Persist(game.Train, () => Stage.SceneName != "Training2", "the lesson ends", seconds: 300);
        }
        Expect(Stage.SceneName == world.SceneOf(level), $"the map was to launch {world.SceneOf(level)}.");
    }

    void ReplayForStars()
    {
        // A world's last level would bring its padlock back.
        var (world, level, _) = World.All
            .SelectMany(world => Record.level[world.Index].stars.Select((stars, level) => (world, level, stars)))
            .Where(it => it is { stars: > 0, level: < World.LevelCount }).MinBy(it => it.stars + chance.NextDouble());
        Enter(world, level);
        Win(world, level, Expert);
        game.Click("Menu");
        Diary.Note(Landmark.ReplayForStars);
    }

    void RefillOnMap()
    {
        game.Click("Bag");
        Refill(Landmark.MapRefill);
        game.Click("Close");
    }

    void Compete(World world)
    {
        game.Click("Competition");
        game.Click($"Compete{world.Key}");
        game.Await(() => Stage.SceneName == world.CompetitionScene, "the competition opens");
        var score = PlayCompetition();
        game.Click("Menu");

        game.Await(() => Routes.OnMenu, "the menu");
        game.Click("Competition");
        game.Click("Leaderboards");
        game.Await(() => HeadlessGame.CanClick("LeaderboardsClose"), "the leaderboards");
        var listed = Stage.Get($"{world.Key}Scores").Subtree().Select(node => node.Find<Label>()?.Text.Where(char.IsAsciiDigit));
        Expect(listed.Any(digits => digits?.SequenceEqual($"{score}") == true), $"the {world.Id}'s leaderboard lacks {score}.");
        See(Landmark.Competition);
        game.Click("LeaderboardsClose");
        game.Click("Close");
    }
}

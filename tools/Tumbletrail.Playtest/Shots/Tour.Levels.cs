/*
 * Walks the legs in which something is taught or played, from the training camp to a short look
 * into each level. Apart from Prototypes, they start on a save set up by Open, directly or through
 * OpenLevel. Each then alternates between waiting for a state of the game and calling Stop, which
 * runs the game a little longer and reports the picture. The steps of a leg depend on their order,
 * as each needs the screen that the one before it left.
 */
using Tumbletrail.Game;
using Tumbletrail.Game.Dialogue;
using Tumbletrail.Game.Gameplay;
using Tumbletrail.Game.Save;
using Tumbletrail.Game.Screens.Level;
using Tumbletrail.Game.Training;
using Tumbletrail.Playtest.Levels;
using Tumbletrail.Playtest.Players;

namespace Tumbletrail.Playtest.Shots;

// The training camp, the levels with their panels, and the prototypes.
public sealed partial class Tour
{
    /// <summary>Time for the fox or the bear to finish a remark.</summary>
    const float Remark = 9;

    static readonly Vector2 Field = new(540, 300);

    /// <summary>
    /// Looked up at each use, because a leg such as Won goes through more than one level scene.
    /// </summary>
    static GameUIManager LevelScreen => Stage.Get<GameUIManager>();

    void TrainingCamp()
    {
        const int lastHint = 7;
        Open("Training2", World.Jungle, frontier: 1, record => record.training = false);
        var lesson = Stage.Get<Training>();
        for (var line = 0; !lesson.LetsGo.Node.Active; line++)
        {
            // Keeps tapping or shooting until a line is being told or the phase has caught up. The
            // 120 s are game time and start anew with each line.
            for (var deadline = Clock.Time + 120; lesson.dialogTraining._lineRoutine is null && lesson.phase < line;)
            {
                if (Clock.Time > deadline)
                    throw new TimeoutException($"The lesson does not get to line {line}.");
                TapOrShoot();
            }
            if (line is > 0 and <= lastHint)
                Stop($"{line:00}-hint", after: 1.6f);
            game.RunUntil(() => lesson.phase >= line);
            Stop($"{line:00}", after: 0.8f);
        }
    }

    void TapOrShoot()
    {
        if (Input.UiAt(Field) is null && Stage.Find<TargetObject>() is { } target)
        {
            // Reduced to length 1, so the drag is equally long for near and far targets: an offset
            // of (30, 40) becomes (0.6, 0.8) and a drag of (3000, 4000).
            var way = (target.Node.Position - Stage.Get<PlayerController>().Node.Position).XY().Normalized();
            game.Drag(Field, Field + 5000 * way, frames: 1);
        }
        else
        {
            game.Click(Field);
        }
    }

    void Tutorial(World world, int level, int stage)
    {
        // This runs after Open has set tutorial to 2, and so replaces that value.
        OpenLevel(world, level, record => record.tutorial = stage);
        WaitFor("Understood");
        var dialog = Stage.Get<TutorialDialog>();
        for (var line = 0; LevelScreen.Tutorial.Get<Group>().Interactable; line++)
        {
            // A line routine still running would leave the picture with a line half told.
            game.RunUntil(() => dialog._lineRoutine is null);
            Stop($"{line:00}", after: 0.2f);
            game.Click("Understood");
        }
    }

    void Play()
    {
        OpenLevel(World.Jungle, 7, record => record.powerUp = [3, 2, 1]);
        Stop("wipe", after: 0.3f);
        Stop("banner", after: 2.8f);
        game.RunUntil(() => !BallChainManager.gamePaused);
        game.Run(8);
        Visit("Settings", "settings", "Continue");
        Visit("Bag", "power-ups", "Back");
        game.Click("TimeStop");
        Visit("Rainbow", "rainbow");
        Visit("Laser", "laser");
        var play = new LevelPlay(game, Player.Named("sharp", 1));
        // Stops at the first change in points. The test of Result ends the loop as well if the
        // level is over before any are scored.
        for (var before = PointsManager.overallPoints; PointsManager.overallPoints == before && play.Result is null;)
            play.Step();
        Stop("burst", after: 0.1f);
    }

    void Won()
    {
        OpenLevel(World.Jungle, 1);
        PlayOut("sharp", LevelScreen.GameWonPanel);
        Stop("panel", after: Remark);
        ChooseChest("first");
        game.Click("Claim");
        game.RunUntil(() => Stage.SceneName == "Start");
        Stop("map", after: 5);

        // Goes straight to the scene, since OpenLevel would write the prepared progress over what
        // the first win has left in the save.
        game.Open(World.Jungle.SceneOf(2));
        PlayOut("sharp", LevelScreen.GameWonPanel);
        ChooseChest("later");
    }

    void ChooseChest(string which)
    {
        game.Click("Play");
        Stop($"{which}-chests", after: Remark);
        game.Click("Chest2");
        WaitFor("Claim");
        Stop($"{which}-reward");
    }

    void Lost()
    {
        OpenLevel(World.Desert, 3);
        RollToTheSkull();
        Stop("second-chance");
        game.Click("Decline");
        Stop("panel", after: Remark);
    }

    void Competition()
    {
        OpenLevel(World.Ocean, null);
        PlayOut("wild", LevelScreen.LeaderboardPanel);
        Stop("result", after: 2);
        Visit("Menu", "ad-break");
    }

    void Prototypes()
    {
        game.Open("PrototypeMenu");
        Stop("menu");
        Visit("settings", "settings", "settingsback");
        Visit("start", "levels");
        game.Open("PrototypeLevel");
        Stop("level", after: 6);
        WaitFor("ButtonLoseReplay", patience: 600);
        Stop("lost");
    }

    void Level(World world, int? level)
    {
        OpenLevel(world, level);
        // The banner has to be caught before the wait below, which lasts until play begins. A
        // competition has no number, so it skips this.
        if (level == 1)
            Stop("banner", after: 3);
        game.RunUntil(() => !BallChainManager.gamePaused);
        Stop(after: 14);
    }

    /// <param name="level">None for the world's competition.</param>
    void OpenLevel(World world, int? level, Action<SaveData>? prepare = null) =>
        Open(level is { } number ? world.SceneOf(number) : world.CompetitionScene, world, level ?? World.LevelCount, prepare);

    void PlayOut(string player, Group endPanel)
    {
        // Finish plays the level to its end, but the panel appears later, so the caller names the
        // one that this player's result should bring.
        new LevelPlay(game, Player.Named(player, 1)).Finish();
        game.RunUntil(() => endPanel.Node.Active);
    }

    void RollToTheSkull()
    {
        var offer = LevelScreen.BeforeGameOverPanel.Node;
        // Nobody shoots meanwhile, so the chain needs time to roll all the way; hence the long
        // limit.
        game.RunUntil(() => offer.Active, seconds: 600);
    }
}

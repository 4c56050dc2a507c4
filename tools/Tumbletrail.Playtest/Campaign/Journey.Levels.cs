/*
 * Takes a level from the map through play and back out, and checks the game's record on the way.
 * Conquer enters the level, runs any detour that comes before the win, has Win play until the won
 * panel shows, then leaves by the way the detour asks for. Win repeats opening, play and retry,
 * and leaves its panel open for the caller to close. The parts share the running game, the record
 * and one source of chance, so an extra draw changes the plays that follow.
 */
using Tumbletrail.Game;
using Tumbletrail.Game.Dialogue;
using Tumbletrail.Game.Gameplay;
using Tumbletrail.Game.Screens.Common;
using Tumbletrail.Game.Screens.Level;
using Tumbletrail.Playtest.Levels;
using Tumbletrail.Playtest.Players;

namespace Tumbletrail.Playtest.Campaign;

// A level from its opening to the way back, with the detours.
public sealed partial class Journey
{
    const string Novice = "steady", Expert = "sharp", Onlooker = "idle";

    /// <summary>A level that takes more is too hard, or broken.</summary>
    const int MostAttempts = 30;

    /// <summary>Chests add nothing to a power-up of which the player has this many.</summary>
    const int FullBag = 10;

    const int CompetitionFrames = 45 * 60;

    /// <summary>
    /// Counts and levels share one sum, so a chest may pay either kind and still raise it by one.
    /// </summary>
    static int Possessions => Record.powerUp.Sum() + Record.powerUpLvl.Sum();

    void Conquer(World world, int level, Detour detour)
    {
        // Whether or not a lock asks for it, each world's last level is preceded by a try for more stars.
        if (level == World.LevelCount)
            ReplayForStars();
        Enter(world, level);
        Expect(Record.CurrentWorld.stars[level] == 0, "the level has stars before it was played.");
        BeforeWinning(world, level, detour);

        // A beginner earns few stars, and so is likely to meet a lock.
        Win(world, level, world == World.Jungle ? Novice : Expert);
        See(Landmark.NewLevelWon);
        AfterWinning(detour);
    }

    void BeforeWinning(World world, int level, Detour detour)
    {
        if (detour is not (Detour.LoseFirst or Detour.TakeSecondChance or Detour.QuitInLevel))
            return;
        SitOutOpening();
        // Each branch must leave the level open and playable, because Win follows at once: the
        // loss is replayed, the second chance plays on, and the quit enters the level again.
        switch (detour)
        {
            case Detour.LoseFirst:
                Expect(!Play(Onlooker).Won, "the level was won without a shot.");
                TryAgain();
                break;
            case Detour.TakeSecondChance:
                TakeSecondChance();
                break;
            default:
                game.Click("Settings");
                game.Click("Quit");
                Expect(game.Runtime.QuitRequested, "the quit button did nothing.");
                Restart(orderly: true);
                Enter(world, level);
                break;
        }
    }

    void AfterWinning(Detour detour)
    {
        // The cases that return have already left the won panel; the rest, with detours that have
        // no case here, leave by Menu below.
        switch (detour)
        {
            case Detour.OpenChest:
                OpenChest();
                return;
            case Detour.PassChests:
                game.Click("Play");
                game.Click("Close");
                return;
            case Detour.CloseOnWin:
                Restart(orderly: true);
                return;
            case Detour.RefillInLevel:
                game.Click("PowerUps");
                Refill(Landmark.LevelRefill);
                break;
        }
        game.Click("Menu");
        if (detour is not (Detour.RefillOnMap or Detour.CrashOnMap))
            return;

        ReachMap();
        if (detour == Detour.RefillOnMap)
            RefillOnMap();
        else
            Restart(orderly: false);
    }

    /// <summary>Plays the open level until the won panel shows. After a loss the expert takes over.</summary>
    void Win(World world, int level, string player)
    {
        for (var attempt = 1; ; attempt++)
        {
            SitOutOpening();
            if (Play(attempt == 1 ? player : Expert) is { Won: true } result)
            {
                game.Await(() => HeadlessGame.CanClick("Play"), "the won panel");
                var progress = Record.level[world.Index];
                // At least, not equal, because ReplayForStars also wins through here: a level that
                // holds 2 stars passes when this play earned 1.
                Expect(progress.stars[level] >= result.Stars && progress.score[level] >= result.Score,
                    $"the record lacks {result}.");
                return;
            }
            // Losses 1 to 29 lead to another try; the 30th ends the journey.
            Expect(attempt < MostAttempts, $"the level was lost {attempt} times.");
            TryAgain();
        }
    }

    LevelResult Play(string player) => new LevelPlay(game, Player.Named(player, chance.Next())).Finish();

    void TryAgain()
    {
        game.Await(() => HeadlessGame.CanClick("Replay"), "the lost panel");
        See(Landmark.Loss);
        game.Click("Replay");
    }

    void SitOutOpening()
    {
        var tutorial = Stage.Get<GameUIManager>().Tutorial;
        // A level opens either with a tutorial or with its balls already rolling, so waiting for
        // the tutorial alone would fail on the others.
        game.Await(() => tutorial.IsLive || !BallChainManager.gamePaused, "the level opens");
        if (tutorial.IsLive)
            See(tutorial.FindInChildren<TutorialDialog>() is DialogTutorial
                ? Landmark.BasicsTutorial
                : Landmark.TeleporterTutorial);
        game.Persist(() => game.TryClick("Understood"), () => !BallChainManager.gamePaused, "the balls roll");
    }

    void TakeSecondChance()
    {
        // Nobody shoots here, so the balls roll in until the offer comes.
        game.Await(() => HeadlessGame.CanClick("Accept"), "a second chance is offered", seconds: 600);
        var lane = BallChainManager.instance.ballChain.First(lane => lane.speedMultiplier != 1);
        // Read before accepting, as the mark to measure the rollback from: a lane at 250 must fall
        // below 240.
        var distance = lane.currentMoveDistance;
        Glimpse();
        game.Click("Accept");
        game.Await(() => lane.currentMoveDistance < distance - 10 && Stage.Get<PlayerController>().IsReady, "the row rolls back");
        See(Landmark.SecondChance);
    }

    void OpenChest()
    {
        // Both are read before the chest pays. With counts of 10 and 3 there is no room by this
        // test, so a chest that adds nothing passes too.
        var (before, bagHasRoom) = (Possessions, Record.powerUp.Max() < FullBag);
        game.Click("Play");
        game.Click($"Chest{chance.Next(1, 4)}");
        game.Await(() => HeadlessGame.CanClick("Claim"), "the chest opens");
        Expect(Possessions == before + 1 || !bagHasRoom, $"the chest paid {Possessions - before} things.");
        See(Landmark.Chest);
        game.Click("Claim");
    }

    /// <summary>Watches a video for the scarcest power-up on the open refill panel.</summary>
    void Refill(Landmark where)
    {
        // A tie goes to the first slot. Slots count from 0 and buttons from 1, so counts of 3, 1,
        // 1 pick slot 1 and Refill2.
        var (slot, count) = Record.powerUp.Index().MinBy(it => it.Item);
        var button = $"Refill{slot + 1}";
        // An earlier refill of this slot may still be running down, hence the full wait and a
        // margin.
        game.Await(() => HeadlessGame.CanClick(button), "the wait for a refill ends", RefillTimers.powerUpWaitTime + 10);
        game.Click(button);
        game.Await(() => Record.powerUp[slot] == count + 1, "the refill is paid");
        Expect(Record.powerUpTime[slot] > 0, "no wait follows the refill.");
        See(where);
    }

    /// <summary>Earns some points and then lets the balls roll in, since an expert would last for many minutes.</summary>
    int PlayCompetition()
    {
        SitOutOpening();
        var play = new LevelPlay(game, Player.Named(Expert, chance.Next()));
        for (var frame = 0; frame < CompetitionFrames && play.Result is null; frame++)
            play.Step();
        // The loop can stop in the middle of a press, which would otherwise stay down while the
        // balls roll in.
        game.Release(Input.Pointer);
        // Declining each second chance lets the run end.
        game.Persist(() => game.TryClick("Decline"), () => HeadlessGame.CanClick("Replay"), "the competition ends", seconds: 600);
        Glimpse();
        // Compete looks for these digits in the leaderboard.
        return PointsManager.overallPoints;
    }
}

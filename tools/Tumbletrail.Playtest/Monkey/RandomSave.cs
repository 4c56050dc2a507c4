using Tumbletrail.Game;
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Save;
using Tumbletrail.Game.Screens.Common;

namespace Tumbletrail.Playtest.Monkey;

/// <summary>Saves from anywhere in the game, most of them just before something happens.</summary>
static class RandomSave
{
    /// <summary>Where the teleporters are taught, the locks stand, the review is asked for and a world ends.</summary>
    static readonly int[] EventfulLevels = [1, 3, 4, 9, 10, 20, 21, 24, 25, 25, 25, 25];

    /// <summary>Null for a player who has none yet.</summary>
    public static SaveData? Make(Random chance)
    {
        if (chance.OneIn(6))
            return null;
        var record = new SaveData
        {
            BGM = !chance.OneIn(4),
            SFX = !chance.OneIn(4),
            language = chance.Pick(Languages.Codes),
            languageManuell = chance.OneIn(2),
            powerUp = [chance.Next(17), chance.Next(17), chance.Next(17)],
            powerUpTime = [Wait(), Wait(), Wait()],
            laserSightSeconds = chance.Next(5, 12),
            stopTimeSeconds = chance.Next(5, 9),
            deservesAd = chance.OneIn(2),
            reportScore = chance.OneIn(4),
            jungleScore = chance.Next(2) * chance.Next(5000),
            training = true,
        };
        if (chance.OneIn(8))
            (record.training, record.storyProgress[0]) = (false, 1);
        else
            Advance(record, chance);
        if (chance.OneIn(6))
            Tamper(record, chance);
        return record;

        int Wait() => chance.OneIn(3) ? chance.Next(RefillTimers.powerUpWaitTime) : 0;
    }

    static void Advance(SaveData record, Random chance)
    {
        // The last world comes up twice as often, for the finale.
        var reached = Math.Min(chance.Next(World.All.Count + 1), World.Ocean.Index);
        var frontier = chance.OneIn(3) ? chance.Next(1, World.LevelCount + 1) : chance.Pick(EventfulLevels);
        var (frontierIsWon, leastStars) = (chance.OneIn(2), chance.OneIn(4) ? 1 : 2);
        for (var world = 0; world <= reached; world++)
        {
            var progress = record.level[world];
            (progress.enabled, progress.currentLevel) = (true, world < reached ? World.LevelCount : frontier);
            record.storyProgress[world] = 1;
            var won = progress.currentLevel - (world < reached || frontierIsWon ? 0 : 1);
            for (var level = 1; level <= won; level++)
                (progress.stars[level], progress.score[level]) =
                    (chance.Next(leastStars, leastStars + 2), chance.Next(500, 3000));
        }
        record.tutorial = reached > 1 || (reached == 1 && frontier > 4) ? 2 : 1;
        record.currentLevel = chance.OneIn(4) ? chance.Next(reached + 1) : reached;
        record.lastLevelPlayed = chance.OneIn(2) ? record.CurrentWorld.currentLevel : -1;
    }

    /// <summary>Figures that each make sense but do not go together, as after an edit by hand.</summary>
    static void Tamper(SaveData record, Random chance)
    {
        (record.training, record.finalePlayed, record.tutorial) = (chance.OneIn(2), chance.OneIn(2), chance.Next(3));
        (record.currentLevel, record.lastLevelPlayed) = (chance.Next(World.All.Count), chance.Next(-1, LevelSave.Slots));
        foreach (var (world, progress) in record.level.Index())
        {
            (progress.enabled, progress.currentLevel) = (world == 0 || chance.OneIn(2), chance.Next(LevelSave.Slots));
            record.storyProgress[world] = chance.Next(2);
        }
    }
}

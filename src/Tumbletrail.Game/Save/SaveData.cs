using System.Text.Json.Serialization;

namespace Tumbletrail.Game.Save;

/// <summary>Everything the game remembers. The fields' names and order are those of the save file.</summary>
public sealed class SaveData
{
    public bool BGM = true;
    public bool SFX = true;
    public bool playFirstTime = true;
    public float timePlayed;

    /// <summary>Unix time at which the start screen last set itself up.</summary>
    public long startTime;

    /// <summary>Unix time at which the player last left; 0 once the refill timers have used it.</summary>
    public long endTime;

    public string language = "En";
    public bool languageManuell;
    public LevelSave[] level = [new(true), new(false), new(false), new(false)];

    /// <summary>The index of the selected world, not a level number.</summary>
    public int currentLevel;

    /// <summary>The level last launched, or -1 once the map has been shown again.</summary>
    public int lastLevelPlayed = -1;

    // By power-up slot: laser sight, time stop, rainbow ball. The last has no upgrades.
    public int[] powerUp = [1, 1, 1];
    public int[] powerUpLvl = [1, 1];
    public int[] powerUpTime = [0, 0, 0];

    public int laserSightSeconds = 5;
    public int stopTimeSeconds = 5;
    public int teleported;
    public int lifelessShot;
    public int intoTheVoid;
    public int[] storyProgress = [0, 0, 0, 0];
    public int tutorial;
    public bool training;
    public bool deservesAd;

    // The best competition scores that have not reached their leaderboards yet.
    public int jungleScore;
    public int canyonScore;
    public int desertScore;
    public int oceanScore;
    public bool reportScore;

    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public bool finalePlayed;

    /// <summary>The progress in the selected world.</summary>
    [JsonIgnore]
    public LevelSave CurrentWorld => level[currentLevel];

    /// <summary>Takes the time since <see cref="endTime"/> off the refills, once. A clock set back lengthens them.</summary>
    /// <returns>The seconds taken off.</returns>
    public long SettleTimeAway(long now)
    {
        var away = endTime == 0 ? 0 : now - endTime;
        endTime = 0;
        for (var slot = 0; slot < powerUpTime.Length; slot++)
            powerUpTime[slot] = (int)Math.Clamp(powerUpTime[slot] - away, 0, int.MaxValue);
        return away;
    }
}

using Tumbletrail.Game;
using Tumbletrail.Game.Save;

namespace Tumbletrail.Playtest;

/// <summary>A snapshot of all that a player has earned: the figures of a record that only a deletion may lower.</summary>
public sealed class Progress
{
    readonly (string Name, int[] Values)[] figures;

    public Progress(SaveData record) => figures =
    [
        .. World.All.Select(world => ($"{world.Id} stars", record.level[world.Index].stars.ToArray())),
        .. World.All.Select(world => ($"{world.Id} score", record.level[world.Index].score.ToArray())),
        ("frontier", [.. record.level.Select(world => world.currentLevel)]),
        ("world unlocked", [.. record.level.Select(world => world.enabled ? 1 : 0)]),
        ("story told", [.. record.storyProgress]),
        ("upgrade", [.. record.powerUpLvl]),
        ("power-up seconds", [record.laserSightSeconds, record.stopTimeSeconds]),
        ("feats", [record.teleported, record.lifelessShot, record.intoTheVoid]),
        ("training and finale", [record.training ? 1 : 0, record.finalePlayed ? 1 : 0]),
    ];

    public static Progress None { get; } = new(new());

    /// <summary>Says which figure is lower than it was; null if none is.</summary>
    public string? LossSince(Progress earlier)
    {
        foreach (var ((name, now), (_, then)) in figures.Zip(earlier.figures))
        {
            for (var i = 0; i < now.Length; i++)
            {
                if (now[i] < then[i])
                    return $"{name} [{i}] fell from {then[i]} to {now[i]}";
            }
        }
        return null;
    }
}

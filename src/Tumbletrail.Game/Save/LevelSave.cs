using System.Text.Json.Serialization;

namespace Tumbletrail.Game.Save;

/// <summary>One world's progress. Its arrays go by level number, so slot 0 belongs to no level.</summary>
[method: JsonConstructor]
public sealed class LevelSave(bool enabled)
{
    public const int Slots = World.LevelCount + 1;

    public int[] stars = new int[Slots];
    public int[] score = new int[Slots];

    /// <summary>The frontier: the highest level revealed on the world's map.</summary>
    public int currentLevel;

    public bool enabled = enabled;
}

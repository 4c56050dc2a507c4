using System.Text.Json.Serialization;

namespace Tumbletrail.Game.Save;

/// <summary>One world's progress. Its arrays go by level number, so slot 0 belongs to no level.</summary>
public sealed class LevelSave(bool _enabled)
{
    public const int Slots = World.LevelCount + 1;

    public int[] stars = new int[Slots];
    public int[] score = new int[Slots];

    /// <summary>The frontier: the highest level revealed on the world's map.</summary>
    public int currentLevel;

    public bool enabled = _enabled;

    [JsonConstructor]
    internal LevelSave() : this(false) { }
}

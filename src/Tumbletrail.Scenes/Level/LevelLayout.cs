namespace Tumbletrail.Scenes.Level;

/// <summary>What stands where in a level, in world units. It is what a level's file holds.</summary>
public sealed record LevelLayout
{
    /// <summary>Which of the world's grounds it lies on, from 1.</summary>
    public int Ground { get; init; } = 1;

    public Daylight Light { get; init; }
    public required Vector2 Shooter { get; init; }

    /// <summary>Every place the shooter can stand, its own first; or none if it cannot move.</summary>
    public IReadOnlyList<Vector2> Teleports { get; init; } = [];

    public IReadOnlyList<ObstacleLayout> Obstacles { get; init; } = [];
    public required IReadOnlyList<LaneLayout> Lanes { get; init; }

    /// <summary>How much faster a competition gets at each step, where that differs from the usual.</summary>
    public float? SpeedAdd { get; init; }

    /// <summary>The seconds between those steps.</summary>
    public float? SpeedAddDuration { get; init; }

    internal IReadOnlyList<Vector2> ShooterSpots => Teleports.Count > 0 ? Teleports : [Shooter];
}

/// <summary>One lane: its track from the start to the skull, and what rolls along it.</summary>
public sealed record LaneLayout(IReadOnlyList<Vector2> Markers, int NumberOfBalls, float MoveSpeed, int Colours);

/// <summary>A disc that stops shots.</summary>
public sealed record ObstacleLayout(ObstacleKind Kind, Vector2 At, float Radius);

public enum ObstacleKind { Rock, Totem, Plant }

public enum Daylight { Day, Dusk, Night, Dawn }

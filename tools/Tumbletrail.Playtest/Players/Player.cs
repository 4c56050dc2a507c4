namespace Tumbletrail.Playtest.Players;

/// <summary>The mind of someone who plays a level. <see cref="Levels.LevelPlay"/> is the hand.</summary>
public abstract class Player
{
    /// <summary>The least time from one shot to the next, in seconds.</summary>
    public abstract float Pace { get; }

    /// <param name="seed">For the player's own chance, which leaves the game's alone.</param>
    public static Player Named(string name, int seed) => name switch
    {
        "steady" => new Steady(new(seed)),
        "sharp" => new Sharp(),
        "wild" => new Wild(new(seed)),
        "idle" => new Idle(),
        _ => throw new UsageException($"There is no player '{name}', only steady, sharp, wild and idle."),
    };

    /// <summary>Takes in the board before a shot, and says how many seconds that takes.</summary>
    public virtual float Look() => 0;

    /// <summary>The teleport point to move to, if any, for a shot that leaves after <paramref name="delay"/> seconds.</summary>
    public virtual Vector2? ChooseSpot(Board board, float delay) => null;

    /// <summary>The angle to shoot at after <paramref name="delay"/> seconds, or none to hold fire.</summary>
    public abstract float? Aim(Board board, float delay);

    sealed class Wild(Random chance) : Player
    {
        public override float Pace => 0.8f;

        public override float? Aim(Board board, float delay) => 360 * chance.NextSingle();
    }

    sealed class Idle : Player
    {
        public override float Pace => 0;

        public override float? Aim(Board board, float delay) => null;
    }
}

using Tumbletrail.Game.Gameplay;

namespace Tumbletrail.Playtest.Players;

/// <summary>A decent human: makes a match, or else a pair, or else gets rid of the ball. Chain reactions are pure luck.</summary>
public sealed class Steady(Random chance) : Marksman(AimError, worthMoving: 0.35f)
{
    /// <summary>The standard deviation, in degrees.</summary>
    const float AimError = 2;

    const float Pair = 0.45f;
    const float Stray = -0.25f;
    const float ExtraBall = 0.15f;

    const float LongestLook = 0.5f;

    /// <summary>Nobody takes in a whole row at a glance. This share goes unnoticed, a different stretch each time.</summary>
    const float Overlooked = 0.15f;

    float blindSpot;

    public override float Pace => 1.2f;

    public override float Look()
    {
        blindSpot = chance.NextSingle();
        return LongestLook * chance.NextSingle();
    }

    public override float? Aim(Board board, float delay) => base.Aim(board, delay) + AimError * Normal();

    protected override float Worth(Row row, int place, Outcome outcome) => outcome.Joined switch
    {
        1 => Stray * (outcome.Left.Count - row.Runs.Count) * (1 + DangerOf(row)),
        _ when Math.Abs((float)place / row.Runs.Balls - blindSpot) < Overlooked / 2 => 0,
        2 => Pair,
        var run => (1 + ExtraBall * (run - MatchSearch.ShortestMatch)) * (1 + DangerOf(row)),
    };

    float Normal() => MathF.Sqrt(-2 * MathF.Log(1 - chance.NextSingle())) * MathF.Cos(MathF.Tau * chance.NextSingle());
}

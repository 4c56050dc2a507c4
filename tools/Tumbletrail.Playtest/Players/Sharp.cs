using Tumbletrail.Game.Gameplay;

namespace Tumbletrail.Playtest.Players;

/// <summary>An expert: aims true, sets up chain reactions while there is room, and clears balls when there is not.</summary>
public sealed class Sharp() : Marksman(doubt: 0.5f, worthMoving: 0.2f)
{
    /// <summary>What a plain clearing of the row earns for each of its runs. The stars ask for more than that.</summary>
    const float Par = 6 * PointsManager.minPoints;

    const float Pair = 0.6f;
    const float Stray = -0.6f;
    const float BallCleared = 0.5f;

    /// <summary>A chain reaction in waiting counts for less, since its colour may be long in coming.</summary>
    const float OneShotAway = 0.6f;

    const float TwoShotsAway = 0.3f;

    public override float Pace => 0.8f;

    protected override float Worth(Row row, int place, Outcome outcome)
    {
        var (before, after) = (row.Runs, outcome.Left);
        var progress = outcome.Joined switch
        {
            1 => Stray * (after.Count - before.Count),
            2 => Pair,
            _ => BallCleared * (before.Balls - after.Balls),
        };
        var earned = outcome.Points > 0 ? outcome.Points / Par - (before.Count - after.Count) : 0;
        var flair = earned + Prospect(after) - Prospect(before);
        return progress * (outcome.Points > 0 ? 1 + DangerOf(row) : 1) + flair * (1 - DangerOf(row));
    }

    /// <summary>Only the best counts: chain reactions that share their balls would add up to a hoard too good to burst.</summary>
    static float Prospect(Runs row)
    {
        var best = 0f;
        for (var run = 0; run < row.Count; run++)
        {
            var (points, runsGone) = row.Promise(run);
            best = Math.Max(best, (points / Par - runsGone) * (row.LengthOf(run) > 1 ? OneShotAway : TwoShotsAway));
        }
        return best;
    }
}

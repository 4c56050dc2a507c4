using Tumbletrail.Game.Audio;

namespace Tumbletrail.Game.Gameplay;

public sealed partial class BallChain
{
    const float PopSeconds = 0.2f;
    const int NumberSize = 75;
    const int NumberGrowth = 10;

    /// <summary>More than one runs when a shot that was already on its way makes a match of its own.</summary>
    readonly List<Removal> removals = [];

    public Template? ParticlesOnDestroy;
    public float matchReverseSpeed = -1.2f;

    /// <summary>1 for a match made by a shot, and one more for each chain reaction that follows.</summary>
    public int matchBallChainMultiplier = 1;

    FloatingNumber floatingNumber = null!;

    /// <summary>Balls that are already on their way out match nothing.</summary>
    List<int> CheckForMatches(int insertedBallIndex)
    {
        var run = MatchSearch.RunAround(insertedBallIndex, index =>
            index < 0 || index >= balls.Count || removals.Exists(removal => removal.Claims(index)) ? null : BallType.Of(balls[index]));
        return run.Count >= MatchSearch.ShortestMatch ? run : [];
    }

    Steps RemoveMatchedBalls(List<int> matched)
    {
        var removal = new Removal();
        removals.Add(removal);
        BallChainManager.RemovalBegan();
        while (matched.Count > 0)
        {
            removal.Claim(matched);
            yield return Wait.Seconds(PopSeconds);
            for (var nth = 1; removal.HasBalls; nth++)
            {
                Pop(removal.TakeRearmost(), nth);
                moveSpeed = matchReverseSpeed;
                yield return Wait.Seconds(PopSeconds);
                moveSpeed = savedMoveSpeed;
            }

            // A row too short for a match keeps its combo for the next one.
            if (balls.Count < MatchSearch.ShortestMatch)
                break;
            matched = CheckForMatches(removal.Gap);
            matchBallChainMultiplier = matched.Count > 0 ? matchBallChainMultiplier + 1 : 1;
        }
        removals.Remove(removal);
        BallChainManager.RemovalEnded();
        CheckChainVisibility();
    }

    /// <summary>Scores the nth ball of a run and takes it out; the balls in front fall back to close the gap.</summary>
    void Pop(int index, int nth)
    {
        var ball = balls[index];
        var points = PointsManager.minPoints * nth * matchBallChainMultiplier;
        BallBurst.Play(ParticlesOnDestroy, ball);
        floatingNumber.SpawnFloatingNumber(ball, points, NumberSize + NumberGrowth * nth);
        LevelManager.onGetPoints?.Invoke(points);
        SoundManager.Play("pop", 1);

        BallPool.Add(ball);
        balls.RemoveAt(index);
        ballsRollingTextureController.RemoveAt(index);
        currentMoveDistance -= ballSpacing;
        removals.ForEach(removal => removal.Shift(index + 1, -1));
        CloseUpArrivals(index);
    }
}

using Tumbletrail.Game.Audio;

namespace Tumbletrail.Game.Gameplay;

public abstract partial class Lane
{
    protected const float RecoilSpeed = -1.2f;

    const float PopSeconds = 0.2f;
    const int NumberSize = 75;
    const int NumberGrowth = 10;

    /// <summary>More than one runs when a shot that was already on its way makes a match of its own.</summary>
    readonly List<Removal> removals = [];

    public Template? ParticlesOnDestroy;

    /// <summary>1 for a match made by a shot, and one more for each chain reaction that follows.</summary>
    public int matchBallChainMultiplier = 1;

    FloatingNumber floatingNumber = null!;

    protected virtual List<int> RunAround(int ball) =>
        MatchSearch.RunAround(ball, index => MatchSearch.FreeColourAt(index, balls, removals));

    /// <summary>The match, if any, that closing the gap of the last one has made.</summary>
    protected virtual List<int> ChainReactionAt(int gap) => CheckForMatches(gap);

    /// <summary>Sets the speed for the short pull-back after each pop, and again when that is over.</summary>
    protected abstract void Recoil(bool begins);

    List<int> CheckForMatches(int insertedBallIndex) =>
        RunAround(insertedBallIndex) is { Count: >= MatchSearch.ShortestMatch } run ? run : [];

    protected virtual Steps RemoveMatchedBalls(List<int> matched)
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
                Recoil(begins: true);
                yield return Wait.Seconds(PopSeconds);
                Recoil(begins: false);
            }

            // A row too short for a match keeps its combo for the next one.
            if (balls.Count < MatchSearch.ShortestMatch)
                break;
            matched = ChainReactionAt(removal.Gap);
            matchBallChainMultiplier = matched.Count > 0 ? matchBallChainMultiplier + 1 : 1;
        }
        removals.Remove(removal);
        BallChainManager.RemovalEnded();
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

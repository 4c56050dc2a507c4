namespace Tumbletrail.Game.Gameplay.Dormant;

/// <summary>A lane that deals all its balls at once, and loses the level only when the last of them is in the skull.</summary>
/// <remarks>No level uses it, and shots join only a <see cref="BallChain"/> by themselves.</remarks>
public sealed class BallChainSav : Lane
{
    /// <summary>The colour runs that the level's lanes of this kind drew.</summary>
    public static int ballChainsCount;

    public void ReverseSpeed() => moveSpeed = moveSpeed >= 0 ? RecoilSpeed : savedMoveSpeed;

    protected override void OnCreate() => ballChainsCount = 0;

    protected override void Deal(List<int> colours, int runs)
    {
        ballChainsCount += runs;
        Feed(colours);
    }

    protected override void OnFrontAtEnd()
    {
        if (BallChainManager.gameLose || SpacingsLeft(balls[^1]) > AtEndWithin)
            return;
        BallChainManager.gameLose = true;
        Launch(LastBallInSkull());
    }

    /// <summary>Each frame starts from where the last one left off, so the gap opens faster than evenly.</summary>
    protected override void MakeRoom(float t)
    {
        for (var k = 0; k < mergingBallIndex; k++)
            balls[k].Position = Vector3.Lerp(balls[k].Position, PlaceAhead(k), t);
    }

    protected override List<int> RunAround(int ball)
    {
        var run = base.RunAround(ball);
        if (run.Count > 0)
            Log.Info($"matchCount: {run.Count}");
        return run;
    }

    protected override List<int> ChainReactionAt(int gap)
    {
        var match = base.ChainReactionAt(gap);
        Log.Info(match.Count > 0 ? "found another match" : "reset matchedBalls");
        return match;
    }

    protected override void Recoil(bool begins) => ReverseSpeed();
}

namespace Tumbletrail.Game.Gameplay;

/// <summary>The level's score and what it takes to earn its stars. Its first frame comes after those of the lanes.</summary>
public sealed class PointsManager : Component
{
    /// <summary>What the first ball of a run is worth.</summary>
    public const int minPoints = 10;

    public static int overallPoints;

    /// <summary>The one-star threshold.</summary>
    public static int minPointsPossible;

    public static int twoStarRating;
    public static int threeStarRating;

    /// <summary>What a plain run of three is worth.</summary>
    public int simpleChainValue;

    public void AddPoints(int points) => overallPoints += points;

    public void SubtractPoints(int points) => overallPoints -= points;

    protected override void OnCreate() => overallPoints = minPointsPossible = twoStarRating = threeStarRating = 0;

    protected override void OnFirstFrame()
    {
        LevelManager.onGetPoints += AddPoints;
        simpleChainValue = minPoints * (1 + 2 + 3);
        minPointsPossible = simpleChainValue * BallChain.ballChainsCount;
        twoStarRating = minPointsPossible + simpleChainValue * 2;
        threeStarRating = (int)(twoStarRating + simpleChainValue * 4.5);
    }
}

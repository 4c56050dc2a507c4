namespace Tumbletrail.Game.Gameplay;

/// <summary>A ball's colour.</summary>
public sealed class BallType : Component
{
    public BallTypeEnum type;

    /// <summary>A lane with N colours draws the first N of these, so their order is fixed.</summary>
    public enum BallTypeEnum { Red, Blue, Green, Yellow, Purple, Turquoise, Pink, White, Black, Rainbow }

    public static BallTypeEnum Of(Node ball) => ball.Get<BallType>().type;
}

namespace Tumbletrail.Game.Gameplay;

/// <summary>Lets the parts of an effect take the colour of the ball that burst.</summary>
public sealed class BallBurst(Func<BallType.BallTypeEnum, Color> colourOf, params WorldDrawable[] parts) : Component
{
    /// <summary>Plays the effect, if there is one, where the ball is.</summary>
    public static void Play(Template? effect, Node ball) =>
        effect?.Spawn(ball.Position).Find<BallBurst>()?.Tint(BallType.Of(ball));

    void Tint(BallType.BallTypeEnum type)
    {
        foreach (var part in parts)
            part.Color = colourOf(type) with { A = part.Color.A };
    }
}

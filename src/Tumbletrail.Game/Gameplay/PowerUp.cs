namespace Tumbletrail.Game.Gameplay;

/// <summary>A power-up that exists as an object of the level.</summary>
public abstract class PowerUp(PowerUpManager.PowerUpTypes type)
{
    public readonly PowerUpManager.PowerUpTypes powerUpType = type;

    public abstract void Do();

    protected void Announce() => Log.Info($"PowerUp: {powerUpType}");
}

/// <summary>A kind of power-up that has no effect yet.</summary>
public sealed class ChooseBall() : PowerUp(PowerUpManager.PowerUpTypes.CHOOSEBALL)
{
    public override void Do() => Announce();
}

/// <inheritdoc cref="ChooseBall"/>
public sealed class Rewind() : PowerUp(PowerUpManager.PowerUpTypes.REWIND)
{
    public override void Do() => Announce();
}

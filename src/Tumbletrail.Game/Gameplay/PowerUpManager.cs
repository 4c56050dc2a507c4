namespace Tumbletrail.Game.Gameplay;

/// <summary>Creates the power-up objects that a level lists. The time stop and the rainbow ball are events instead.</summary>
public sealed class PowerUpManager : Component
{
    /// <summary>The laser sight of the last level that listed one.</summary>
    public static Target target = null!;

    public static ChooseBall? chooseBall;
    public static Rewind? rewind;

    public List<PowerUpTypes> activePowerUps = [];
    public Node PlayerTransform = null!;

    public enum PowerUpTypes { TARGET, CHOOSEBALL, REWIND }

    protected override void OnFirstFrame()
    {
        PlayerTransform = Stage.FindTagged(PlayerController.Tag).First();
        foreach (var type in activePowerUps)
        {
            switch (type)
            {
                case PowerUpTypes.TARGET:
                    target = new(PlayerTransform);
                    break;
                case PowerUpTypes.CHOOSEBALL:
                    chooseBall = new();
                    break;
                case PowerUpTypes.REWIND:
                    rewind = new();
                    break;
                default:
                    Log.Info("no such powerup");
                    break;
            }
        }
    }
}

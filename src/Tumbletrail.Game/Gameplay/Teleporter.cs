namespace Tumbletrail.Game.Gameplay;

/// <summary>Keeps the level's teleport points, so that the hidden one can be shown again.</summary>
public sealed class Teleporter : Component
{
    public const string Tag = "Teleport";

    /// <summary>The layer of the points, which the laser passes through.</summary>
    public const string Layer = "TeleportPoint";

    public static Node[] teleporters = [];

    /// <summary>The point that the shooter starts on. It is hidden only once it has been found.</summary>
    public Node? startingPoint;

    public static void ShowAllTeleporters()
    {
        foreach (var point in teleporters)
            point.Active = true;
    }

    protected override void OnCreate() => teleporters = Stage.FindTagged(Tag);

    protected override void OnFirstFrame() => startingPoint?.Active = false;
}

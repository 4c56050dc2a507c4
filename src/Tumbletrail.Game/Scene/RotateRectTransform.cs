namespace Tumbletrail.Game.Scene;

/// <summary>Spins a box or a world node.</summary>
public sealed class RotateRectTransform : Component
{
    /// <summary>Degrees a second.</summary>
    public float speed = 50;

    /// <summary>Each axis's share of the speed. The picture is flat, so x and y show as the flipping of a coin.</summary>
    public Vector3 rotationDirection = Vector3.UnitZ;

    Vector3 faceOnScale;
    Vector2 tilt;

    protected override void OnFirstFrame() => faceOnScale = Node.LocalScale;

    protected override void OnUpdate()
    {
        var turn = rotationDirection * speed * Clock.Delta;
        Node.LocalRotation += turn.Z;
        if (turn.XY() == Vector2.Zero)
            return;
        tilt += turn.XY();
        var seen = Vector2.Cos(Vector2.DegreesToRadians(tilt));
        Node.LocalScale = faceOnScale * new Vector3(seen.Y, seen.X, 1);
    }
}

namespace Tumbletrail.Engine;

public partial class Node
{
    /// <summary>The place within the parent. Depth is carried along but plays no part in drawing.</summary>
    public virtual Vector3 LocalPosition { get; set; }

    /// <summary>Degrees anticlockwise about the view axis; reads back from 0 to 360.</summary>
    public float LocalRotation { get; set => field = Wrap(value); }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>The place in the world; for a node on a canvas, on the screen.</summary>
    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : new(Parent.ToWorld(LocalPosition.XY()), Parent.Depth + LocalPosition.Z);
        set => LocalPosition = Parent is null ? value : new(Parent.ToLocal(value.XY()), value.Z - Parent.Depth);
    }

    public float Rotation
    {
        get => Wrap(LocalRotation + (Parent?.Rotation ?? 0));
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    public Vector3 WorldScale => LocalScale * (Parent?.WorldScale ?? Vector3.One);
    public Vector3 Right => Vectors.FromDegrees(Rotation).WithZ();
    public Vector3 Up => Vectors.FromDegrees(Rotation + 90).WithZ();

    internal Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var right = LocalRotation == 0 ? Vector2.UnitX : Vectors.FromDegrees(LocalRotation);
            var (scale, position) = (LocalScale, LocalPosition);
            return new(right.X * scale.X, right.Y * scale.X, -right.Y * scale.Y, right.X * scale.Y, position.X, position.Y);
        }
    }

    float Depth => LocalPosition.Z + (Parent?.Depth ?? 0);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A world or screen point in this node's own coordinates; zero while the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    static float Wrap(float degrees) => (degrees % 360 + 360) % 360;
}

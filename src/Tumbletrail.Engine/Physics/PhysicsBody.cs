namespace Tumbletrail.Engine;

/// <summary>Lets the physics move a node, with a mass of 1. It rests while the node's collider is disabled.</summary>
public sealed class PhysicsBody : Component
{
    public Vector2 Velocity { get; set; }
    public float GravityScale { get; set; } = 1;
    public bool FreezeRotation { get; set; }

    public void ApplyImpulse(Vector2 impulse) => Velocity += impulse;

    protected internal override void OnEnable() => Runtime.Current.Physics.Bodies.Add(this);

    protected internal override void OnDisable() => Runtime.Current.Physics.Bodies.Remove(this);
}

namespace Tumbletrail.Engine;

/// <summary>A disc that follows its node's position, scale and activation.</summary>
public sealed class CircleCollider : Component
{
    /// <summary>The radius before the node's scale.</summary>
    public required float Radius { get; init; }

    public ColliderKind Kind { get; init; }

    internal nkast.Aether.Physics2D.Dynamics.Body? Twin { get; set; }

    protected internal override void OnEnable() => Runtime.Current.Physics.Add(this);

    protected internal override void OnDisable() => Runtime.Current.Physics.Remove(this);
}

/// <summary>What a collider does to a moving body.</summary>
public enum ColliderKind
{
    /// <summary>Stops it and reports a contact.</summary>
    Solid,

    /// <summary>Lets it through and reports the entry.</summary>
    Trigger,

    /// <summary>Nothing: it only answers queries.</summary>
    QueryOnly,
}

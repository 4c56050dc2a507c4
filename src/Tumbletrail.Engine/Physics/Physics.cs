namespace Tumbletrail.Engine;

/// <summary>A collider that was touched, and where.</summary>
public readonly record struct Contact(CircleCollider Other, Vector2 Point);

/// <summary>Questions about the colliders of the running scene.</summary>
public static class Physics
{
    /// <summary>The nearest collider along a ray. One that the ray starts inside is not reported.</summary>
    public static Contact? Raycast(Vector2 origin, Vector2 direction, float distance, string? ignoredLayer = null) =>
        Runtime.Current.Physics.Raycast(origin, origin + direction.Normalized() * distance, ignoredLayer);

    public static CircleCollider? ColliderAt(Vector2 point) => Runtime.Current.Physics.ColliderAt(point);
}

/*
 * Lets a scene be written as nested, chained expressions. The steps work on the target's node,
 * most of them through Change, and return the target with its own static type, so a chain begun on
 * a component still ends as that component.
 */
namespace Tumbletrail.Engine;

/// <summary>Chainable steps for putting nodes together; each returns what it was called on.</summary>
public static class Building
{
    public static T With<T>(this T target, params ReadOnlySpan<Component> components) where T : IOnNode
    {
        foreach (var component in components)
            target.Node.Attach(component);
        return target;
    }

    public static T Holding<T>(this T target, params IEnumerable<IOnNode> children) where T : IOnNode
    {
        // A lazy sequence is run once, here, so its children are made as they are added.
        foreach (var child in children)
            target.Node.Add(child);
        return target;
    }

    public static T Named<T>(this T target, string name) where T : IOnNode => target.Change(node => node.Name = name);

    public static T Tagged<T>(this T target, string tag) where T : IOnNode => target.Change(node => node.Tag = tag);

    public static T Hidden<T>(this T target) where T : IOnNode => target.Change(node => node.Active = false);

    /// <summary>Sets a box's anchored position, or any other node's local position.</summary>
    public static T At<T>(this T target, Vector2 position) where T : IOnNode => target.Change(node =>
    {
        if (node is Box box)
            box.AnchoredPosition = position;
        else
            node.LocalPosition = position.WithZ();
    });

    /// <inheritdoc cref="At{T}(T, Vector2)"/>
    public static T At<T>(this T target, float x, float y) where T : IOnNode => target.At(new Vector2(x, y));

    /// <summary>
    /// Replaces the rotation rather than adding to it.
    /// </summary>
    public static T Turned<T>(this T target, float degrees) where T : IOnNode =>
        target.Change(node => node.LocalRotation = degrees);

    /// <summary>
    /// Replaces the whole scale, so a Mirrored before it is lost. Scaled(2) and then Mirrored gives
    /// (-2, 2, 1); the other way round gives (2, 2, 1).
    /// </summary>
    public static T Scaled<T>(this T target, float scale) where T : IOnNode =>
        target.Change(node => node.LocalScale = new(scale, scale, 1));

    /// <summary>
    /// Multiplies, so the size is kept and a second call undoes the first.
    /// </summary>
    public static T Mirrored<T>(this T target) where T : IOnNode =>
        target.Change(node => node.LocalScale *= new Vector3(-1, 1, 1));

    static T Change<T>(this T target, Action<Node> change) where T : IOnNode
    {
        change(target.Node);
        return target;
    }
}

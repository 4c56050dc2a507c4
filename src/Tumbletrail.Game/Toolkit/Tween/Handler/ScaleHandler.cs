/*
 * Reaches the scale through a visual element's style, or else through a node, which is either the
 * sprite's or the target itself. Any other target, null included, is skipped on writing and reads
 * as zero.
 */
using Tumbletrail.Engine.Documents;

namespace Orvik.TweenC.Handler;

/// <summary>The x and y of a target's own scale.</summary>
public static class ScaleHandler
{
    /// <summary>
    /// A node keeps its z, since only x and y are tweened.
    /// </summary>
    public static void Set(object? element, Vector2 value)
    {
        if (element is VisualElement visual)
            visual.Style.Scale = value;
        else if (NodeOf(element) is { } node)
            node.LocalScale = value.WithZ(node.LocalScale.Z);
    }

    public static Vector2 Get(object? element)
    {
        if (element is VisualElement visual)
            return visual.Resolved.Scale;
        if (NodeOf(element) is not { } node)
            return Vector2.Zero;
        Log.Info($"trying to get the recttransform rotation {node.Name}");
        return node.LocalScale.XY();
    }

    static Node? NodeOf(object? element) => element is SpriteDisplay sprite ? sprite.Node : element as Node;
}

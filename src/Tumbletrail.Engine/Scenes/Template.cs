namespace Tumbletrail.Engine;

/// <summary>A recipe for a node that the game makes copies of while it runs.</summary>
public sealed class Template(Func<Node> build)
{
    /// <summary>One copy that never joins a scene, for reading how the copies are set up.</summary>
    public Node Sample => field ??= build();

    /// <summary>A new copy that is not yet in the scene.</summary>
    public Node Create() => build();

    /// <summary>A new copy as the last child of <paramref name="parent"/>.</summary>
    public Node Spawn(Node parent) => parent.Add(build());

    /// <summary>A new copy at the top of the scene.</summary>
    public Node Spawn(Vector3 position)
    {
        var node = build();
        node.LocalPosition = position;
        return Stage.Add(node);
    }
}

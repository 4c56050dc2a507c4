namespace Tumbletrail.Engine;

/// <summary>A scene's name and the builder that fills it.</summary>
public sealed record SceneEntry(string Name, Action<ScenePlan> Build);

/// <summary>A scene while it is being built: nothing in it runs until the builder has returned.</summary>
public sealed class ScenePlan
{
    internal List<Node> Roots { get; } = [];
    internal List<Component> Leaders { get; } = [];

    public T Add<T>(T root) where T : IOnNode
    {
        Roots.Add(root.Node);
        return root;
    }

    /// <summary>These get their creation, first frame and updates first, in this order; the rest follow in tree order.</summary>
    public void StartInOrder(params IEnumerable<Component> components) => Leaders.AddRange(components);
}

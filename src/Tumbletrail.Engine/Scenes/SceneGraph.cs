namespace Tumbletrail.Engine;

/// <summary>The roots of the running scene, and the change from one scene to the next.</summary>
internal sealed class SceneGraph
{
    readonly List<Node> roots = [];
    readonly HashSet<Node> kept = [];

    public SceneEntry? Scene { get; private set; }
    public SceneEntry? Pending { get; set; }
    public Camera? Camera { get; set; }

    /// <summary>The backdrops awake, in the order that they woke: the last is the one that the window's sides show.</summary>
    public List<Backdrop> Backdrops { get; } = [];

    /// <summary>The live canvases, from the back to the front.</summary>
    public List<Canvas> Canvases { get; } = [];

    public Action? Loaded { get; set; }

    public IEnumerable<Node> LiveNodes => roots.SelectMany(root => root.Subtree()).Where(node => node.IsLive && node.Exists);

    public void AddRoot(Node node)
    {
        node.Unlink();
        node.IsSceneRoot = true;
        roots.Add(node);
    }

    public void RemoveRoot(Node node)
    {
        node.IsSceneRoot = false;
        roots.Remove(node);
        kept.Remove(node);
    }

    public void Keep(Node root) => kept.Add(root);

    public void LoadPendingScene()
    {
        if (Pending is not { } next)
            return;
        Pending = null;

        // Building first means that a scene which cannot be built leaves the old one running.
        var plan = new ScenePlan();
        try
        {
            next.Build(plan);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return;
        }

        Destroy(roots.Except(kept));
        Scene = next;
        var woken = new List<Component>();
        foreach (var root in plan.Roots)
        {
            AddRoot(root);
            root.SpreadLiveness(woken);
        }
        Lifecycle.Settle([.. plan.Leaders.Union(woken)]);
        if (Loaded is not null)
            Log.Guard(Loaded);

        // The scene sets itself up now, so that no picture shows it half ready.
        Runtime.Current.Lifecycle.RunFirstFrames();
        Runtime.Current.Lifecycle.RunDestruction();
    }

    public void DestroyAll() => Destroy(roots);

    static void Destroy(IEnumerable<Node> nodes)
    {
        foreach (var node in nodes.ToList())
            node.Destroy();
        Runtime.Current.Lifecycle.RunDestruction();
        Runtime.Current.Routines.Sweep();
    }
}

namespace Tumbletrail.Engine;

/// <summary>The running scene: finding things in it, adding to it and replacing it.</summary>
public static class Stage
{
    /// <summary>Raised after a new scene's creations and before its first frames.</summary>
    public static event Action SceneLoaded
    {
        add => Graph.Loaded += value;
        remove => Graph.Loaded -= value;
    }

    public static string SceneName => Graph.Scene?.Name ?? "";

    public static Camera Camera => Graph.Camera ?? throw new InvalidOperationException("The scene has no camera.");

    /// <summary>Every live node, in tree order.</summary>
    public static IEnumerable<Node> Nodes => Graph.LiveNodes;

    static SceneGraph Graph => Runtime.Current.Graph;
    static IReadOnlyList<SceneEntry> Scenes => Runtime.Current.Options.Scenes;

    /// <summary>Replaces the scene at the end of this frame.</summary>
    public static void Load(string name) => Graph.Pending =
        Scenes.FirstOrDefault(scene => scene.Name == name) ?? throw new ArgumentException($"There is no scene '{name}'.");

    /// <inheritdoc cref="Load(string)"/>
    public static void Load(int buildIndex) => Graph.Pending = Scenes[buildIndex];

    /// <summary>Puts a node at the top of the running scene.</summary>
    public static T Add<T>(T root) where T : IOnNode
    {
        Graph.AddRoot(root.Node);
        Lifecycle.Refresh(root.Node);
        return root;
    }

    /// <summary>Lets a root node outlive scene loads.</summary>
    public static void Keep(Node root) => Graph.Keep(root);

    public static Node? Find(string name) => Nodes.FirstOrDefault(node => node.Name == name);

    public static Node Get(string name) => Find(name) ?? throw new InvalidOperationException($"The scene has no '{name}'.");

    public static T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public static T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    public static IEnumerable<T> FindAll<T>() where T : class => Nodes.Select(node => node.Find<T>()).OfType<T>();

    public static Node[] FindTagged(string tag) => [.. Nodes.Where(node => node.Tag == tag)];
}

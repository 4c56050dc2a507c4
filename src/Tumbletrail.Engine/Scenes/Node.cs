namespace Tumbletrail.Engine;

/// <summary>A scene object: a named place in the tree that carries components.</summary>
/// <remarks>A new node is inert, so it can be built at leisure; it comes alive on joining the running scene.</remarks>
public partial class Node(string name = "Node") : IOnNode
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];

    public string Name { get; set; } = name;
    public string? Tag { get; set; }
    public string? Layer { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's own switch. Turning it off ends the routines of everything under it.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Lifecycle.Refresh(this);
        }
    } = true;

    /// <summary>In the running scene, and active together with all its ancestors.</summary>
    public bool IsLive { get; private set; }

    /// <summary>False from the moment the node is marked for destruction.</summary>
    public bool Exists { get; private set; } = true;

    Node IOnNode.Node => this;

    internal bool IsSceneRoot { get; set; }

    public T Attach<T>(T component) where T : Component
    {
        component.Node = this;
        components.Add(component);
        Lifecycle.Settle([component]);
        return component;
    }

    /// <summary>The first component of that kind, or null.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.IsDoomed)
                return match;
        }
        return null;
    }

    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    public T? FindInParents<T>() where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    public T? FindInChildren<T>() where T : class => Subtree().Select(node => node.Find<T>()).OfType<T>().FirstOrDefault();

    /// <summary>This node and everything under it, active or not, parents first.</summary>
    public IEnumerable<Node> Subtree()
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                pending.Push(node.children[i]);
        }
    }

    /// <summary>Makes <paramref name="child"/> the last child. It keeps its local position.</summary>
    public T Add<T>(T child) where T : IOnNode
    {
        var node = child.Node;
        node.Unlink();
        node.Parent = this;
        children.Add(node);
        Lifecycle.Refresh(node);
        return child;
    }

    /// <summary>Moves under another node, or to the top of the scene, without changing its world position.</summary>
    public void SetParent(Node? parent)
    {
        var position = Position;
        if (parent is null)
            Stage.Add(this);
        else
            parent.Add(this);
        Position = position;
    }

    /// <summary>Later siblings are drawn on top; an index past the end means last.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is not { children: var siblings })
            return;
        siblings.Remove(this);
        siblings.Insert(Math.Min(index, siblings.Count), this);
    }

    /// <summary>Marks the node and all under it; they are removed at the end of the frame.</summary>
    public void Destroy()
    {
        if (!Exists)
            return;
        foreach (var node in Subtree())
            node.Exists = false;
        Runtime.Current.Lifecycle.DestroyLater(this);
    }

    public override string ToString() => Name;

    internal void Detach(Component component) => components.Remove(component);

    internal void Unlink()
    {
        if (IsSceneRoot)
            Runtime.Current.Graph.RemoveRoot(this);
        Parent?.children.Remove(this);
        Parent = null;
    }

    internal bool ShouldBeLive => Active && (Parent?.IsLive ?? IsSceneRoot);

    /// <summary>Brings <see cref="IsLive"/> up to date down the tree and collects the components concerned.</summary>
    internal void SpreadLiveness(List<Component> affected)
    {
        if (IsLive == ShouldBeLive)
            return;
        IsLive = !IsLive;
        affected.AddRange(components);
        foreach (var child in children)
            child.SpreadLiveness(affected);
    }
}

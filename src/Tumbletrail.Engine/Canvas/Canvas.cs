namespace Tumbletrail.Engine;

/// <summary>The root of a tree of boxes: it covers the screen and is drawn over the world.</summary>
public sealed class Canvas : Component
{
    Canvas(int order) => Order = order;

    /// <summary>Higher orders are drawn on top and get the pointer first.</summary>
    public int Order { get; }

    static List<Canvas> Live => Runtime.Current.Graph.Canvases;

    public static Canvas Create(string name, int order = 0) =>
        new Box(name) { Size = Screen.Size, AnchoredPosition = Screen.Size / 2 }.Attach(new Canvas(order));

    protected internal override void OnEnable() => Live.Insert(Live.FindLastIndex(other => other.Order <= Order) + 1, this);

    protected internal override void OnDisable() => Live.Remove(this);
}

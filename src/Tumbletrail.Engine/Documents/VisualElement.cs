namespace Tumbletrail.Engine.Documents;

/// <summary>A named, styled rectangle in a document's tree. Unlike on a canvas, y grows downwards.</summary>
public partial class VisualElement(string name = "", params IEnumerable<string> classes)
{
    readonly List<VisualElement> children = [];
    readonly List<string> classes = [.. classes];

    /// <summary>Raised after a layout that moved or resized this element.</summary>
    public event Action? LayoutChanged;

    public string Name { get; } = name;

    /// <summary>The element's own style, which wins over its classes.</summary>
    public Style Style { get; } = new();

    public ResolvedStyle Resolved => new(this);
    public VisualElement? Parent { get; private set; }
    public IReadOnlyList<VisualElement> Children => children;
    public IReadOnlyList<string> Classes => classes;

    /// <summary>Holds for this element and everything in it.</summary>
    public StyleSheet? Sheet { get => field ?? Parent?.Sheet; set; }

    public bool HasClass(string name) => classes.Contains(name);

    public void ToggleClass(string name)
    {
        if (!classes.Remove(name))
            classes.Add(name);
    }

    /// <summary>Appends elements that are in no tree yet, and returns this one.</summary>
    public VisualElement Add(params IEnumerable<VisualElement> elements)
    {
        foreach (var element in elements)
        {
            element.Parent = this;
            children.Add(element);
        }
        return this;
    }

    public void Clear()
    {
        foreach (var child in children)
        {
            child.Parent = null;
            child.DropView();
        }
        children.Clear();
    }

    /// <summary>The first element of that name and kind, this one included, or null.</summary>
    public T? Find<T>(string name) where T : VisualElement =>
        this is T self && Name == name ? self : children.Select(child => child.Find<T>(name)).OfType<T>().FirstOrDefault();

    public T Get<T>(string name) where T : VisualElement =>
        Find<T>(name) ?? throw new InvalidOperationException($"The document has no {typeof(T).Name} '{name}'.");

    public VisualElement Get(string name) => Get<VisualElement>(name);

    /// <summary>Looks a button up and has its clicks call <paramref name="handler"/>.</summary>
    public ButtonElement Bind(string name, Action handler)
    {
        var button = Get<ButtonElement>(name);
        button.Clicked += _ => handler();
        return button;
    }
}

/// <summary>An element with a text in its middle. The text shrinks to fit; it does not size the element.</summary>
public class LabelElement(string name = "", params IEnumerable<string> classes) : VisualElement(name, classes)
{
    public string Text { get; set; } = "";
}

/// <summary>An element that can be clicked.</summary>
public sealed class ButtonElement(string name = "", params IEnumerable<string> classes) : LabelElement(name, classes)
{
    public event Action<ButtonElement>? Clicked;

    /// <inheritdoc cref="Engine.Button.WayBack"/>
    public WayBack WayBack { get; init; }

    internal void Click() => Clicked?.Invoke(this);
}

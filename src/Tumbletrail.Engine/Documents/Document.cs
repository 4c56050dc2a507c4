namespace Tumbletrail.Engine.Documents;

/// <summary>Lays out a tree of elements every frame and shows it in its box on a canvas.</summary>
public sealed class Document(StyleSheet sheet, params IEnumerable<VisualElement> content) : Component
{
    /// <summary>It fills the box.</summary>
    public VisualElement Root { get; } = new VisualElement("Root")
    {
        Sheet = sheet,
        Style = { Width = Length.Percent(100), Height = Length.Percent(100) },
    }.Add(content);

    protected internal override void OnFirstFrame() => OnUpdate();

    protected internal override void OnUpdate()
    {
        Root.LayOut(Box.Size);
        Root.Show(Box);
    }
}

/*
 * Works out each value afresh on every read, so a change to the element's style or classes counts
 * at once. Style values go through Pick; Width and Height come from the latest layout's frame.
 */
namespace Tumbletrail.Engine.Documents;

/// <summary>What an element's own style, its classes and the latest layout come to.</summary>
public readonly struct ResolvedStyle(VisualElement element)
{
    public Display Display => Pick(static style => style.Display) ?? Display.Flex;

    /// <summary>
    /// The parent is asked only when neither the element nor its classes name a visibility.
    /// </summary>
    public Visibility Visibility =>
        Pick(static style => style.Visibility) ?? element.Parent?.Resolved.Visibility ?? Visibility.Visible;

    public float Width => element.Frame.Size.X;
    public float Height => element.Frame.Size.Y;
    public float Margin => Pick(static style => style.Margin) ?? 0;

    /// <summary>In canvas units, to the right and downwards.</summary>
    public Vector2 Translation => Pick(static style => style.Translation)?.Of(element.Frame.Size) ?? Vector2.Zero;

    public float Rotation => Pick(static style => style.Rotation) ?? 0;
    public Vector2 Scale => Pick(static style => style.Scale) ?? Vector2.One;
    public float Opacity => Pick(static style => style.Opacity) ?? 1;
    public Sprite? Background => Pick(static style => style.Background);

    /// <summary>
    /// Reads the element's own style, then its classes from last to first, until one gives a value;
    /// an explicit 0 is not null, so it ends the search.
    /// </summary>
    internal T? Pick<T>(Func<Style, T?> read)
    {
        var value = read(element.Style);
        var (sheet, classes) = (element.Sheet, element.Classes);
        for (var i = classes.Count - 1; i >= 0 && value is null; i--)
        {
            if (sheet?.GetValueOrDefault(classes[i]) is { } style)
                value = read(style);
        }
        return value;
    }
}

namespace Tumbletrail.Engine.Documents;

/// <summary>Whether an element is laid out at all.</summary>
public enum Display { Flex, None }

/// <summary>A hidden element keeps its room but is neither drawn nor clicked. Children follow by default.</summary>
public enum Visibility { Visible, Hidden }

/// <summary>How an element lines up its children. They are centred both ways.</summary>
public enum Flow { Column, Row, WrappingRows }

/// <summary>How an element is placed and how it looks. What is left null comes from its classes, or has its default.</summary>
public sealed class Style
{
    public Display? Display { get; set; }
    public Visibility? Visibility { get; set; }
    public Flow? Flow { get; set; }

    /// <summary>Out of the flow, its edges are measured from its parent's; in the flow, from its own place.</summary>
    public bool? Absolute { get; set; }

    public Length? Top { get; set; }
    public Length? Bottom { get; set; }
    public Length? Left { get; set; }
    public Length? Right { get; set; }

    /// <summary>Without it, an element is just wide enough for its children.</summary>
    public Length? Width { get; set; }

    public Length? Height { get; set; }

    /// <summary>The same on all four sides.</summary>
    public float? Margin { get; set; }

    public Offset? Translation { get; set; }

    /// <summary>Degrees clockwise about the middle.</summary>
    public float? Rotation { get; set; }

    public Vector2? Scale { get; set; }
    public float? Opacity { get; set; }

    /// <summary>The seconds that a change of opacity takes to show in full.</summary>
    public float? FadeTime { get; set; }

    public Sprite? Background { get; set; }

    /// <summary>Tints the background, or fills the element if it has none.</summary>
    public Color? BackgroundColor { get; set; }

    /// <inheritdoc cref="Picture.Border"/>
    public Vector2? BackgroundBorder { get; set; }

    public float? FontSize { get; set; }
    public Color? TextColor { get; set; }
    public Color? TextOutline { get; set; }
}

/// <summary>The style of each class. Where an element's classes disagree, the one it was given last wins.</summary>
public sealed class StyleSheet : Dictionary<string, Style>;

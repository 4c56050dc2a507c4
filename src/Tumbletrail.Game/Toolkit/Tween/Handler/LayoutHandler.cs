/*
 * Reads and writes one of a style's lengths, picked by an enum value. The switch that writes and
 * the switch that reads must pair each property with the same length, or a tween would start from
 * one length and change another. A target that is no visual element is ignored on writing and
 * reads as 0.
 */
using Tumbletrail.Engine.Documents;

namespace Orvik.TweenC.Handler;

/// <summary>The lengths of a style that can be tweened.</summary>
public enum LayoutProperty { Top, Bottom, Left, Right, Width, Height }

/// <summary>One length of a visual element's own style.</summary>
public static class LayoutHandler
{
    public static void Set(object? element, LayoutProperty property, float value, bool isPercent)
    {
        if (element is not VisualElement { Style: var style })
            return;
        // The flag alone decides whether 50 is written as 50% or as a plain length.
        var length = new Length(value, isPercent);
        switch (property)
        {
            case LayoutProperty.Top: style.Top = length; break;
            case LayoutProperty.Bottom: style.Bottom = length; break;
            case LayoutProperty.Left: style.Left = length; break;
            case LayoutProperty.Right: style.Right = length; break;
            case LayoutProperty.Width: style.Width = length; break;
            case LayoutProperty.Height: style.Height = length; break;
        }
    }

    /// <summary>The bare number, whatever its unit.</summary>
    public static float Get(object? element, LayoutProperty property) =>
        element is VisualElement visual && LengthOf(visual.Style, property) is { } length ? length.Number : 0;

    /// <summary>
    /// Null, for a length that the style leaves unset or an undefined property, becomes 0 in Get.
    /// </summary>
    static Length? LengthOf(Style style, LayoutProperty property) => property switch
    {
        LayoutProperty.Top => style.Top,
        LayoutProperty.Bottom => style.Bottom,
        LayoutProperty.Left => style.Left,
        LayoutProperty.Right => style.Right,
        LayoutProperty.Width => style.Width,
        LayoutProperty.Height => style.Height,
        _ => null,
    };
}

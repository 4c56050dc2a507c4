/*
 * Mirrors one element of a document's tree as a canvas box. VisualElement.Show creates it when the
 * element is first displayed, then calls Refresh after each layout to copy the frame and resolved
 * style into the box, its group, background and any label. Child elements hang their boxes under
 * this one.
 */
namespace Tumbletrail.Engine.Documents;

/// <summary>The canvas box that draws an element and takes its clicks.</summary>
internal sealed class ElementView
{
    /// <summary>The part of an element that its text may fill; the rest is the rim of its background.</summary>
    const float TextShare = 0.8f;

    readonly VisualElement element;
    readonly Group group;
    readonly Picture background;
    readonly Label? label;

    public ElementView(VisualElement element, Box parent)
    {
        this.element = element;
        Box = new Box(element.Name) { Size = element.Frame.Size }.Anchored(Anchor.TopLeft);
        group = Box.Attach(new Group { Alpha = element.Resolved.Opacity });
        background = Box.Attach(new Picture(null) { Color = Color.Clear });
        if (element is LabelElement)
            label = Box.Add(new Box("Text").Attach(new Label()));
        if (element is ButtonElement button)
            Box.Attach(new Button(button.Click) { WayBack = button.WayBack });
        parent.Add(Box);
    }

    public Box Box { get; }

    public void Refresh()
    {
        var style = element.Resolved;
        Box.Size = element.Frame.Size;
        // Layout measures y downwards and the canvas upwards, so y is negated: a centre of (30,
        // 40) becomes (30, -40).
        Box.AnchoredPosition = (element.Frame.Center + style.Translation) * new Vector2(1, -1);
        Box.LocalRotation = -style.Rotation;
        Box.LocalScale = style.Scale.WithZ(1);

        // Caps the opacity change per frame: a fade time of 0.5 s and a 0.1 s frame allow a step
        // of 0.2. With no fade time, or zero, the alpha jumps at once.
        var reach = style.Pick(static it => it.FadeTime) is float time and > 0 ? Clock.Delta / time : float.MaxValue;
        group.Alpha = Math.Clamp(style.Opacity, group.Alpha - reach, group.Alpha + reach);

        // Hiding clears colours and leaves the box active, so a child whose own style says Visible
        // can still show.
        var visible = style.Visibility == Visibility.Visible;
        var tint = style.Pick(static it => it.BackgroundColor) ?? (style.Background is null ? Color.Clear : Color.White);
        background.Sprite = style.Background;
        background.Color = visible ? tint : Color.Clear;
        background.Border = style.Pick(static it => it.BackgroundBorder) ?? Vector2.Zero;

        // Bare containers let the pointer through, or an overlay's root would swallow every shot.
        Box.CatchesPointer = visible && (element is ButtonElement || tint.A > 0);

        if (label is null)
            return;
        label.Box.Size = Box.Size * TextShare;
        label.Text = ((LabelElement)element).Text;
        label.FontSize = style.Pick(static it => it.FontSize) ?? Label.DefaultFontSize;
        label.Color = visible ? style.Pick(static it => it.TextColor) ?? Color.White : Color.Clear;
        label.Outline = style.Pick(static it => it.TextOutline) ?? Color.Clear;
    }
}

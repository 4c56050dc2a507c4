using Tumbletrail.Engine.Documents;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Dormant;

/// <summary>The game's look for documents: the classes and the widgets that both prototypes use.</summary>
static class Elements
{
    /// <summary>A new sheet with the shared classes, for a document to add its own to.</summary>
    public static StyleSheet Sheet() => new()
    {
        ["cover"] = new() { Absolute = true, Left = 0, Top = 0, Right = 0, Bottom = 0 },
        ["dimmer"] = new() { BackgroundColor = Theme.Dimmer },
        ["row"] = new() { Flow = Flow.Row },
        ["lettering"] = new() { FontSize = Theme.HeadingSize, TextColor = Theme.Cream, TextOutline = Theme.Ink },
        ["panel"] = new() { Width = Theme.PanelWidth, Background = Sprite.Named("ui/panel"), BackgroundBorder = new(140) },
    };

    public static VisualElement Picture(string art, float width, string name = "")
    {
        var sprite = Sprite.Named(art);
        return new(name) { Style = { Background = sprite, Width = width, Height = width * sprite.Size.Y / sprite.Size.X } };
    }

    public static VisualElement Row(params IEnumerable<VisualElement> children) => new VisualElement("", "row").Add(children);

    public static LabelElement Heading(string name, float width, float height) =>
        new(name, "lettering") { Style = { Width = width, Height = height } };

    /// <summary>Parchment under a ribbon, whose text is the label called <paramref name="title"/>.</summary>
    public static VisualElement Panel(string title, float height, params IEnumerable<VisualElement> rows)
    {
        var ribbon = new VisualElement
        {
            Style = { Width = 820, Height = 170, Background = Sprite.Named("ui/ribbon"), BackgroundBorder = new(150, 0) },
        };
        return new VisualElement("", "panel") { Style = { Height = height } }
            .Add(new VisualElement().Add(rows).Raised(-22), ribbon.Add(Heading(title, 680, 116).Raised(13)).Pinned(top: -69));
    }

    /// <summary>A wide button, whose text is the label called <paramref name="name"/> plus "Text".</summary>
    public static VisualElement Button(string name, Paint paint, Icon icon, WayBack wayBack = WayBack.None)
    {
        var face = Sprite.Named($"ui/button-{Ui.ArtName(paint)}");
        return new ButtonElement(name, "row")
        {
            WayBack = wayBack,
            Style = { Width = 640, Height = 140, Margin = 14, Background = face, BackgroundBorder = new(60) },
        }.Add(Glyph(icon, 84).Raised(6), Heading($"{name}Text", 470, 110).Raised(6));
    }

    public static VisualElement IconButton(
        string name, Paint paint, Icon icon, float size = 150, WayBack wayBack = WayBack.None) =>
        new ButtonElement(name)
        {
            WayBack = wayBack,
            Style = { Width = size, Height = size, Margin = 20, Background = Sprite.Named($"ui/round-{Ui.ArtName(paint)}") },
        }.Add(Glyph(icon, size * 0.56f).Raised(size * 0.045f));

    public static VisualElement Raised(this VisualElement element, float distance)
    {
        element.Style.Bottom = distance;
        return element;
    }

    /// <summary>Places it by those edges of its parent, and centres it on an axis where none is given.</summary>
    public static VisualElement Pinned(
        this VisualElement element, Length? left = null, Length? top = null, Length? right = null, Length? bottom = null)
    {
        var style = element.Style;
        (style.Absolute, style.Left, style.Top, style.Right, style.Bottom) = (true, left, top, right, bottom);
        return element;
    }

    static VisualElement Glyph(Icon icon, float width) => Picture($"icons/{Ui.ArtName(icon)}", width);
}

using Tumbletrail.Game.Localization;

namespace Tumbletrail.Scenes.Widgets;

public static partial class Ui
{
    /// <summary>Light, outlined text that reads over wood, cloth and scenery.</summary>
    public static Label Heading(float width = Theme.RowWidth, float height = 100, float size = Theme.HeadingSize) =>
        Box("Heading", width, height).Attach(new Label { FontSize = size, Color = Theme.Cream, Outline = Theme.Ink });

    /// <summary>Dark text for parchment and speech bubbles.</summary>
    public static Label Body(float width = Theme.RowWidth, float height = 130, float size = Theme.BodySize) =>
        Box("Body", width, height).Attach(new Label { FontSize = size, Color = Theme.Ink });

    public static Label Saying(this Label label, string text)
    {
        label.Text = text;
        return label;
    }

    /// <summary>Shows an entry of a text table, and follows the player's choice of language.</summary>
    public static Label Saying(this Label label, IReadOnlyDictionary<string, string> text) =>
        label.With(new TranslatedLabel(text));

    /// <summary>For a text whose first line names what the rest describes.</summary>
    public static Label Titled(this Label label)
    {
        label.TitleColor = Theme.RedInk;
        return label;
    }

    public static Label Aligned(this Label label, TextAlign align)
    {
        label.Align = align;
        return label;
    }

    public static T Colored<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }
}

using SkiaSharp;

namespace Tumbletrail.Engine;

/// <summary>Which side of its box a text keeps to; the start is the right for a right-to-left text.</summary>
public enum TextAlign { Start, Center, End }

/// <summary>Bold text in the middle of its box's height, wrapped and shrunk until it fits.</summary>
public sealed class Label : Graphic
{
    internal const float DefaultFontSize = 48;

    TextLayout? layout;

    public string Text { get; set; } = "";

    /// <summary>
    /// The line that <see cref="Text"/> is being typed towards. While the text is the beginning of it, the whole line is laid
    /// out and uncovered bit by bit, so that words do not jump and letters keep their joined forms.
    /// </summary>
    public string? Upcoming { get; set; }

    /// <summary>The largest size, in canvas units.</summary>
    public float FontSize { get; set; } = DefaultFontSize;

    public TextAlign Align { get; set; } = TextAlign.Center;
    public Color Outline { get; set; } = Color.Clear;

    /// <summary>Sets off what comes before the first line feed, since most scripts have no capitals to do that with.</summary>
    public Color? TitleColor { get; set; }

    /// <summary>The outline's thickness as a fraction of the font size.</summary>
    public float OutlineWidth { get; set; } = 0.1f;

    /// <summary>Says which forms Han characters take, for a text that is not in the language that the game is speaking.</summary>
    public bool? IsJapanese { get; set; }

    /// <summary>The size that the text came out at after shrinking.</summary>
    public float FittedSize => Layout.FontSize;

    /// <summary>The width of the longest line.</summary>
    public float FittedWidth => Layout.Width;

    /// <summary>The text as it was wrapped.</summary>
    public IEnumerable<string> Lines => Layout.Lines.Select(line => line.Text);

    /// <summary>The families of the fonts that the text is set in.</summary>
    public IEnumerable<string> FontFamilies => Layout.Runs.Select(run => run.Typeface.FamilyName).Distinct();

    /// <summary>Whether a character has no glyph in any of the shipped fonts.</summary>
    public bool LacksGlyphs => Layout.Runs.Exists(run => run.Glyphs.Contains((ushort)0));

    TextLayout Layout
    {
        get
        {
            var whole = Upcoming is not null && Upcoming.StartsWith(Text, StringComparison.Ordinal) ? Upcoming : Text;
            var japanese = IsJapanese ?? Fonts.PrefersJapanese();
            var request = new TextRequest(whole, Box.Size, FontSize, Align, japanese, TitleColor is not null);
            if (layout is not null && layout.Request == request)
                return layout;
            layout?.Dispose();
            return layout = new(request);
        }
    }

    protected internal override void OnDestroy()
    {
        layout?.Dispose();
        layout = null;
    }

    internal override void Draw(Painter painter)
    {
        if (Text.Length == 0)
            return;
        if (TitleColor is { } color && Layout.Title is { } title)
            Draw(painter, title, color with { A = color.A * Color.A });
        if (Layout.GlyphsUpTo(Text.Length) is { } glyphs)
            Draw(painter, glyphs, Color);
    }

    void Draw(Painter painter, SKTextBlob glyphs, Color fill)
    {
        var rect = Painter.RectOf(Box.Rect);
        var corner = new Vector2(rect.Left, rect.Top);
        if (Outline.A > 0)
        {
            // The outline sits a little low, which reads as depth.
            var thickness = OutlineWidth * FittedSize;
            var edge = Outline with { A = Outline.A * Color.A };
            painter.DrawText(glyphs, corner + new Vector2(0, thickness * 0.3f), edge, 2 * thickness);
        }
        painter.DrawText(glyphs, corner, fill);
    }
}

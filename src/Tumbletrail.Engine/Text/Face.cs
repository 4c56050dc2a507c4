using SkiaSharp;

namespace Tumbletrail.Engine;

/// <summary>One shipped font and the habits of the script it is for.</summary>
/// <param name="LineHeight">The distance between baselines, as a multiple of the font size.</param>
/// <param name="Scale">Enlarges a font whose letters are drawn small, so that one size looks alike in all scripts.</param>
internal sealed record Face(string File, float LineHeight, bool RightToLeft = false, float Scale = 1)
{
    readonly Lazy<SKTypeface?> typeface = new(() => SKTypeface.FromFile(Assets.PathOf($"Fonts/{File}.ttf")));

    /// <summary>Null when the build could not fetch the fonts.</summary>
    public SKTypeface? Typeface => typeface.Value;

    public bool Has(int codePoint)
    {
        if (Typeface is null)
            return false;
        using var font = new SKFont(Typeface);
        return font.ContainsGlyph(codePoint);
    }
}

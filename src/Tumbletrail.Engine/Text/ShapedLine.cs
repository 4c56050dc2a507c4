using System.Text.RegularExpressions;
using SkiaSharp;
using Topten.RichTextKit;

namespace Tumbletrail.Engine;

/// <summary>Glyphs of one font, each with its place and the index in the text of its first character.</summary>
internal sealed record GlyphRun(SKTypeface Typeface, float Size, ushort[] Glyphs, SKPoint[] Places, int[] Sources);

/// <summary>One line as the shaper sets it: joined, reordered and with its marks in place.</summary>
internal sealed partial class ShapedLine
{
    /// <summary>The shaper's measures grow with the size, so any will do for measuring.</summary>
    const float MeasuringSize = 100;

    readonly TextBlock block;

    /// <summary>The shaper counts code points: this is the index in the text of each, and then the text's length.</summary>
    readonly int[] indexes;

    public ShapedLine(string text, Face face, float size)
    {
        indexes = [.. Enumerable.Range(0, text.Length).Where(index => !char.IsLowSurrogate(text[index])), text.Length];
        block = new()
        {
            FontMapper = Fonts.Mapper,
            BaseDirection = face.RightToLeft ? TextDirection.RTL : TextDirection.LTR,
            Alignment = TextAlignment.Left,
        };

        // The shaper takes a run's script from its first letter, so Latin words get a font, and so a run, of their own.
        var parts = face == Fonts.Latin ? [text] : LatinWords().Split(text);
        foreach (var part in parts.Where(part => part.Length > 0))
        {
            var font = char.IsAsciiLetter(part[0]) ? Fonts.Latin : face;
            block.AddText(part, new Style { FontFamily = font.File, FontSize = size * font.Scale });
        }
    }

    public float Width => Runs.Sum(run => run.Width);

    IEnumerable<FontRun> Runs => block.Lines.SelectMany(line => line.Runs).Where(run => run.Glyphs.Length > 0);

    /// <summary>The width of a text before each of its indexes and at its end, in font sizes.</summary>
    public static float[] Offsets(string text, Face face)
    {
        var line = new ShapedLine(text, face, MeasuringSize);
        var offsets = new float[text.Length + 1];
        foreach (var run in line.Runs)
        {
            for (var point = run.Start; point < run.End; point++)
            {
                var advance = run.GetXCoordOfCodePointIndex(point + 1) - run.GetXCoordOfCodePointIndex(point);
                offsets[line.indexes[point + 1]] = (run.Direction == TextDirection.RTL ? -advance : advance) / MeasuringSize;
            }
        }
        for (var index = 1; index < offsets.Length; index++)
            offsets[index] += offsets[index - 1];
        return offsets;
    }

    /// <param name="start">Where the line begins in the whole text.</param>
    public IEnumerable<GlyphRun> PlacedAt(float left, float baseline, int start) => Runs.Select(run =>
    {
        var shift = new SKPoint(left - Runs.Min(any => any.XCoord), baseline - run.Line.YCoord - run.Line.BaseLine);
        return new GlyphRun(
            run.Typeface,
            run.Style.FontSize,
            run.Glyphs.ToArray(),
            [.. run.GlyphPositions.ToArray().Select(place => place + shift)],
            [.. run.Clusters.ToArray().Select(point => start + indexes[point])]);
    });

    [GeneratedRegex("([A-Za-z]+)")]
    private static partial Regex LatinWords();
}

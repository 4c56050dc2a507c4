using System.Text.RegularExpressions;
using SkiaSharp;
using Topten.RichTextKit;

namespace Tumbletrail.Engine;

/// <summary>Everything that a text's layout depends on.</summary>
internal readonly record struct TextRequest(string Text, Vector2 Room, float FontSize, TextAlign Align, bool PrefersJapanese);

/// <summary>A text shaped, wrapped and shrunk to its room, as glyphs measured from the room's upper left corner.</summary>
internal sealed partial class TextLayout : IDisposable
{
    const float SmallestSize = 10;
    const float ShrinkStep = 0.94f;

    // Where the baseline lies below a line's middle, as a fraction of the font size.
    const float BaselineDrop = 0.35f;

    readonly List<Run> runs = [];
    SKTextBlob? blob;
    int blobLength = -1;

    public TextLayout(TextRequest request)
    {
        Request = request;
        var face = Fonts.FaceFor(request.Text);
        for (FontSize = request.FontSize; ; FontSize *= ShrinkStep)
        {
            var block = Shape(face);
            if (FontSize * ShrinkStep >= SmallestSize && !Fits(block, face))
                continue;
            Collect(block, face);
            return;
        }
    }

    public TextRequest Request { get; }
    public float FontSize { get; }
    public bool LacksGlyphs => runs.Exists(run => run.Glyphs.Contains((ushort)0));

    /// <summary>The glyphs of the first <paramref name="length"/> UTF-16 units; null when there are none.</summary>
    public SKTextBlob? GlyphsUpTo(int length)
    {
        if (length == blobLength)
            return blob;
        blob?.Dispose();
        blobLength = length;

        var codePoints = Request.Text.Take(length).Count(unit => !char.IsHighSurrogate(unit));
        using var builder = new SKTextBlobBuilder();
        foreach (var run in runs)
        {
            var shown = Enumerable.Range(0, run.Glyphs.Length).Where(i => run.Clusters[i] < codePoints).ToArray();
            using var font = new SKFont(run.Typeface, FontSize) { Subpixel = true, Hinting = SKFontHinting.None, BaselineSnap = false };
            if (shown.Length > 0)
                builder.AddPositionedRun([.. shown.Select(i => run.Glyphs[i])], font, [.. shown.Select(i => run.Places[i])]);
        }
        return blob = builder.Build();
    }

    public void Dispose() => blob?.Dispose();

    [GeneratedRegex("([A-Za-z]+)")]
    private static partial Regex LatinWords();

    TextBlock Shape(Face face)
    {
        var block = new TextBlock
        {
            MaxWidth = Math.Max(Request.Room.X, 1),
            FontMapper = Fonts.Mapper,
            BaseDirection = face.RightToLeft ? TextDirection.RTL : TextDirection.LTR,
            Alignment = Request.Align switch
            {
                TextAlign.Center => TextAlignment.Center,
                TextAlign.End => face.RightToLeft ? TextAlignment.Left : TextAlignment.Right,
                _ => TextAlignment.Auto,
            },
        };

        // The shaper takes a run's script from its first letter, so Latin words get a font, and so a run, of their own.
        var parts = face == Fonts.Latin ? [Request.Text] : LatinWords().Split(Request.Text);
        foreach (var part in parts.Where(part => part.Length > 0))
        {
            var font = char.IsAsciiLetter(part[0]) ? Fonts.Latin : face;
            block.AddText(part, new Style { FontFamily = font.File, FontSize = FontSize });
        }
        return block;
    }

    bool Fits(TextBlock block, Face face) =>
        (1 + (block.Lines.Count - 1) * face.LineHeight) * FontSize <= Request.Room.Y
        && block.MeasuredWidth <= Request.Room.X + 1
        && (face.BreaksAnywhere || !SplitsAWord(block));

    /// <summary>The shaper cuts a word that is wider than the room; shrinking is the better way out.</summary>
    bool SplitsAWord(TextBlock block)
    {
        var characters = Request.Text.EnumerateRunes().ToArray();
        return block.Lines.Skip(1).Any(line =>
            line.Start > 0 && characters[line.Start - 1].Value is not (' ' or '\n' or '-' or '\u2014' or '\u200B'));
    }

    /// <summary>Lines are spaced by the script, not by the fonts' own metrics, which differ wildly.</summary>
    void Collect(TextBlock block, Face face)
    {
        var spacing = face.LineHeight * FontSize;
        var baseline = (Request.Room.Y - (block.Lines.Count - 1) * spacing) / 2 + BaselineDrop * FontSize;
        foreach (var line in block.Lines)
        {
            var shift = baseline - line.YCoord - line.BaseLine;
            foreach (var run in line.Runs.Where(run => run.RunKind != FontRunKind.TrailingWhitespace && run.Glyphs.Length > 0))
            {
                SKPoint[] places = [.. run.GlyphPositions.ToArray().Select(place => new SKPoint(place.X, place.Y + shift))];
                runs.Add(new(run.Typeface, run.Glyphs.ToArray(), places, run.Clusters.ToArray()));
            }
            baseline += spacing;
        }
    }

    sealed record Run(SKTypeface Typeface, ushort[] Glyphs, SKPoint[] Places, int[] Clusters);
}

using SkiaSharp;

namespace Tumbletrail.Engine;

/// <summary>Everything that a text's layout depends on.</summary>
internal readonly record struct TextRequest(
    string Text, Vector2 Room, float FontSize, TextAlign Align, bool PrefersJapanese, bool HasTitle);

/// <summary>A text wrapped and shrunk to its room, as glyphs measured from the room's upper left corner.</summary>
internal sealed class TextLayout : IDisposable
{
    const float SmallestSize = 10;
    const float ShrinkStep = 0.97f;

    /// <summary>How far a text gives way in size rather than have a word cut.</summary>
    const float ShrinkForWholeWords = 0.85f;

    // Where the baseline lies below a line's middle, as a fraction of the font size.
    const float BaselineDrop = 0.35f;

    readonly Face face;
    SKTextBlob? title;
    SKTextBlob? blob;
    int blobLength = -1;
    float? width;

    public TextLayout(TextRequest request)
    {
        Request = request;
        face = Fonts.FaceFor(request.Text, request.PrefersJapanese);
        var texts = request.Text.Split('\n');
        var paragraphs = Array.ConvertAll(texts, text => new Paragraph(text, face));
        var tidier = Array.ConvertAll(paragraphs, paragraph => paragraph.WithWordsKeptWhole());
        FontSize = LargestSize(paragraphs);
        if (LargestSize(tidier) is var size && size >= ShrinkForWholeWords * FontSize)
            (paragraphs, FontSize) = (tidier, size);

        var start = 0;
        foreach (var (paragraph, text) in paragraphs.Zip(texts))
        {
            Lines.AddRange(paragraph.Wrap(LineWidthAt(FontSize)).Select(line => (start + line.Start, line.Text)));
            start += text.Length + 1;
        }
    }

    public TextRequest Request { get; }
    public float FontSize { get; }
    public List<(int Start, string Text)> Lines { get; } = [];
    public List<GlyphRun> Runs => field ??= [.. Lines.SelectMany(Set)];

    public float Width => width ??= Lines.Select(line => new ShapedLine(line.Text, face, FontSize).Width).DefaultIfEmpty().Max();

    /// <summary>The glyphs before the first line feed; null when there is none.</summary>
    public SKTextBlob? Title => title ??= TitleLength > 0 ? Gather(0, TitleLength) : null;

    int TitleLength => Request.HasTitle ? Request.Text.IndexOf('\n') : 0;

    /// <summary>The glyphs of the first <paramref name="length"/> UTF-16 units, less the title; null for none.</summary>
    public SKTextBlob? GlyphsUpTo(int length)
    {
        if (length != blobLength)
        {
            blob?.Dispose();
            (blob, blobLength) = (Gather(TitleLength, length), length);
        }
        return blob;
    }

    public void Dispose()
    {
        title?.Dispose();
        blob?.Dispose();
    }

    float LineWidthAt(float size) => Math.Max(Request.Room.X, 1) / size;

    float LargestSize(Paragraph[] paragraphs)
    {
        var size = Request.FontSize;
        while (size * ShrinkStep >= SmallestSize && !Fits(paragraphs, size))
            size *= ShrinkStep;
        return size;
    }

    bool Fits(Paragraph[] paragraphs, float size)
    {
        var room = LineWidthAt(size);
        var lines = paragraphs.Sum(paragraph => paragraph.LinesIn(room));
        return paragraphs.All(it => it.WidestWord <= room) && (1 + (lines - 1) * face.LineHeight) * size <= Request.Room.Y;
    }

    /// <summary>Lines are spaced by the script, not by the fonts' own metrics, which differ wildly.</summary>
    IEnumerable<GlyphRun> Set((int Start, string Text) line, int row)
    {
        var shaped = new ShapedLine(line.Text, face, FontSize);
        var roomOnLeft = Request.Align == TextAlign.Center ? 0.5f : (Request.Align == TextAlign.End) == face.RightToLeft ? 0 : 1;
        var belowMiddle = (row - (Lines.Count - 1) / 2f) * face.LineHeight + BaselineDrop;
        var left = roomOnLeft * (Request.Room.X - shaped.Width);
        return shaped.PlacedAt(left, Request.Room.Y / 2 + belowMiddle * FontSize, line.Start);
    }

    SKTextBlob? Gather(int from, int to)
    {
        using var builder = new SKTextBlobBuilder();
        foreach (var run in Runs)
        {
            var shown = Enumerable.Range(0, run.Glyphs.Length)
                .Where(i => run.Sources[i] >= from && run.Sources[i] < to).ToArray();
            using var font = new SKFont(run.Typeface, run.Size);
            (font.Subpixel, font.Hinting, font.BaselineSnap) = (true, SKFontHinting.None, false);
            if (shown.Length > 0)
                builder.AddPositionedRun([.. shown.Select(i => run.Glyphs[i])], font, [.. shown.Select(i => run.Places[i])]);
        }
        return builder.Build();
    }
}

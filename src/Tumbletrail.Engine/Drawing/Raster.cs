using SkiaSharp;

namespace Tumbletrail.Engine;

/// <summary>A sprite's ready-made image for one surface.</summary>
internal sealed class Raster
{
    public Raster(SKImage image, Surface target)
    {
        Ink = InkOf(image);
        Image = target.Adopt(image);
    }

    public SKImage Image { get; }

    /// <summary>The part that is not transparent. Drawn turned or scaled, an empty pixel costs as much as any other.</summary>
    public SKRect Ink { get; }

    /// <summary>Whether the tint is in the pixels already, so that drawing must not apply it again.</summary>
    public bool IsTinted { get; init; }

    public long LastFrame { get; set; }

    /// <summary>What it holds of the budget for ready-made images.</summary>
    public long Bytes => Surface.BytesFor(Image.Width, Image.Height);

    /// <summary>A picture made to be laid on, cut down to its ink so that it is laid on whole; and where its corner went.</summary>
    public static (Raster Raster, Vector2 Corner) Cropped(SKImage image, Surface target, Vector2 corner)
    {
        var ink = SKRectI.Truncate(InkOf(image));
        if (ink.IsEmpty || (ink.Width == image.Width && ink.Height == image.Height) || image.Subset(ink) is not { } part)
            return (new(image, target), corner);
        image.Dispose();
        return (new(part, target), corner + new Vector2(ink.Left, ink.Top));
    }

    static SKRect InkOf(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        var pixels = pixmap.GetPixelSpan<uint>();
        var (left, top, right, bottom) = (image.Width, image.Height, 0, 0);
        for (var y = 0; y < image.Height; y++)
        {
            var row = pixels.Slice(y * image.Width, image.Width);
            if (row.IndexOfAnyExcept(0u) is not (>= 0 and var first))
                continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1));
            (top, bottom) = (Math.Min(top, y), y + 1);
        }

        // A clear pixel all round keeps the edges smooth.
        return SKRect.Intersect(new(left - 1, top - 1, right + 1, bottom + 1), SKRect.Create(image.Width, image.Height));
    }
}

using SkiaSharp;

namespace Tumbletrail.Engine;

/// <summary>Draws a large image on several cores at once, each drawing a band of its rows into the same pixels.</summary>
/// <remarks>
/// Anti-aliasing comes out a little differently on each side of a band's edge, so the bands are laid out by the image's
/// size alone: otherwise a machine with another number of cores would draw another picture.
/// </remarks>
internal static class Bands
{
    /// <summary>Fewer pixels than this are drawn more quickly by one core than handed out.</summary>
    const int PixelsPerBand = 25_000;

    /// <summary>Enough to keep the cores of most machines busy; every further band is another edge to draw across.</summary>
    const int MostBands = 16;

    /// <param name="draw">Draws the whole image; called on several threads at once, each clipped to its band.</param>
    /// <param name="cores">How many bands are drawn at once, which changes no pixel; all there are when null.</param>
    public static SKImage Rasterise(int width, int height, Action<SKCanvas> draw, int? cores = null)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        var bands = Math.Clamp(width * height / PixelsPerBand, 1, MostBands);
        Parallel.For(0, bands, new ParallelOptions { MaxDegreeOfParallelism = cores ?? -1 }, band =>
        {
            var (top, bottom) = (height * band / bands, height * (band + 1) / bands);
            // Each band sees the whole image's pixels, so that a shape falls on the same pixels as when drawn whole.
            using var surface = Surface.OverPixels(bitmap.GetPixels(), width, height, bitmap.RowBytes);
            surface.Canvas.ClipRect(SKRect.Create(0, top, width, bottom - top));
            surface.Canvas.Clear();
            draw(surface.Canvas);
        });
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>Whether every pixel of a picture in memory is opaque; false for none.</summary>
    public static bool IsOpaque(SKImage? image)
    {
        using var pixels = image?.PeekPixels();
        if (pixels is null)
            return false;
        // Alpha is the top byte of each pixel, whatever the order of the colours.
        foreach (var pixel in pixels.GetPixelSpan<uint>())
        {
            if (pixel < 0xff000000)
                return false;
        }
        return true;
    }
}

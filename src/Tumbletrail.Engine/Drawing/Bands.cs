using SkiaSharp;

namespace Tumbletrail.Engine;

/// <summary>Draws a large image on several cores at once, each drawing a band of its rows into the same pixels.</summary>
internal static class Bands
{
    /// <summary>Fewer pixels than this are drawn more quickly by one core than handed out.</summary>
    const int PixelsPerBand = 25_000;

    /// <param name="draw">Draws the whole image, with its top row at the height given; called on several threads at once.</param>
    public static SKImage Rasterise(int width, int height, Action<SKCanvas, int> draw)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        var bands = Math.Clamp(width * height / PixelsPerBand, 1, Environment.ProcessorCount);
        Parallel.For(0, bands, band =>
        {
            var (top, bottom) = (height * band / bands, height * (band + 1) / bands);
            var firstRow = bitmap.GetPixels() + top * bitmap.RowBytes;
            using var surface = Surface.OverPixels(firstRow, width, bottom - top, bitmap.RowBytes);
            surface.Canvas.Clear();
            draw(surface.Canvas, top);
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

using SkiaSharp;

namespace Tumbletrail.Engine;

/// <summary>Something to draw a frame on: a bitmap, a window's own pixels or its GL frame buffer.</summary>
public sealed class Surface : IDisposable
{
    const int PicturesKept = 8;

    readonly SKSurface surface;

    internal Surface(SKSurface? surface, int width, int height)
    {
        this.surface = surface ?? throw new InvalidOperationException($"No drawing surface of {width}x{height} is to be had.");
        (Width, Height) = (width, height);
    }

    public int Width { get; }
    public int Height { get; }

    internal GRContext? Context { get; init; }
    internal SKCanvas Canvas => surface.Canvas;

    /// <summary>The bytes of ready-made images worth keeping at this size: more than the fullest screen shows.</summary>
    internal long ImageBudget
    {
        get
        {
            var picture = Screen.Letterbox(new(Width, Height)).Size;
            return PicturesKept * BytesFor((int)picture.X, (int)picture.Y);
        }
    }

    /// <summary>What a picture of that many pixels holds in memory, with four bytes to a pixel.</summary>
    internal static long BytesFor(int width, int height) => (long)width * height * sizeof(uint);

    public static Surface Bitmap(int width, int height) => new(SKSurface.Create(InfoFor(width, height)), width, height);

    /// <summary>Draws straight into memory that holds blue, green, red and alpha bytes.</summary>
    public static Surface OverPixels(nint pixels, int width, int height, int rowBytes) =>
        new(SKSurface.Create(InfoFor(width, height), pixels, rowBytes), width, height);

    /// <summary>Fills the surface with one picture, as for a window's icon.</summary>
    public void Fill(Sprite sprite)
    {
        Canvas.Clear();
        sprite.DrawOutlines(Canvas, SKRect.Create(Width, Height), null);
    }

    /// <summary>Fills the surface with one picture made as a backdrop is, in bands drawn by that many cores at once.</summary>
    public void FillInBands(Sprite sprite, int cores)
    {
        using var image = sprite.Rasterise(Width, Height, cores);
        Replace(image);
    }

    /// <summary>Fills the surface with another one stretched smoothly over it, as a picture of the size before.</summary>
    public void Stretch(Surface other)
    {
        using var image = other.Snapshot();
        Replace(image, SKRect.Create(Width, Height), new SKSamplingOptions(SKFilterMode.Linear));
    }

    /// <summary>A copy of a rectangle of the surface, as a surface of its own.</summary>
    public Surface Part(int left, int top, int width, int height)
    {
        var part = Bitmap(width, height);
        using var image = Snapshot(SKRectI.Create(left, top, width, height));
        part.Replace(image);
        return part;
    }

    /// <summary>Puts the image in place of what the surface held there, its clear pixels as well.</summary>
    void Replace(SKImage image, SKRect? place = null, SKSamplingOptions? sampling = null)
    {
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        Canvas.DrawImage(image, place ?? SKRect.Create(image.Width, image.Height), sampling ?? SKSamplingOptions.Default, paint);
    }

    public Color PixelAt(int x, int y)
    {
        using var pixels = surface.PeekPixels();
        var pixel = pixels.GetPixelColorF(x, y);
        return new(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }

    /// <summary>How far another surface of the same size strays from this one, channel by channel.</summary>
    /// <param name="rounding">The most that a channel may differ by and still count as the same.</param>
    public PixelDifference Compare(Surface other, int rounding)
    {
        if ((other.Width, other.Height) != (Width, Height))
            throw new ArgumentException($"A {other.Width}x{other.Height} surface is no match for a {Width}x{Height} one.");
        using var mine = surface.PeekPixels();
        using var theirs = other.surface.PeekPixels();
        return PixelDifference.Between(mine.GetPixelSpan<uint>(), theirs.GetPixelSpan<uint>(), Width, rounding);
    }

    public void SavePng(string path) => File.WriteAllBytes(path, Png());

    public byte[] Png()
    {
        using var image = Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>A bitmap holding a picture read back from a PNG file's bytes.</summary>
    public static Surface FromPng(byte[] png)
    {
        using var image = SKImage.FromEncodedData(png)
            ?? throw new InvalidDataException("These bytes are no picture that can be read.");
        var surface = Bitmap(image.Width, image.Height);
        surface.Replace(image);
        return surface;
    }

    public void Dispose() => surface.Dispose();

    /// <summary>Takes over an image. For GL it becomes a texture alone, so that its pixels are not held twice.</summary>
    internal SKImage Adopt(SKImage image)
    {
        if (Context is null || image.ToTextureImage(Context) is not { } texture)
            return image;
        image.Dispose();
        return texture;
    }

    internal SKImage Snapshot() => surface.Snapshot();

    /// <summary>A copy of part of the surface, which holds none of the rest.</summary>
    internal SKImage Snapshot(SKRectI area) => surface.Snapshot(area);

    internal void Flush() => surface.Flush();

    static SKImageInfo InfoFor(int width, int height) => new(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
}


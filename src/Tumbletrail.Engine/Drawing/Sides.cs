using SkiaSharp;

namespace Tumbletrail.Engine;

/// <summary>
/// What a window wider or taller than the picture shows beside it: the scene's backdrop mirrored out from the picture's
/// edges, blurred and darkened, an image for each side at the window's own pixels, so that a frame only copies them.
/// </summary>
internal static class Sides
{
    /// <summary>Rows of the picture in the small image that is blurred, which loses any finer detail anyway.</summary>
    const int Detail = 160;

    /// <summary>How far the blur spreads, in those rows.</summary>
    const float Blur = 3.5f;

    /// <summary>What is left of the backdrop's own colours, the rest going to the bars', so that the sides draw no eye.</summary>
    const float Light = 0.38f;

    /// <summary>The shade that the picture casts on the sides, and how far it reaches, in parts of its height.</summary>
    const float ShadeAlpha = 0.6f, ShadeReach = 0.04f;

    /// <summary>How much darker still the window's far edges get.</summary>
    const float EdgeDark = 0.45f;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    /// <summary>A picture drawn much smaller is averaged over, rather than sampled here and there.</summary>
    public static readonly SKSamplingOptions Shrinking = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>The places of the sides of a window, left and right or top and bottom; none where the picture fills it.</summary>
    public static SKRectI[] Places(Vector2 window, Bounds picture)
    {
        var (width, height) = ((int)window.X, (int)window.Y);
        var (left, top, right, bottom) = ((int)picture.Min.X, (int)picture.Min.Y, (int)picture.Max.X, (int)picture.Max.Y);
        SKRectI[] sides = width - (right - left) >= height - (bottom - top)
            ? [new(0, 0, left, height), new(right, 0, width, height)]
            : [new(0, 0, width, top), new(0, bottom, width, height)];
        return Array.FindAll(sides, side => side.Width > 0 && side.Height > 0);
    }

    /// <summary>The size that a backdrop is drawn at, before it is blurred: the picture's, made small.</summary>
    public static Vector2 BackdropSize(Bounds picture) => Vector2.Max(Ceiling(picture.Size / Shrink(picture)), Vector2.One);

    /// <summary>Draws a backdrop at that size over the bars' colour, which shows through wherever it is clear.</summary>
    public static SKImage Backdrop(Vector2 size, SKColor bars, Action<SKCanvas, SKRect> draw)
    {
        using var surface = Surface.Bitmap((int)size.X, (int)size.Y);
        surface.Canvas.Clear(bars);
        draw(surface.Canvas, SKRect.Create(size.X, size.Y));
        return surface.Snapshot();
    }

    /// <summary>Makes the images of the sides from a backdrop drawn small, from which alone it draws.</summary>
    public static SKImage[] Make(Vector2 window, Bounds picture, SKRectI[] places, SKColor bars, SKImage backdrop)
    {
        var shrink = Shrink(picture);
        using var small = Blurred(window, picture, places, shrink, bars, backdrop);
        return Array.ConvertAll(places, place => Bands.Rasterise(place.Width, place.Height, canvas =>
        {
            canvas.Translate(-place.Left, -place.Top);
            canvas.DrawImage(small, SKRect.Create(small.Width * shrink, small.Height * shrink), Smooth);
        }));
    }

    /// <summary>Window pixels to one of the small image that is blurred.</summary>
    static float Shrink(Bounds picture) => picture.Size.Y / Detail;

    /// <summary>
    /// The window at a small size: the backdrop in the picture's place, mirrored from there out to the edges, so that each
    /// side goes on from the edge of the picture beside it, then blurred, darkened and shaded, all of which is smooth
    /// enough to be stretched to the window's pixels.
    /// </summary>
    static SKImage Blurred(Vector2 window, Bounds picture, SKRectI[] places, float shrink, SKColor bars, SKImage drawn)
    {
        // A margin that the blur reaches into, so that the window's edges blur as the rest does.
        var margin = (int)MathF.Ceiling(3 * Blur);
        var whole = Ceiling(window / shrink);
        using var mirrored = Surface.Bitmap((int)whole.X + 2 * margin, (int)whole.Y + 2 * margin);
        var corner = picture.Min / shrink + new Vector2(margin);
        var fit = SKMatrix.CreateScaleTranslation(picture.Size.X / shrink / drawn.Width, picture.Size.Y / shrink / drawn.Height,
            corner.X, corner.Y);
        using (var tiles = drawn.ToShader(SKShaderTileMode.Mirror, SKShaderTileMode.Mirror, Shrinking, fit))
        using (var paint = new SKPaint { Shader = tiles })
            mirrored.Canvas.DrawPaint(paint);
        using var spread = mirrored.Snapshot();

        using var blurred = Surface.Bitmap((int)whole.X, (int)whole.Y);
        using (var blur = new SKPaint { ImageFilter = SKImageFilter.CreateBlur(Blur, Blur) })
            blurred.Canvas.DrawImage(spread, -margin, -margin, SKSamplingOptions.Default, blur);
        blurred.Canvas.DrawColor(bars.WithAlpha((byte)MathF.Round(255 * (1 - Light))), SKBlendMode.SrcOver);
        blurred.Canvas.Scale(1 / shrink);
        foreach (var place in places)
            Shade(blurred.Canvas, window, picture, place);
        return blurred.Snapshot();
    }

    /// <summary>The shade that the picture casts over a side, and the darker far edge of the window.</summary>
    static void Shade(SKCanvas canvas, Vector2 window, Bounds picture, SKRectI place)
    {
        // From the picture's edge outwards, along the side's short way.
        var across = place.Width < window.X;
        var (edge, far) = across
            ? place.Left == 0 ? (new SKPoint(picture.Min.X, 0), new SKPoint(0, 0)) : (new(picture.Max.X, 0), new(window.X, 0))
            : place.Top == 0 ? (new SKPoint(0, picture.Min.Y), new SKPoint(0, 0)) : (new(0, picture.Max.Y), new(0, window.Y));
        var length = Math.Max(1, SKPoint.Distance(edge, far));
        var fade = Math.Min(1, picture.Size.Y * ShadeReach / length);
        using var shade = SKShader.CreateLinearGradient(edge, far,
            [SKColors.Black.WithAlpha((byte)(255 * ShadeAlpha)), SKColors.Transparent, SKColors.Transparent], [0, fade, 1],
            SKShaderTileMode.Clamp);
        using var dark = SKShader.CreateLinearGradient(edge, far,
            [SKColors.Transparent, SKColors.Black.WithAlpha((byte)(255 * EdgeDark))], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = dark };
        canvas.DrawRect(place, paint);
        paint.Shader = shade;
        canvas.DrawRect(place, paint);
    }

    static Vector2 Ceiling(Vector2 size) => new(MathF.Ceiling(size.X), MathF.Ceiling(size.Y));
}

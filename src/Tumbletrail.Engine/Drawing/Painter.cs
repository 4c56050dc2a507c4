using SkiaSharp;

namespace Tumbletrail.Engine;

/// <summary>How a button's state colours everything inside it.</summary>
internal enum Shade { None, Pressed, Disabled }

/// <summary>Draws in a node's own coordinates, with y upwards, under the shading of its ancestors.</summary>
internal sealed partial class Painter(RasterCache rasters) : IDisposable
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);
    static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    readonly Dictionary<(SKColor, Shade), SKColorFilter> filters = [];
    readonly SKPaint paint = new();
    Matrix3x2 matrix;
    SKCanvas canvas = null!;

    /// <summary>Pixels to one unit of the space being drawn, the world or the canvas.</summary>
    public Vector2 PixelsPerUnit { get; set; }

    public Painting Painting { get; private set; }

    public Shade Shade { get; set; }

    /// <summary>
    /// The canvas under the primitives, which alone reach it. While they note, there is none: what drew round them would
    /// be missing from the note, and so from what tells that a kept picture no longer stands for its owner.
    /// </summary>
    SKCanvas Canvas => Painting != Painting.Noting ? canvas
        : throw new InvalidOperationException("Something drew round the painter's primitives while they noted what they draw.");

    /// <summary>From the coordinates about to be drawn in to pixels. Skia's y runs down, hence the flip.</summary>
    public Matrix3x2 Matrix
    {
        get => matrix;
        set
        {
            matrix = value;
            if (Painting == Painting.Noting)
                return;
            var m = FlipY * value;
            Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        }
    }

    public static SKRect RectOf(Bounds bounds) => new(bounds.Min.X, -bounds.Max.Y, bounds.Max.X, -bounds.Min.Y);

    public void Fill(Bounds place, Color color, Blend blend)
    {
        if (recording is { } look)
            Note(look, place, blend, color.A).Add(color);
        else
            Canvas.DrawRect(RectOf(place), PaintFor(color, blend));
    }

    /// <param name="snap">Whether to land on whole pixels, which is sharper and quicker but makes slow movement jerky.</param>
    public void Draw(Sprite sprite, Bounds place, Vector2 restingSize, Color tint, Blend blend, bool snap)
    {
        if (recording is { } look)
        {
            Note(look, place, blend, tint.A).Add(sprite);
            look.Add(restingSize * PixelsPerUnit);
            look.Add(tint);
            look.Add(snap ? 1 : 0);
            return;
        }
        if (Painting == Painting.Scenery)
        {
            var plain = tint == Color.White && blend == Blend.Normal;
            sprite.DrawOutlines(Canvas, RectOf(place), plain ? null : TintFor(tint, blend));
            return;
        }

        var colour = FilterFor((tint with { A = 1 }).ToSkia());
        var raster = rasters.Get(sprite, restingSize * PixelsPerUnit, colour);
        if (rasters.Gathers)
            return;
        var paint = Prepare(Color.White with { A = tint.A }, raster.IsTinted ? null : colour, blend);
        var image = raster.Image;
        var pixels = place.Transformed(matrix);
        var upright = matrix is { M12: 0, M21: 0, M11: > 0, M22: < 0 };
        if (snap && upright && Math.Abs(pixels.Size.X - image.Width) < 1 && Math.Abs(pixels.Size.Y - image.Height) < 1)
        {
            Lay(raster, new(MathF.Round(pixels.Min.X), MathF.Round(pixels.Min.Y)), paint);
            Matrix = matrix;
        }
        else
        {
            var whole = RectOf(place);
            var fit = SKMatrix.CreateScaleTranslation(
                whole.Width / image.Width, whole.Height / image.Height, whole.Left, whole.Top);
            Canvas.DrawImage(image, raster.Ink, fit.MapRect(raster.Ink), Smooth, paint);
        }
    }

    public void Draw(SKImage image, Bounds place, Color tint)
    {
        if (recording is { } look)
        {
            Note(look, place, Blend.Normal, tint.A).Add(image);
            look.Add(tint);
        }
        else
            Canvas.DrawImage(image, RectOf(place), Smooth, TintFor(tint, Blend.Normal));
    }

    /// <summary>Text set in glyphs, with its upper left corner there; a stroke draws its outline that thick.</summary>
    public void DrawText(SKTextBlob glyphs, Vector2 corner, Color color, float stroke = 0)
    {
        if (recording is { } look)
        {
            // The glyphs' bounds are their font's, which holds every mark that the stroke then thickens.
            var ink = glyphs.Bounds;
            var reach = new Bounds(new(ink.Left, -ink.Bottom), new(ink.Right, -ink.Top)).Grown(stroke);
            Note(look, new(reach.Min + corner * new Vector2(1, -1), reach.Max + corner * new Vector2(1, -1)), Blend.Normal, color.A)
                .Add(glyphs);
            look.Add(color);
            look.Add(stroke);
            return;
        }

        var paint = PaintFor(color);
        paint.IsAntialias = true;
        if (stroke > 0)
            (paint.Style, paint.StrokeWidth, paint.StrokeJoin) = (SKPaintStyle.Stroke, stroke, SKStrokeJoin.Round);
        Canvas.DrawText(glyphs, corner.X, corner.Y, paint);
    }

    /// <summary>Strokes or fills a path with a paint from <see cref="PaintFor"/>.</summary>
    /// <remarks>A path is made anew for each frame, so what draws one is told apart from its last look and never kept.</remarks>
    public void DrawPath(SKPath path, SKPaint paint)
    {
        if (recording is { } look)
            look.Loosen();
        else
            Canvas.DrawPath(path, paint);
    }

    /// <summary>Lays an image on pixel for pixel with its upper left corner on that pixel, skipping its empty margins.</summary>
    public void Lay(Raster raster, Vector2 corner, SKPaint? paint = null)
    {
        var (image, ink) = (raster.Image, raster.Ink);
        ToPixels();
        // Copied whole, an image takes the quickest way there is; a part of one is looked up pixel by pixel.
        if (ink.Width == image.Width && ink.Height == image.Height)
            Canvas.DrawImage(image, corner.X, corner.Y, Exact, paint);
        else
            Canvas.DrawImage(image, ink, SKRect.Create(corner.X + ink.Left, corner.Y + ink.Top, ink.Width, ink.Height), Exact, paint);
    }

    public void DrawSliced(Sprite sprite, Bounds place, Vector2 border, Color tint)
    {
        if (recording is { } look)
        {
            Note(look, place, Blend.Normal, tint.A).Add(sprite);
            look.Add(border);
            look.Add(tint);
            look.Add(PixelsPerUnit);
            return;
        }

        // A box smaller than the picture gets smaller corners; a picture sliced only across keeps its proportions.
        var fit = place.Size / sprite.Size;
        var zoom = border.Y == 0 ? fit.Y : Math.Min(1, Math.Min(fit.X, fit.Y));
        var image = Raster(sprite, sprite.Size * zoom);
        if (rasters.Gathers)
            return;
        var edge = Vector2.Round(border / sprite.Size * new Vector2(image.Width, image.Height));
        var middle = new SKRectI((int)edge.X, (int)edge.Y, image.Width - (int)edge.X, image.Height - (int)edge.Y);

        // The corners are laid at the pixel size of the image they come from. A stand-in of the size before is drawn in
        // pixels scaled by as much as it is short of the image asked for, so that its corners grow with the rest.
        var asked = RasterCache.SizeFor(sprite.Size * zoom * PixelsPerUnit);
        var stretch = asked / new Vector2(image.Width, image.Height);
        var outer = matrix;
        Matrix = Matrix3x2.CreateScale(stretch / PixelsPerUnit) * outer;
        var pixels = RectOf(new(place.Min * PixelsPerUnit / stretch, place.Max * PixelsPerUnit / stretch));
        Canvas.DrawImageNinePatch(image, middle, pixels, SKFilterMode.Linear, TintFor(tint, Blend.Normal));
        Matrix = outer;
    }

    /// <summary>What is drawn until <see cref="Restore"/> becomes one picture, which is then laid on that faintly.</summary>
    public void BeginFade(Bounds pixels, float alpha)
    {
        if (recording is { } look)
        {
            look.Layer(alpha);
            look.Add(pixels.Min);
            look.Add(pixels.Max);
            look.Add(alpha);
            return;
        }
        ToPixels();
        var area = new SKRect(pixels.Min.X, pixels.Min.Y, pixels.Max.X, pixels.Max.Y);
        Canvas.SaveLayer(area, Prepare(Color.White with { A = alpha }, null, Blend.Normal));
    }

    /// <summary>Cuts off what is drawn until <see cref="Restore"/> beyond a rectangle in the present coordinates.</summary>
    public void Clip(Bounds place)
    {
        if (recording is { } look)
        {
            Note(look, place, Blend.Normal, inks: false);
            return;
        }
        Canvas.Save();
        Canvas.ClipRect(RectOf(place));
    }

    /// <summary>Lets what follows be drawn in the screen's own pixels.</summary>
    void ToPixels() => Canvas.ResetMatrix();

    /// <summary>Ends the last fade or clip.</summary>
    public void Restore()
    {
        if (recording is { } look)
            look.Add(float.MaxValue);
        else
            Canvas.Restore();
    }

    public SKImage Raster(Sprite sprite, Vector2 size) => rasters.Get(sprite, size * PixelsPerUnit).Image;

    /// <summary>The shared paint, set up to fill with a colour.</summary>
    public SKPaint PaintFor(Color color, Blend blend = Blend.Normal) => Prepare(color, FilterFor(SKColors.White), blend);

    public void Dispose()
    {
        ForgetKept();
        paint.Dispose();
        foreach (var filter in filters.Values)
            filter.Dispose();
    }

    SKPaint TintFor(Color tint, Blend blend) =>
        Prepare(Color.White with { A = tint.A }, FilterFor((tint with { A = 1 }).ToSkia()), blend);

    SKPaint Prepare(Color color, SKColorFilter? filter, Blend blend)
    {
        paint.Reset();
        paint.Color = color.ToSkia();
        paint.ColorFilter = filter;
        paint.BlendMode = blend switch
        {
            Blend.Add => SKBlendMode.Plus,
            Blend.Multiply => SKBlendMode.Multiply,
            Blend.Brighten => SKBlendMode.ColorDodge,
            _ => SKBlendMode.SrcOver,
        };
        return paint;
    }

    SKColorFilter? FilterFor(SKColor tint)
    {
        if (tint == SKColors.White && Shade == Shade.None)
            return null;
        if (filters.TryGetValue((tint, Shade), out var filter))
            return filter;

        var scale = new Vector3(tint.Red, tint.Green, tint.Blue) / 255 * (Shade == Shade.None ? 1 : 0.85f);
        var colour = Shade == Shade.Disabled ? 0.1f : 1;
        var grey = new Vector3(0.3f, 0.59f, 0.11f) * (1 - colour);
        var r = (grey + Vector3.UnitX * colour) * scale;
        var g = (grey + Vector3.UnitY * colour) * scale;
        var b = (grey + Vector3.UnitZ * colour) * scale;
        return filters[(tint, Shade)] =
            SKColorFilter.CreateColorMatrix([r.X, r.Y, r.Z, 0, 0, g.X, g.Y, g.Z, 0, 0, b.X, b.Y, b.Z, 0, 0, 0, 0, 0, 1, 0]);
    }
}

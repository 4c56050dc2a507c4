using SkiaSharp;

namespace Tumbletrail.Engine;

/// <summary>One pass of paint along a line.</summary>
/// <param name="Width">A multiple of the line's own width.</param>
public sealed record Stroke(float Width, Color Color)
{
    /// <summary>Tiled over the stroke at its natural size.</summary>
    public Sprite? Texture { get; init; }

    /// <summary>World units to shift the stroke by, as for a shadow.</summary>
    public Vector2 Offset { get; init; }

    /// <summary>World units of softness at the edges; too slow for anything but scenery.</summary>
    public float Blur { get; init; }
}

/// <summary>A line through points in the world, painted in strokes from first to last.</summary>
public sealed class LineDisplay(params Stroke[] strokes) : WorldDrawable
{
    public List<Vector3> Points { get; } = [];
    public float Width { get; set; } = 1;

    internal override void Draw(Painter painter, Bounds visible, Matrix3x2 view)
    {
        if (Points.Count < 2)
            return;
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. Points.Select(point => new SKPoint(point.X, -point.Y))], close: false);
        using var path = builder.Detach();
        foreach (var stroke in strokes)
        {
            painter.Matrix = Matrix3x2.CreateTranslation(stroke.Offset) * view;
            using var texture = stroke.Texture is null ? null : Tile(painter, stroke.Texture);
            using var blur = stroke.Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, stroke.Blur) : null;
            var paint = painter.PaintFor(stroke.Color with { A = stroke.Color.A * Color.A }, Blend);
            (paint.IsStroke, paint.IsAntialias, paint.StrokeWidth) = (true, true, stroke.Width * Width);
            (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
            (paint.Shader, paint.MaskFilter) = (texture, blur);
            painter.DrawPath(path, paint);
        }
    }

    static SKShader Tile(Painter painter, Sprite texture)
    {
        var size = texture.Size / Screen.UnitsPerWorldUnit;
        var image = painter.Raster(texture, size);
        var fit = SKMatrix.CreateScale(size.X / image.Width, size.Y / image.Height);
        return image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear), fit);
    }
}

namespace Tumbletrail.Engine;

internal sealed partial class Painter
{
    readonly KeptPictures<object, KeptSprite> keptSprites = new();

    /// <summary>
    /// Draws a sprite that its owner may show the same way for many frames. Turned, it is the slowest thing to draw on the
    /// processor; once it has held still it is drawn into a picture at that angle, which is then laid on pixel for pixel.
    /// </summary>
    public void DrawSteady(object owner, Sprite sprite, Bounds place, Vector2 restingSize, Color tint, Blend blend)
    {
        var turned = matrix.M12 != 0 || matrix.M21 != 0;
        if (!turned || blend != Blend.Normal || Baking || rasters.Target.Context is not null)
        {
            Draw(sprite, place, restingSize, tint, blend, snap: false);
            return;
        }

        var entry = keptSprites.For(owner);
        var look = new SpriteLook(sprite, matrix, place, restingSize, tint, PixelsPerUnit);
        if (look != entry.Look)
            (entry.Look, entry.Steady) = (look, 0);
        else if (entry.Raster is null)
            entry.Steady++;
        else
        {
            LayKept(entry);
            return;
        }

        entry.Forget();
        if (entry.Steady + 1 >= KeptPicture.SteadyFrames && Bake(entry))
            LayKept(entry);
        else
            Draw(sprite, place, restingSize, tint, blend, snap: false);
    }

    /// <summary>Drops the pictures of sprites that this frame did not draw.</summary>
    public void EndFrame() => keptSprites.EndFrame();

    /// <summary>Draws the sprite into a picture of the whole pixels that it reaches, so that laying it on moves nothing.</summary>
    bool Bake(KeptSprite entry)
    {
        var (sprite, drawn, place, restingSize, tint, _) = entry.Look!.Value;
        // Smoothing reaches a pixel beyond the edges.
        var reach = place.Transformed(drawn);
        var clip = Canvas.DeviceClipBounds;
        var limit = new Bounds(new(clip.Left, clip.Top), new(clip.Right, clip.Bottom));
        if (KeptPicture.WholePixels(new(reach.Min - Vector2.One, reach.Max + Vector2.One), limit) is not { } pixels)
            return false;

        using var bitmap = Surface.Bitmap((int)pixels.Size.X, (int)pixels.Size.Y);
        var screen = Canvas;
        Canvas = bitmap.Canvas;
        Matrix = drawn * Matrix3x2.CreateTranslation(-pixels.Min);
        Draw(sprite, place, restingSize, tint, Blend.Normal, snap: false);
        Canvas = screen;
        Matrix = drawn;
        entry.Keep(bitmap, rasters.Target, pixels);
        return true;
    }

    void LayKept(KeptSprite entry)
    {
        Lay(entry.Raster!, entry.Corner);
        Matrix = entry.Look!.Value.Matrix;
    }

    readonly record struct SpriteLook(
        Sprite Sprite, Matrix3x2 Matrix, Bounds Place, Vector2 RestingSize, Color Tint, Vector2 PixelsPerUnit);

    /// <summary>A sprite's picture at one angle, and how it was drawn.</summary>
    sealed class KeptSprite : KeptPicture
    {
        public SpriteLook? Look { get; set; }
    }
}

namespace Tumbletrail.Engine;

internal sealed partial class Renderer
{
    readonly KeptPictures<Box, KeptBox> kept = new();
    Surface target = null!;
    Bounds picture;
    bool keeping;

    /// <summary>A graphics card draws the pictures as quickly as it would lay one on, so only the processor keeps them.</summary>
    bool CanKeep => target.Context is null && !keeping;

    void BeginKeeping(Surface surface, Bounds letterbox) => (target, picture) = (surface, letterbox);

    void DrawKept(Box box, Matrix3x2 parentMatrix)
    {
        var entry = kept.For(box);
        entry.Scratch.Clear();
        Describe(box, parentMatrix, entry.Scratch);
        if (entry.Raster is not null && entry.Scratch.Matches(entry.Baked))
        {
            LayOn(entry);
            return;
        }

        entry.Forget();
        entry.Steady = entry.Scratch.Matches(entry.Previous) ? entry.Steady + 1 : 0;
        (entry.Previous, entry.Scratch) = (entry.Scratch, entry.Previous);
        if (entry.Steady + 1 >= KeptPicture.SteadyFrames && Bake(box, parentMatrix, entry))
            LayOn(entry);
        else
            DrawBoxItself(box, parentMatrix);
    }

    /// <summary>Draws the box into a picture of the whole pixels that it reaches, so that laying it on moves nothing.</summary>
    bool Bake(Box box, Matrix3x2 parentMatrix, KeptBox entry)
    {
        if (KeptPicture.WholePixels(ReachOf(box, box.LocalMatrix * parentMatrix), picture) is not { } pixels)
            return false;

        using var bitmap = Surface.Bitmap((int)pixels.Size.X, (int)pixels.Size.Y);
        var (screen, shade) = (painter.Canvas, painter.Shade);
        (painter.Canvas, keeping) = (bitmap.Canvas, true);
        DrawBoxItself(box, parentMatrix * Matrix3x2.CreateTranslation(-pixels.Min));
        (painter.Canvas, painter.Shade, keeping) = (screen, shade, false);

        entry.Keep(bitmap, target, pixels);
        (entry.Baked, entry.Previous) = (entry.Previous, entry.Baked);
        entry.Steady = 0;
        return true;
    }

    void LayOn(KeptBox entry) => painter.Lay(entry.Raster!, entry.Corner);

    /// <summary>Records what <see cref="DrawBoxItself"/> would draw, in the order that it would.</summary>
    void Describe(Box box, Matrix3x2 parentMatrix, Look look)
    {
        var shade = painter.Shade;
        var (matrix, alpha) = Styled(box, parentMatrix);
        look.Add(matrix);
        look.Add(box.Rect.Min);
        look.Add(box.Rect.Max);
        look.Add(new Vector2(alpha, (float)painter.Shade));
        look.Add(box.Clips ? 1 : 0);
        if (alpha > 0 && matrix.GetDeterminant() != 0)
        {
            for (var i = 0; i < box.Components.Count; i++)
            {
                if (!IsShown(box.Components[i], out var graphic))
                    continue;
                look.Add(graphic);
                Log.Guard((graphic, look), static it => it.graphic.Describe(it.look));
            }
            for (var i = 0; i < box.Children.Count; i++)
            {
                if (box.Children[i] is not Box { IsLive: true } child)
                    continue;
                look.Add(child);
                Describe(child, matrix, look);
            }
        }
        painter.Shade = shade;
    }

    /// <summary>A box's picture, and the looks that decide whether it still stands for the box.</summary>
    sealed class KeptBox : KeptPicture
    {
        public Look Baked { get; set; } = new();
        public Look Previous { get; set; } = new();
        public Look Scratch { get; set; } = new();
    }
}

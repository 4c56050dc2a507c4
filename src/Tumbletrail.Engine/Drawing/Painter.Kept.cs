using SkiaSharp;

namespace Tumbletrail.Engine;

// Keeping: what held still is drawn once into a picture, which is laid on in its place for as long as it would look the same.
internal sealed partial class Painter
{
    static readonly Action<Painter, (Sprite, Bounds, Vector2, Color, Blend)> DrawSmooth =
        static (painter, it) => painter.Draw(it.Item1, it.Item2, it.Item3, it.Item4, it.Item5, snap: false);

    KeptPictures? kept;

    /// <summary>Where the primitives note what they would draw, while <see cref="Painting"/> is noting.</summary>
    Look? recording;

    KeptPictures Kept => kept ??= new(rasters);

    /// <summary>Off, every frame is drawn afresh, and the kept pictures are let go with their share of the budget.</summary>
    public bool Keeps
    {
        get;
        set
        {
            field = value;
            if (!value)
                ForgetKept();
        }
    } = true;

    /// <summary>
    /// A graphics card draws as quickly as it would lay a picture on, so only the processor keeps them; and only while
    /// drawing to the screen, since whatever else is being drawn is itself drawn once or only noted; and never of images
    /// that stand in for others.
    /// </summary>
    bool CanKeep => Keeps && Painting == Painting.Keeping && rasters.Target.Context is null && !rasters.Stretches;

    /// <summary>Starts a frame on the screen's canvas, keeping or drawing everything afresh.</summary>
    public void BeginFrame(SKCanvas screen, Painting painting)
    {
        if (painting is not (Painting.Keeping or Painting.Afresh))
            throw new ArgumentException($"A frame is drawn to the screen, not {painting}.", nameof(painting));
        (canvas, Painting, recording) = (screen, painting, null);
    }

    /// <summary>
    /// Draws what the owner draws, from a picture of it once it has looked the same for
    /// <see cref="KeptPicture.SteadyFrames"/> frames in a row. Whether it still does is told by noting what it would draw:
    /// the very calls that draw it, so that nothing it is drawn from can be missed.
    /// </summary>
    public void Keep<TState>(object owner, TState state, Action<Painter, TState> draw)
    {
        if (!CanKeep)
        {
            draw(this, state);
            return;
        }

        var entry = Kept.For(owner);
        Note(entry.Next, state, draw);
        var steady = entry.Settle(rasters);
        if (steady && (entry.Raster is not null
            || (entry.Steady >= KeptPicture.SteadyFrames && Kept.MayBake && Bake(entry, state, draw))))
        {
            var before = matrix;
            Kept.CountLaid();
            Lay(entry.Raster!, entry.Corner);
            Matrix = before;
        }
        else
            draw(this, state);
    }

    /// <summary>
    /// Draws a sprite that its owner may show the same way for many frames. Turned, it is the slowest thing to draw on the
    /// processor, so it is kept at its angle.
    /// </summary>
    public void DrawSteady(object owner, Sprite sprite, Bounds place, Vector2 restingSize, Color tint, Blend blend)
    {
        var it = (sprite, place, restingSize, tint, blend);
        if (matrix.M12 != 0 || matrix.M21 != 0)
            Keep(owner, it, DrawSmooth);
        else
            DrawSmooth(this, it);
    }

    /// <summary>Drops the pictures of what this frame did not draw; a frame drawn afresh leaves them all as they were.</summary>
    public void EndFrame()
    {
        if (Painting == Painting.Keeping)
            kept?.EndFrame();
    }

    public void ForgetKept() => kept?.Clear();

    public KeptTally KeptTally => kept?.Tally ?? default;

    /// <summary>Draws onto another canvas, laid out as the screen is, in another way.</summary>
    public void Aside<TState>(SKCanvas other, Painting painting, TState state, Action<Painter, TState> draw)
    {
        var (screen, was, before, shade) = (canvas, Painting, matrix, Shade);
        (canvas, Painting) = (other, painting);
        try
        {
            Matrix = before;
            draw(this, state);
        }
        finally
        {
            // The screen's canvas was not drawn on, so its matrix still stands.
            (canvas, Painting, matrix, Shade) = (screen, was, before, shade);
        }
    }

    void Note<TState>(Look look, TState state, Action<Painter, TState> draw)
    {
        var (before, shade, was) = (matrix, Shade, Painting);
        look.Clear();
        var clip = Canvas.DeviceClipBounds;
        look.Add(new Vector2(clip.Left, clip.Top));
        look.Add(new Vector2(clip.Right, clip.Bottom));
        (recording, Painting) = (look, Painting.Noting);
        try
        {
            draw(this, state);
        }
        finally
        {
            (recording, Painting) = (null, was);
            (matrix, Shade) = (before, shade);
        }
    }

    /// <summary>
    /// What every primitive notes: how faintly, where it draws and how large, under which shading, and the pixels that its
    /// ink may touch.
    /// </summary>
    Look Note(Look look, Bounds place, Blend blend, float alpha = 1, bool inks = true)
    {
        look.Layer(alpha);
        look.Add(matrix);
        look.Add((float)Shade);
        look.Add(place.Min);
        look.Add(place.Max);
        if (blend != Blend.Normal)
            look.Loosen();
        // Smoothing reaches a pixel beyond the edges.
        if (inks)
            look.Include(place.Transformed(matrix).Grown(1));
        return look;
    }

    /// <summary>
    /// Draws into a picture of the whole pixels that the last look reached. A picture that cannot be made, having nothing
    /// to show or no room, leaves the frame's count and the budget as they were.
    /// </summary>
    bool Bake<TState>(KeptPicture entry, TState state, Action<Painter, TState> draw)
    {
        var clip = Canvas.DeviceClipBounds;
        var limit = new Bounds(new(clip.Left, clip.Top), new(clip.Right, clip.Bottom));
        if (entry.Last.Reach is not { } reach || WholePixels(reach, limit) is not { } pixels
            || Kept.Scratch(limit.Max) is not { } scratch)
            return false;
        var (width, height) = ((int)pixels.Size.X, (int)pixels.Size.Y);
        var reserved = Surface.BytesFor(width, height);
        if (!rasters.Reserve(reserved))
            return false;

        Raster raster;
        Vector2 corner;
        var bitmap = scratch.Canvas;
        var saved = bitmap.Save();
        try
        {
            // Drawn where it stands on the screen, it is sampled at the very points that the screen is. Moved to a corner
            // of its own, a sprite stretched from the inked part of its image is sampled a little off here and there, which
            // at a hard edge within it shows by several steps.
            var area = SKRectI.Create((int)pixels.Min.X, (int)pixels.Min.Y, width, height);
            bitmap.ResetMatrix();
            bitmap.ClipRect(area);
            bitmap.Clear();
            Aside(bitmap, Painting.Making, state, draw);
            (raster, corner) = Tumbletrail.Engine.Raster.Cropped(scratch.Snapshot(area), rasters.Target, pixels.Min);
        }
        finally
        {
            bitmap.RestoreToCount(saved);
            rasters.Release(reserved);
        }
        rasters.Hold(raster.Bytes);
        entry.Keep(raster, corner);
        Kept.CountBaked();
        return true;
    }

    /// <summary>The whole pixels that a reach covers within the limit.</summary>
    /// <returns>Null where the reach and the limit do not meet.</returns>
    static Bounds? WholePixels(Bounds reach, Bounds limit)
    {
        var min = Vector2.Max(new Vector2(MathF.Floor(reach.Min.X), MathF.Floor(reach.Min.Y)), limit.Min);
        var max = Vector2.Min(new Vector2(MathF.Ceiling(reach.Max.X), MathF.Ceiling(reach.Max.Y)), limit.Max);
        return max.X > min.X && max.Y > min.Y ? new(min, max) : null;
    }
}

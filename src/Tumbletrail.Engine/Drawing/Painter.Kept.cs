namespace Tumbletrail.Engine;

// Keeping: what held still is drawn once into a picture, which is laid on in its place for as long as it would look the same.
internal sealed partial class Painter
{
    static readonly Action<Painter, (Sprite, Bounds, Vector2, Color, Blend)> DrawSmooth =
        static (painter, it) => painter.Draw(it.Item1, it.Item2, it.Item3, it.Item4, it.Item5, snap: false);

    KeptPictures? kept;

    /// <summary>Where the primitives note what they would draw, instead of drawing it.</summary>
    Look? recording;

    /// <summary>The pixel of the screen that a kept picture being made has for its upper left corner.</summary>
    Vector2 origin;

    bool making;

    KeptPictures Kept => kept ??= new(rasters);

    /// <summary>Off, every frame is drawn afresh, and the kept pictures wait untouched for a frame drawn with them.</summary>
    public bool Keeps { get; set; } = true;

    /// <summary>
    /// A graphics card draws as quickly as it would lay a picture on, so only the processor keeps them; and what is being
    /// noted or made into a picture already is drawn as it is.
    /// </summary>
    bool CanKeep => Keeps && !Baking && !making && recording is null && rasters.Target.Context is null;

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
            || (entry.Steady >= KeptPicture.SteadyFrames && Kept.MayBake() && Bake(entry, state, draw))))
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

    /// <summary>Drops the pictures of what this frame did not draw.</summary>
    public void EndFrame()
    {
        if (Keeps)
            kept?.EndFrame();
    }

    public void ForgetKept() => kept?.Clear();

    public KeptTally KeptTally => kept?.Tally ?? default;

    void Note<TState>(Look look, TState state, Action<Painter, TState> draw)
    {
        var (before, shade) = (matrix, Shade);
        look.Clear();
        var clip = Canvas.DeviceClipBounds;
        look.Add(new Vector2(clip.Left, clip.Top));
        look.Add(new Vector2(clip.Right, clip.Bottom));
        recording = look;
        try
        {
            draw(this, state);
        }
        finally
        {
            recording = null;
            (matrix, Shade) = (before, shade);
        }
    }

    /// <summary>What every primitive notes: where it draws, under which shading, and the pixels that it may touch.</summary>
    Look Note(Look look, Bounds? place, Blend blend)
    {
        look.Add(matrix);
        look.Add((float)Shade);
        if (blend != Blend.Normal)
            look.Loosen();
        // Smoothing reaches a pixel beyond the edges.
        if (place is { } local)
            look.Include(local.Transformed(matrix).Grown(1));
        return look;
    }

    /// <summary>Draws into a picture of the whole pixels that the last look reached, on the very pixels of the screen.</summary>
    bool Bake<TState>(KeptPicture entry, TState state, Action<Painter, TState> draw)
    {
        var clip = Canvas.DeviceClipBounds;
        var limit = new Bounds(new(clip.Left, clip.Top), new(clip.Right, clip.Bottom));
        if (entry.Last.Reach is not { } reach || WholePixels(reach, limit) is not { } pixels)
            return false;
        var (width, height) = ((int)pixels.Size.X, (int)pixels.Size.Y);
        var bytes = (long)width * height * sizeof(uint);
        if (!rasters.Reserve(bytes))
            return false;

        using var bitmap = Surface.Bitmap(width, height);
        var (screen, before, shade) = (Canvas, matrix, Shade);
        (Canvas, origin, making) = (bitmap.Canvas, pixels.Min, true);
        try
        {
            Matrix = before;
            draw(this, state);
        }
        finally
        {
            (Canvas, origin, making) = (screen, Vector2.Zero, false);
            (Matrix, Shade) = (before, shade);
        }
        var (raster, corner) = Tumbletrail.Engine.Raster.Cropped(bitmap.Snapshot(), rasters.Target, pixels.Min);
        entry.Keep(raster, corner, bytes);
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

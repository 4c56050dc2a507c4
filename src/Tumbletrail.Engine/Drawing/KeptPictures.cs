namespace Tumbletrail.Engine;

/// <summary>A picture made of something that looked the same for a few frames, laid on in its place while it still does.</summary>
internal class KeptPicture
{
    /// <summary>Frames in a row that a thing must look the same before it is drawn into a picture; what moves never is.</summary>
    public const int SteadyFrames = 2;

    public Raster? Raster { get; set; }
    public Vector2 Corner { get; set; }

    /// <summary>Frames in a row that it has looked the same, without a picture yet.</summary>
    public int Steady { get; set; }

    public long LastFrame { get; set; }

    /// <summary>The whole pixels that a reach covers within the limit, so that a picture of them is laid on exactly.</summary>
    /// <returns>Null where the reach and the limit do not meet.</returns>
    public static Bounds? WholePixels(Bounds reach, Bounds limit)
    {
        var min = Vector2.Max(new Vector2(MathF.Floor(reach.Min.X), MathF.Floor(reach.Min.Y)), limit.Min);
        var max = Vector2.Min(new Vector2(MathF.Ceiling(reach.Max.X), MathF.Ceiling(reach.Max.Y)), limit.Max);
        return max.X > min.X && max.Y > min.Y ? new(min, max) : null;
    }

    /// <summary>Keeps what was drawn on a bitmap laid over those pixels, cut down to its ink.</summary>
    public void Keep(Surface bitmap, Surface target, Bounds pixels) =>
        (Raster, Corner) = Raster.Cropped(bitmap.Snapshot(), target, pixels.Min);

    public void Forget()
    {
        Raster?.Image.Dispose();
        Raster = null;
    }
}

/// <summary>The kept pictures of one kind, each dropped after the first frame that does not draw what it stands for.</summary>
internal sealed class KeptPictures<TOwner, TPicture>
    where TOwner : notnull
    where TPicture : KeptPicture, new()
{
    readonly Dictionary<TOwner, TPicture> entries = [];
    long frame;

    /// <summary>The owner's entry, which counts as drawn in this frame.</summary>
    public TPicture For(TOwner owner)
    {
        if (!entries.TryGetValue(owner, out var entry))
            entries[owner] = entry = new();
        entry.LastFrame = frame;
        return entry;
    }

    public void EndFrame()
    {
        foreach (var (owner, entry) in entries)
        {
            if (entry.LastFrame == frame)
                continue;
            entry.Forget();
            entries.Remove(owner);
        }
        frame++;
    }

    public void Clear()
    {
        foreach (var entry in entries.Values)
            entry.Forget();
        entries.Clear();
    }
}

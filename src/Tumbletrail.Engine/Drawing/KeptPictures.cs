namespace Tumbletrail.Engine;

/// <summary>A picture made of something that looked the same for a few frames in a row, laid on while it still does.</summary>
internal sealed class KeptPicture
{
    /// <summary>Frames in a row that a thing must look the same before it is drawn into a picture; what moves never is.</summary>
    public const int SteadyFrames = 2;

    /// <summary>What the last frame drew, and so what the picture shows while there is one.</summary>
    public Look Last { get; private set; } = new();

    /// <summary>Where this frame's look is recorded, to be compared with the last.</summary>
    public Look Next { get; private set; } = new();

    public Raster? Raster { get; private set; }
    public Vector2 Corner { get; private set; }

    /// <summary>Frames in a row, this one included, that it has looked the same.</summary>
    public int Steady { get; private set; }

    public long LastFrame { get; set; }

    /// <summary>Takes the look just noted as the last one; a change drops the picture, which no longer stands for it.</summary>
    /// <returns>Whether it looks as it did in the frame before.</returns>
    public bool Settle(RasterCache budget)
    {
        var same = Next.Matches(Last);
        (Last, Next) = (Next, Last);
        Steady = same ? Steady + 1 : 1;
        if (!same)
            Forget(budget);
        return same;
    }

    /// <summary>Takes on a picture whose bytes the budget already holds, to be given back when it is forgotten.</summary>
    public void Keep(Raster raster, Vector2 corner) => (Raster, Corner) = (raster, corner);

    public void Forget(RasterCache budget)
    {
        if (Raster is null)
            return;
        budget.Release(Raster.Bytes);
        Raster.Image.Dispose();
        Raster = null;
    }
}

/// <summary>The kept pictures, each dropped after the first frame that does not draw what it stands for.</summary>
internal sealed class KeptPictures(RasterCache budget)
{
    /// <summary>
    /// Pictures made in one frame at most. A halted chain or a pause makes many things hold still at once; making all
    /// their pictures in that frame would cost more than drawing them a few frames longer.
    /// </summary>
    public const int BakesPerFrame = 3;

    readonly Dictionary<object, KeptPicture> entries = [];
    long frame;
    int bakes;
    Surface? scratch;

    /// <summary>How often pictures were made and laid on since the start, and what they hold of the budget now.</summary>
    public KeptTally Tally => tally with { Bytes = budget.KeptBytes };

    KeptTally tally;

    /// <summary>
    /// The bitmap that every picture is made in, laid out as the screen is as far as the corner given, so that a picture
    /// is sampled at the very points that the screen is. Shared and counted in the budget, it costs each picture only
    /// its own pixels, wherever it stands. Null where the budget has no room for it.
    /// </summary>
    public Surface? Scratch(Vector2 corner)
    {
        var (width, height) = ((int)corner.X, (int)corner.Y);
        if (scratch is { } kept && kept.Width >= width && kept.Height >= height)
            return kept;
        ForgetScratch();
        if (!budget.Reserve(Surface.BytesFor(width, height)))
            return null;
        return scratch = Surface.Bitmap(width, height);
    }

    /// <summary>The owner's entry, which counts as drawn in this frame.</summary>
    public KeptPicture For(object owner)
    {
        if (!entries.TryGetValue(owner, out var entry))
            entries[owner] = entry = new();
        entry.LastFrame = frame;
        return entry;
    }

    /// <summary>Whether another picture may be made in this frame. Only one that was made counts against it.</summary>
    public bool MayBake => bakes < BakesPerFrame;

    public void CountBaked()
    {
        bakes++;
        tally = tally with { Baked = tally.Baked + 1 };
    }

    public void CountLaid() => tally = tally with { Laid = tally.Laid + 1 };

    public void EndFrame()
    {
        foreach (var (owner, entry) in entries)
        {
            if (entry.LastFrame == frame)
                continue;
            entry.Forget(budget);
            entries.Remove(owner);
        }
        frame++;
        bakes = 0;
    }

    public void Clear()
    {
        foreach (var entry in entries.Values)
            entry.Forget(budget);
        entries.Clear();
        ForgetScratch();
    }

    void ForgetScratch()
    {
        if (scratch is null)
            return;
        budget.Release(Surface.BytesFor(scratch.Width, scratch.Height));
        scratch.Dispose();
        scratch = null;
    }
}

/// <summary>
/// How many kept pictures were made, how many times one was laid on in place of drawing, and the bytes that they and the
/// bitmap they are made in hold of the images' budget now.
/// </summary>
public readonly record struct KeptTally(long Baked, long Laid, long Bytes = 0);

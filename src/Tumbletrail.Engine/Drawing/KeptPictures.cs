namespace Tumbletrail.Engine;

/// <summary>A picture made of something that looked the same for a few frames, laid on in its place while it still does.</summary>
internal class KeptPicture
{
    public Raster? Raster { get; set; }
    public Vector2 Corner { get; set; }

    /// <summary>Frames in a row that it has looked the same, without a picture yet.</summary>
    public int Steady { get; set; }

    public long LastFrame { get; set; }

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

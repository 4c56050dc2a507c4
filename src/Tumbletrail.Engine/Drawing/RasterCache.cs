namespace Tumbletrail.Engine;

/// <summary>Sprites as ready-made images at the sizes shown. They last across scenes, until room is needed.</summary>
internal sealed class RasterCache : IDisposable
{
    const int LongestSide = 8192;

    readonly Dictionary<(Sprite Sprite, int Width, int Height), Raster> entries = [];
    Surface target = null!;
    long bytes;
    long frame;

    public void BeginFrame(Surface surface)
    {
        target = surface;
        frame++;
    }

    public Raster Get(Sprite sprite, Vector2 pixels)
    {
        var size = Vector2.Clamp(Vector2.Round(pixels), Vector2.One, new(LongestSide));
        var key = (sprite, (int)size.X, (int)size.Y);
        if (!entries.TryGetValue(key, out var entry))
        {
            MakeRoom();
            entries[key] = entry = new(sprite.Rasterise(key.Item2, key.Item3), target);
            bytes += entry.Image.Info.BytesSize;
        }
        entry.LastFrame = frame;
        return entry;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry.Image.Dispose();
        entries.Clear();
        bytes = 0;
    }

    void MakeRoom()
    {
        // What the last frame showed is spared even over budget: it would only be made again at once.
        while (bytes > target.ImageBudget
            && entries.MinBy(pair => pair.Value.LastFrame) is var (key, oldest) && oldest.LastFrame < frame - 1)
        {
            bytes -= oldest.Image.Info.BytesSize;
            oldest.Image.Dispose();
            entries.Remove(key);
        }
    }
}

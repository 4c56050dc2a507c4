using SkiaSharp;

namespace Tumbletrail.Engine;

/// <summary>Sprites as ready-made images at the sizes shown. They last across scenes, until room is needed.</summary>
internal sealed partial class RasterCache : IDisposable
{
    const int LongestSide = 8192;

    readonly Dictionary<(Sprite Sprite, int Width, int Height, SKColorFilter? Tint), Raster> entries = [];

    /// <summary>The images that a frame being gathered wants and that are still to be made, while it is gathered.</summary>
    HashSet<(Sprite Sprite, int Width, int Height)>? wanted;

    Raster? standIn;
    Surface target = null!;
    long bytes;

    /// <summary>The bytes of the kept pictures, which share the budget but are dropped by their own store.</summary>
    long keptBytes;
    long frame;

    /// <summary>The surface of the frame being drawn, which the images are made for.</summary>
    public Surface Target => target;

    /// <param name="afresh">A frame drawn again, which must show what the one before it did.</param>
    public void BeginFrame(Surface surface, bool afresh = false)
    {
        target = surface;
        frame++;
        if (!afresh)
            TakeMade();
    }

    /// <summary>
    /// The image with the tint already applied, if it pays: on the processor a colour filter costs every pixel of every
    /// frame, while a graphics card applies one for nothing. <see cref="Raster.IsTinted"/> says which it got.
    /// </summary>
    public Raster Get(Sprite sprite, Vector2 pixels, SKColorFilter? tint = null)
    {
        var size = SizeFor(pixels);
        if (target.Context is not null)
            tint = null;
        var key = (sprite, (int)size.X, (int)size.Y, tint);
        if (!entries.TryGetValue(key, out var entry))
        {
            var plainIsMade = tint is not null && entries.ContainsKey(key with { tint = null });
            if (!plainIsMade && StandInFor(sprite, key.Item2, key.Item3, tint) is { } stretched)
                return stretched;
            if (wanted is not null && !entries.ContainsKey(key with { tint = null }))
            {
                wanted.Add((sprite, key.Item2, key.Item3));
                return standIn ??= new(StandInImage(), target);
            }
            var image = Made(tint is null ? sprite.Rasterise(key.Item2, key.Item3) : Tinted(Get(sprite, size), tint));
            MakeRoom(0);
            entries[key] = entry = new(image, target) { IsTinted = tint is not null };
            bytes += entry.Bytes;
        }
        entry.LastFrame = frame;
        return entry;
    }

    /// <summary>The whole pixels of the image made for a sprite asked for at that size.</summary>
    public static Vector2 SizeFor(Vector2 pixels) => Vector2.Clamp(Vector2.Round(pixels), Vector2.One, new(LongestSide));

    /// <summary>Whether the images are being gathered, so that what is drawn now comes out wrong and is not shown.</summary>
    public bool Gathers => wanted is not null;

    /// <summary>
    /// Draws a frame only to learn which images it wants, with a stand-in for each that is missing, then makes those
    /// on every core at once. Made one after another as they are met, the images of a new scene or size would hold up
    /// its first frame for as long as all of them take on one.
    /// </summary>
    public void Gather(Action draw)
    {
        wanted = [];
        List<(Sprite Sprite, int Width, int Height)> missing;
        try
        {
            draw();
        }
        finally
        {
            missing = [.. wanted];
            wanted = null;
            standIn?.Image.Dispose();
            standIn = null;
        }

        // A scene opened while a resize's job runs wants some of what that job makes: those are waited for, while the
        // rest are made beside it, rather than made twice.
        List<(Sprite Sprite, int Width, int Height)> underWay = [];
        if (making is not null)
        {
            underWay = missing.FindAll(beingMade.Contains);
            missing.RemoveAll(beingMade.Contains);
        }
        foreach (var (asked, image) in missing.Zip(RasteriseAll(missing)))
            TakeOn(asked, image);
        if (underWay.Count == 0 || !TakeMaking())
            return;
        underWay.RemoveAll(asked => entries.ContainsKey((asked.Sprite, asked.Width, asked.Height, null)));
        foreach (var (asked, image) in underWay.Zip(RasteriseAll(underWay)))
            TakeOn(asked, image);
    }

    /// <summary>Makes the plain images on every core at once, in the order asked for.</summary>
    SKImage[] RasteriseAll(IReadOnlyList<(Sprite Sprite, int Width, int Height)> wanted)
    {
        var images = new SKImage[wanted.Count];
        Parallel.For(0, wanted.Count, i => images[i] = Made(wanted[i].Sprite.Rasterise(wanted[i].Width, wanted[i].Height)));
        return images;
    }

    /// <summary>Takes on a plain image made apart from the frame, unless one of it was made meanwhile.</summary>
    void TakeOn((Sprite Sprite, int Width, int Height) made, SKImage image)
    {
        var key = (made.Sprite, made.Width, made.Height, (SKColorFilter?)null);
        if (entries.ContainsKey(key))
        {
            LetGo(image);
            return;
        }
        MakeRoom(0);
        var raster = new Raster(image, target) { LastFrame = frame };
        entries[key] = raster;
        bytes += raster.Bytes;
    }

    /// <summary>Makes room for a kept picture of that many bytes, if the budget has it once older images have gone.</summary>
    public bool Reserve(long size)
    {
        MakeRoom(size);
        if (bytes + keptBytes + size > target.ImageBudget)
            return false;
        keptBytes += size;
        return true;
    }

    /// <summary>The bytes that kept pictures and the bitmap they are made in hold of the budget.</summary>
    public long KeptBytes => keptBytes;

    /// <summary>Counts a kept picture's bytes without asking: it is no larger than what was reserved to make it.</summary>
    public void Hold(long size) => keptBytes += size;

    public void Release(long size) => keptBytes -= size;

    /// <summary>Lets every image go; <see cref="Resize"/> keeps some to stand in for the new ones.</summary>
    public void Dispose()
    {
        foreach (var entry in entries.Values)
            LetGo(entry.Image);
        entries.Clear();
        bytes = 0;
    }

    /// <summary>Lets the stand-ins and whatever is being made go as well.</summary>
    public void Close()
    {
        Abandon();
        ForgetStandIns();
        Dispose();
    }

    /// <summary>A blank pixel, which is no picture of anything and so is left out of the tally.</summary>
    static SKImage StandInImage()
    {
        using var bitmap = new SKBitmap(1, 1);
        bitmap.Erase(SKColors.Transparent);
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>Tints the plain image once. The filter is linear in each pixel, so this matches tinting every frame.</summary>
    static SKImage Tinted(Raster plain, SKColorFilter tint)
    {
        var info = plain.Image.Info;
        using var surface = Surface.Bitmap(info.Width, info.Height);
        using var paint = new SKPaint { ColorFilter = tint, BlendMode = SKBlendMode.Src };
        surface.Canvas.DrawImage(plain.Image, 0, 0, SKSamplingOptions.Default, paint);
        return surface.Snapshot();
    }

    void MakeRoom(long wanted)
    {
        // What the last frame showed is spared even over budget: it would only be made again at once.
        // With no image left, kept pictures alone fill the budget, and what does not fit is simply not made.
        while (bytes + keptBytes + wanted > target.ImageBudget && entries.Count > 0
            && entries.MinBy(pair => pair.Value.LastFrame) is var (key, oldest) && oldest.LastFrame < frame - 1)
        {
            bytes -= oldest.Bytes;
            LetGo(oldest.Image);
            entries.Remove(key);
        }
    }
}

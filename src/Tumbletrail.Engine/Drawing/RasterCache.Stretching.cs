using SkiaSharp;

namespace Tumbletrail.Engine;

// Stretching: after a resize, the images of the size before stand in, stretched, for those being made on other cores.
internal sealed partial class RasterCache
{
    /// <summary>The images of the last size whose frames were whole, by picture and tint, while they stand in.</summary>
    Dictionary<(Sprite Sprite, SKColorFilter? Tint), Raster>? standIns;

    /// <summary>Images that a frame drew a stand-in for, to be made at the size asked for by the next job.</summary>
    readonly HashSet<(Sprite Sprite, int Width, int Height)> awaited = [];

    /// <summary>What the job under way makes, which frames meanwhile need not ask for again.</summary>
    readonly HashSet<(Sprite Sprite, int Width, int Height)> beingMade = [];

    Task<((Sprite Sprite, int Width, int Height)[] Wanted, SKImage[] Images)>? making;
    bool drewStandIn, lastDrewStandIn;

    /// <summary>How many times a stand-in was drawn, so that a drawing can tell whether it met one.</summary>
    public long StandInsDrawn { get; private set; }

    /// <summary>
    /// Whether images of another size may stand in for some drawn now, so that what is drawn is not yet as it will be:
    /// no picture is to be kept of it.
    /// </summary>
    public bool Stretches => standIns is not null;

    /// <summary>Whether the last frame drew every image at its own size and none is being made, while stretching.</summary>
    public bool IsWhole => making is null && awaited.Count == 0 && !lastDrewStandIn;

    /// <summary>
    /// Lets the images of the old size stand in for those of the new one, which frames then ask for. A frame waits for
    /// none of them: a window dragged larger would otherwise stall on every size it passes.
    /// </summary>
    /// <returns>Whether there were images to stand in; where there were none, there is nothing to do but make them.</returns>
    public bool Resize()
    {
        Abandon();
        if (standIns is null && entries.Count > 0)
        {
            standIns = [];
            foreach (var (key, raster) in entries)
            {
                if (standIns.TryAdd((key.Sprite, key.Tint), raster))
                    continue;
                LetGo(raster.Image);
            }
            entries.Clear();
        }
        Dispose();
        return standIns is not null;
    }

    /// <summary>An image of the old size, noted as wanted at the new one. Null where there is none.</summary>
    Raster? StandInFor(Sprite sprite, int width, int height, SKColorFilter? tint)
    {
        if (standIns is null || wanted is not null
            || !(standIns.TryGetValue((sprite, tint), out var old) || standIns.TryGetValue((sprite, null), out old)))
            return null;
        if (!beingMade.Contains((sprite, width, height)))
            awaited.Add((sprite, width, height));
        drewStandIn = true;
        StandInsDrawn++;
        return old;
    }

    /// <summary>Takes on the images made meanwhile; then, once a frame has needed no stand-in, lets the stand-ins go.</summary>
    void TakeMade()
    {
        if (making is not { IsCompleted: true } made)
            return;
        making = null;
        beingMade.Clear();
        if (made.Exception is { } failure)
        {
            // The frames go on asking for what they lack, and it is made again.
            Log.Error($"The images for a new size could not be made: {failure.GetBaseException().Message}");
            return;
        }
        foreach (var (asked, image) in made.Result.Wanted.Zip(made.Result.Images))
            TakeOn(asked, image);
    }

    /// <summary>Waits for the job under way and takes on what it made, for a drawing that must not keep a stand-in.</summary>
    /// <returns>Whether there was a job.</returns>
    public bool TakeMaking()
    {
        if (making is null)
            return false;
        ((IAsyncResult)making).AsyncWaitHandle.WaitOne();
        TakeMade();
        return true;
    }

    /// <summary>Starts making what the frame drew stand-ins for, and lets the stand-ins go once nothing needed one.</summary>
    public void EndFrame(bool whole)
    {
        (lastDrewStandIn, drewStandIn) = (drewStandIn, false);
        if (standIns is null)
            return;
        if (awaited.Count > 0 && making is null)
        {
            var wanted = awaited.ToArray();
            awaited.Clear();
            beingMade.UnionWith(wanted);
            making = Task.Run(() => (wanted, RasteriseAll(wanted)));
        }
        else if (whole && IsWhole)
            ForgetStandIns();
    }

    /// <summary>What is being made for a size gone is dropped once done.</summary>
    void Abandon()
    {
        awaited.Clear();
        beingMade.Clear();
        (lastDrewStandIn, drewStandIn) = (false, false);
        if (making is not { } stale)
            return;
        making = null;
        LetGoWhenDone(stale, static made => made.Images);
    }

    void ForgetStandIns()
    {
        if (standIns is null)
            return;
        foreach (var raster in standIns.Values)
            LetGo(raster.Image);
        standIns = null;
    }
}

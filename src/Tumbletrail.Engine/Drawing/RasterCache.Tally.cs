using SkiaSharp;

namespace Tumbletrail.Engine;

/// <summary>
/// How many images the ready-made store and the scenery have made in all, and how many of them they still hold; kept
/// pictures aside.
/// </summary>
public readonly record struct ImageTally(long Made, long Alive);

// The tally: Skia's finalizers would free an image that nobody disposed, long after, so a leak shows in no picture.
internal sealed partial class RasterCache
{
    /// <summary>Jobs for a size or a view gone, whose images are let go once they are done.</summary>
    readonly List<Task> lettingGo = [];

    long made, alive;

    /// <inheritdoc cref="ImageTally"/>
    public ImageTally Tally => new(Interlocked.Read(ref made), Interlocked.Read(ref alive));

    /// <summary>Counts in an image just made, on whichever thread made it, as held until it is let go.</summary>
    public SKImage Made(SKImage image)
    {
        Interlocked.Increment(ref made);
        Interlocked.Increment(ref alive);
        return image;
    }

    /// <summary>Disposes an image that was counted in.</summary>
    public void LetGo(SKImage? image)
    {
        if (image is null)
            return;
        image.Dispose();
        Interlocked.Decrement(ref alive);
    }

    /// <summary>Lets go of what a job makes once it is done, without waiting for it.</summary>
    public void LetGoWhenDone<T>(Task<T> job, Func<T, IEnumerable<SKImage>> images)
    {
        lettingGo.RemoveAll(static done => done.IsCompleted);
        var log = Log.Target;
        lettingGo.Add(job.ContinueWith(done =>
        {
            // Its images are not wanted any more, but a fault in making them is one that the next job may meet too.
            if (done.Exception is { } failure)
            {
                using var scope = log.Enter();
                Log.Error($"Images no longer wanted could not be made: {failure.GetBaseException().Message}");
                return;
            }
            foreach (var image in images(done.Result))
                LetGo(image);
        }, TaskScheduler.Default));
    }

    /// <summary>Waits for the images being made and for those of jobs dropped; for whoever must know what is held.</summary>
    public void AwaitMaking()
    {
        making?.Wait();
        Task.WaitAll(lettingGo);
        lettingGo.Clear();
    }
}

using System.Globalization;

namespace Tumbletrail.Engine;

/// <summary>The program around the game: where it may write, the player's culture, its frame rate and its end.</summary>
public static class Application
{
    public static string DataDirectory => Runtime.Current.Options.DataDirectory;

    /// <summary>The language and region that the player's system is set to.</summary>
    public static CultureInfo Culture => Runtime.Current.Options.Culture;

    /// <summary>The rate the host holds by sleeping; it never waits for vertical sync.</summary>
    public static int TargetFrameRate
    {
        get => Runtime.Current.TargetFrameRate;
        set => Runtime.Current.TargetFrameRate = value;
    }

    /// <summary>Asks the host to raise the quit notice and end after this frame.</summary>
    public static void Quit() => Runtime.Current.QuitRequested = true;

    /// <summary>Called during the quit notice: the host waits a few seconds at most for the answer before it ends.</summary>
    /// <param name="what">Names the request in the log, should the answer not come in time.</param>
    public static void AwaitAtQuit(string what, Func<bool> isAnswered) => Runtime.Current.AwaitedAtQuit.Add((what, isAnswered));

    /// <summary>Runs <paramref name="action"/> on the main thread early in the next frame, in the order posted.</summary>
    public static void Post(Action action) => Runtime.Current.MainThread.Post(action);

    /// <summary>
    /// This run's main thread, for a thread of one's own to post to. Taken while the run goes on, it never delivers into
    /// a later run, as <see cref="Post"/> from a thread that outlived its run would.
    /// </summary>
    public static SynchronizationContext MainThread => Runtime.Current.MainThread;
}

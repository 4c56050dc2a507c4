using System.Globalization;
using Tumbletrail.Game;
using Tumbletrail.Offline;
using Tumbletrail.Scenes;
using Tumbletrail.Scenes.Services;

namespace Tumbletrail.Desktop;

static class Program
{
    /// <summary>A main thread that has not looked for a fault from elsewhere, or come to tell it, in this long is stuck.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>game.log, once it is open.</summary>
    static string? logPath;

    /// <summary>Takes a fault on another thread to the main thread, once the log is open.</summary>
    static Handover? elsewhere;

    static int Main(string[] args)
    {
        if (args.Any(arg => arg is "--help" or "-h"))
        {
            Terminal.Print(Console.Out, Settings.Help);
            return 0;
        }
        try
        {
            Play(Settings.Read(Path.Combine(AppContext.BaseDirectory, "settings.json"), args));
            return 0;
        }
        catch (Exception ending)
        {
            // The thread that faulted tells its fault itself where this thread came too late, and ends the process.
            if (elsewhere?.BeginTelling() is false)
                Thread.Sleep(Timeout.Infinite);
            // By now the window is gone, and the box stands alone.
            Ending.Tell(ending, logPath, Terminal.IsThere, MessageBox.Show);
            elsewhere?.Told();
            return Ending.ExitCode(ending);
        }
    }

    static void Play(Settings settings)
    {
        // The player's culture picks the language; numbers on screen and in files look the same everywhere.
        var culture = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        if (!Directory.Exists(Assets.PathOf("Art")))
            throw CannotStartException.Because("the folder 'content' must be beside the program",
                "Tumbletrail cannot start, because its folder 'content' is missing: it must be beside the program.\n\n"
                + "It comes with the game. Unpack the game again, and keep its files and folders together.");
        using var dataLock = DataLock.Take(settings.DataDirectory);
        if (dataLock.Unwritable is { } unwritable)
            Unkept.Tell(settings.DataDirectory, unwritable, Terminal.IsThere, MessageBox.Warn);

        NativeHeap.KeepSmall();
        using var log = new LogFile(settings.DataDirectory);
        logPath = log.FilePath;
        var handover = elsewhere = new Handover(GameLoop.Wake, fault => log.Write(Ending.Entry(fault)),
            fault => Ending.Tell(fault, log.FilePath, Terminal.IsThere, MessageBox.Show), Environment.Exit, Patience);
        // Kept for the life of the process: a fault after the quit, from a thread that outlives it, still ends as one.
        AppDomain.CurrentDomain.UnhandledException += (_, fault) => handover.Raise((Exception)fault.ExceptionObject);
        try
        {
            Play(settings, culture, log, handover);
            // The thread that faulted tells its fault itself where this thread came too late, and ends the process.
            if (!handover.Close())
                Thread.Sleep(Timeout.Infinite);
        }
        catch (Exception ending)
        {
            if (!handover.Handed(ending))
                log.Write(Ending.Entry(ending));
            throw;
        }
    }

    static void Play(Settings settings, CultureInfo culture, LogFile log, Handover handover)
    {
        using var runtime = new Runtime(new()
        {
            Scenes = GameScenes.All,
            DataDirectory = settings.DataDirectory,
            LogSink = entry =>
            {
                Terminal.Tell(entry);
                log.Write(entry);
            },
            Faulted = handover.Pass,
            Seed = Random.Shared.Next(),
            Culture = culture,
        });
        Background.Watch(Sprite.ReadAhead());
        using var window = new Window(settings.UseSoftwareGl, new WindowFile(settings.DataDirectory), settings.Fullscreen);
        using var speakers = new Speakers(runtime.Mixer, handover.Pass);

        GameRun.Begin(settings, OfflinePlatform.Create(settings.DataDirectory, new ServiceScreens()));
        GameScenes.Open(settings.FirstScene);
        new GameLoop(runtime, window, speakers, handover).Run();
    }
}

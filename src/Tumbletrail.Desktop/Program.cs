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

    /// <summary>The quit's longest wait for the services, and ample time to close what is open after it.</summary>
    static readonly TimeSpan WayOut = TimeSpan.FromSeconds(Runtime.LongestQuitWait + 12);

    static void Main(string[] args)
    {
        // First of all, so that a fault on any thread, however early, ends as one.
        var outcome = new Outcome(GameLoop.Wake, (ending, log) => Ending.Tell(ending, log, Terminal.IsThere, MessageBox.Show),
            ProcessExit.Now, Patience, WayOut);
        AppDomain.CurrentDomain.UnhandledException += (_, fault) => outcome.Raise((Exception)fault.ExceptionObject);
        // A task that nobody awaits keeps its fault until it is collected; a fault of ours all the same, it ends the game.
        TaskScheduler.UnobservedTaskException += (_, fault) =>
        {
            fault.SetObserved();
            outcome.Pass(fault.Exception.InnerExceptions[0]);
        };

        CannotStartException? refusal = null;
        try
        {
            if (args.Any(arg => arg is "--help" or "-h"))
                Terminal.Print(Console.Out, Settings.Help);
            else
                Play(Settings.Read(Path.Combine(AppContext.BaseDirectory, "settings.json"), args), outcome);
        }
        catch (Exception ending) when (outcome.Caught(ending))
        {
            refusal = ending as CannotStartException;
        }
        outcome.End(refusal);
    }

    static void Play(Settings settings, Outcome outcome)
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
        outcome.LogTo(log.FilePath, log.Write);
        using var runtime = new Runtime(new()
        {
            Scenes = GameScenes.All,
            DataDirectory = settings.DataDirectory,
            LogSink = entry =>
            {
                Terminal.Tell(entry);
                log.Write(entry);
            },
            Faulted = outcome.Pass,
            Seed = Random.Shared.Next(),
            Culture = culture,
        });
        Background.Watch(Sprite.ReadAhead());
        using var window = new Window(settings.UseSoftwareGl, new WindowFile(settings.DataDirectory), settings.Fullscreen);
        using var speakers = new Speakers(runtime.Mixer, outcome.Pass);

        GameRun.Begin(settings, OfflinePlatform.Create(settings.DataDirectory, new ServiceScreens()));
        GameScenes.Open(settings.FirstScene);
        new GameLoop(runtime, window, speakers, outcome).Run();
    }
}

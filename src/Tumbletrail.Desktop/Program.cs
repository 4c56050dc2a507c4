using System.Globalization;
using Tumbletrail.Game;
using Tumbletrail.Offline;
using Tumbletrail.Scenes;
using Tumbletrail.Scenes.Services;

namespace Tumbletrail.Desktop;

static class Program
{
    /// <summary>game.log, once it is open.</summary>
    static string? logPath;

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
            // By now the window is gone, and the box stands alone.
            Ending.Tell(ending, logPath, Terminal.IsThere, MessageBox.Show);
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

        NativeHeap.KeepSmall();
        Sprite.ReadAhead();
        using var log = new LogFile(settings.DataDirectory);
        logPath = log.FilePath;
        UnhandledExceptionEventHandler elsewhere = (_, fault) => Ended((Exception)fault.ExceptionObject, log);
        AppDomain.CurrentDomain.UnhandledException += elsewhere;
        try
        {
            Play(settings, culture, log);
        }
        catch (Exception ending)
        {
            log.Write(Ending.Entry(ending));
            throw;
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= elsewhere;
        }
    }

    /// <summary>A fault on another thread ends the game once this returns, and the runtime prints it.</summary>
    static void Ended(Exception fault, LogFile log)
    {
        log.Write(Ending.Entry(fault));
        if (!Terminal.IsThere)
            Ending.InABox(fault, log.FilePath, MessageBox.Show);
    }

    static void Play(Settings settings, CultureInfo culture, LogFile log)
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
            Seed = Random.Shared.Next(),
            Culture = culture,
        });
        using var window = new Window(settings.UseSoftwareGl);
        using var speakers = new Speakers(runtime.Mixer);

        GameRun.Begin(settings, OfflinePlatform.Create(settings.DataDirectory, new ServiceScreens()));
        GameScenes.Open(settings.FirstScene);
        new GameLoop(runtime, window, speakers).Run();
    }
}

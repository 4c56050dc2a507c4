using System.Globalization;
using Tumbletrail.Game;
using Tumbletrail.Offline;
using Tumbletrail.Scenes;
using Tumbletrail.Scenes.Services;

namespace Tumbletrail.Desktop;

static class Program
{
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
        catch (CannotStartException refusal)
        {
            Terminal.Print(Console.Error, $"Tumbletrail: {refusal.Message}");
            return refusal.ExitCode;
        }
    }

    static void Play(Settings settings)
    {
        // The player's culture picks the language; numbers on screen and in files look the same everywhere.
        var culture = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        if (!Directory.Exists(Assets.PathOf("Art")))
            throw CannotStartException.Because("the folder 'content' must be beside the program");
        using var dataLock = DataLock.Take(settings.DataDirectory);

        NativeHeap.KeepSmall();
        Sprite.ReadAhead();
        using var log = new LogFile(settings.DataDirectory);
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

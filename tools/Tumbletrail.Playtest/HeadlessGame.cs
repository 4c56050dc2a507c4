using Tumbletrail.Game;
using Tumbletrail.Offline;
using Tumbletrail.Scenes;
using Tumbletrail.Scenes.Services;

namespace Tumbletrail.Playtest;

/// <summary>The very game that the player gets, run without a window on a manual clock.</summary>
public partial class HeadlessGame : IDisposable
{
    public const float FrameTime = 1f / 60;

    /// <summary>Far more than a file takes. Only a store that is stuck for good makes a frame wait this long.</summary>
    static readonly TimeSpan FilePatience = TimeSpan.FromSeconds(10);

    readonly bool ownsComputer;

    /// <summary>
    /// Settled after every frame, so that each answer comes in the frame after its request, as the seed's replay needs,
    /// however busy the machine.
    /// </summary>
    readonly FileWork files = new();

    /// <param name="computer">Where to run; a new one, cleared away afterwards, when none is given.</param>
    /// <param name="extraScenes">Scenes beyond the game's own.</param>
    public HeadlessGame(Computer? computer = null, int seed = 1, params SceneEntry[] extraScenes)
    {
        ownsComputer = computer is null;
        Computer = computer ?? new();
        Runtime = new(new()
        {
            Scenes = [.. GameScenes.All, .. extraScenes],
            DataDirectory = Computer.DataDirectory,
            LogSink = Record,
            Seed = seed,
            Time = Computer.Time,
            Culture = Computer.Culture,
        });
        Runtime.Mixer.Started += clip => Sounds.Add(clip.Name);
        var platform = OfflinePlatform.Create(Computer.DataDirectory, new ServiceScreens(), files);
        GameRun.Begin(Computer.Settings, Computer.Substitute(platform));
    }

    /// <summary>Raised after every frame, outside the game, so what a handler throws reaches whoever is playing.</summary>
    public event Action? Stepped;

    public Computer Computer { get; }
    public Runtime Runtime { get; }

    /// <summary>Every message logged so far.</summary>
    public List<string> Messages { get; } = [];

    /// <summary>The errors and exceptions logged so far. The engine carries on after them, so someone has to look.</summary>
    public List<LogEntry> Errors { get; } = [];

    /// <summary>The warnings logged so far, such as that of a missing clip.</summary>
    public List<string> Warnings { get; } = [];

    /// <summary>The name of every clip started so far.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>Loads a scene and plays the frame in which it starts.</summary>
    public void Open(string scene)
    {
        GameScenes.Open(scene);
        Step();
    }

    public void Step(int frames = 1, float frameTime = FrameTime)
    {
        for (var i = 0; i < frames; i++)
        {
            Computer.Time.Advance(frameTime);
            Runtime.Advance(frameTime);
            files.Settle(FilePatience);
            Stepped?.Invoke();
        }
    }

    /// <summary>Ends the run as the window does: the quit notice, then the wait for the answers it asked for.</summary>
    public void Quit() => Runtime.Quit(wait: _ =>
    {
        files.Settle(FilePatience);
        Computer.Time.Advance(FrameTime);
        Stepped?.Invoke();
        return true;
    });

    public void Run(float seconds) => Step((int)MathF.Round(seconds / FrameTime));

    /// <summary>Plays until the condition holds, and throws if it does not within the time.</summary>
    public void RunUntil(
        Func<bool> condition,
        float seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var end = Clock.Time + seconds; !condition(); Step())
        {
            if (Clock.Time > end)
                throw new TimeoutException($"Not within {seconds} s in {Stage.SceneName}: {what}{DescribeErrors()}");
        }
    }

    public void Screenshot(string path, int width = 540)
    {
        using var surface = Surface.Bitmap(width, (int)(width / Camera.Aspect));
        Runtime.Draw(surface);
        surface.SavePng(path);
    }

    /// <summary>Draws a frame that nobody looks at, for what the drawing may throw or log.</summary>
    public void Draw(int width, int height)
    {
        using var surface = Surface.Bitmap(width, height);
        Runtime.Draw(surface);
    }

    public string DescribeErrors() =>
        string.Concat(Errors.Take(5).Select(error => $"\n{error.Exception?.ToString() ?? error.Message}"));

    public virtual void Dispose()
    {
        // What this run asked of the files must not be done under the next one.
        files.Settle(FilePatience);
        Runtime.Dispose();
        if (ownsComputer)
            Computer.Dispose();
        GC.SuppressFinalize(this);
    }

    void Record(LogEntry entry)
    {
        Messages.Add(entry.Message);
        if (entry.Severity == Severity.Error)
            Errors.Add(entry);
        else if (entry.Severity == Severity.Warning)
            Warnings.Add(entry.Message);
    }
}

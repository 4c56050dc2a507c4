namespace Tumbletrail.Engine;

/// <summary>One run of a game: owns every engine subsystem and advances them a frame at a time.</summary>
/// <remarks>Components reach it through the static faces <see cref="Stage"/>, <see cref="Clock"/> and their kin.</remarks>
public sealed class Runtime : IDisposable
{
    /// <summary>A longer frame is played as this long, so that a hitch cannot throw the game forward.</summary>
    public const float LongestFrame = 0.1f;

    /// <summary>How long, after the quit notice, the host goes on serving the answers that the game waits for.</summary>
    public const double LongestQuitWait = 3;

    static Runtime? current;

    public Runtime(RuntimeOptions options)
    {
        if (current is not null)
            throw new InvalidOperationException("A process runs one game at a time; dispose of the last one first.");
        current = this;
        Options = options;
        Mixer = new(MainThread);
        Random = new Random(options.Seed);
        StartTimestamp = options.Time.GetTimestamp();
    }

    public InputQueue Input { get; } = new();
    public Mixer Mixer { get; }
    public bool QuitRequested { get; internal set; }
    public int TargetFrameRate { get; internal set; } = 60;

    internal static Runtime Current => current ?? throw new InvalidOperationException("No game is running.");
    internal RuntimeOptions Options { get; }
    internal Random Random { get; }
    internal long StartTimestamp { get; }
    internal long FrameCount { get; private set; }
    internal float Delta { get; private set; }
    internal double Time { get; private set; }
    internal MainThread MainThread { get; } = new();
    internal Lifecycle Lifecycle { get; } = new();
    internal RoutineScheduler Routines { get; } = new();
    internal SceneGraph Graph { get; } = new();
    internal PhysicsWorld Physics { get; } = new();
    internal PointerRouter Pointer { get; } = new();
    internal Renderer Renderer { get; } = new();
    internal List<(string What, Func<bool> IsAnswered)> AwaitedAtQuit { get; } = [];

    /// <summary>Plays one frame that lasted <paramref name="seconds"/>. Drawing is the host's next step.</summary>
    public void Advance(float seconds)
    {
        using var scope = MainThread.Enter();
        Delta = Math.Clamp(seconds, 0, LongestFrame);
        Time += Delta;
        FrameCount++;

        Input.BeginFrame();
        MainThread.RunPosted();
        Lifecycle.RunFirstFrames();
        Physics.Step(Delta);
        Pointer.Route(Input, Graph.Canvases);
        Lifecycle.RunUpdates();
        Routines.Step();
        Lifecycle.RunDestruction();
        Graph.LoadPendingScene();
    }

    public void Draw(Surface surface) => Renderer.Draw(surface, Graph);

    /// <summary>
    /// Draws the frame again with nothing laid on from a kept picture, and leaves those pictures as they are for the next
    /// frame: the way to show that they look just like what they stand for.
    /// </summary>
    public void DrawAfresh(Surface surface) => Renderer.Draw(surface, Graph, afresh: true);

    /// <summary>
    /// Draws the frame as a game just started at this size would, with every image made for it and nothing kept, and
    /// leaves everything as it was: what a frame drawn from stretched stand-ins after a resize is on its way to.
    /// </summary>
    public void DrawAsNew(Surface surface) => Renderer.DrawAsNew(surface, Graph);

    /// <summary>Waits for the images that a resize has set in the making, so that the next frame takes them on.</summary>
    public void AwaitImages() => Renderer.AwaitMaking();

    /// <summary>
    /// Whether what held still is drawn from a picture of it, which is quicker on the processor. Off, every frame is drawn
    /// afresh, and the pictures kept so far are let go.
    /// </summary>
    public bool KeepsPictures
    {
        get => Renderer.KeepsPictures;
        set => Renderer.KeepsPictures = value;
    }

    /// <summary>
    /// Whether a window wider or taller than the picture shows the scene's backdrop beside it, blurred and darkened, or
    /// else a plain dark colour.
    /// </summary>
    public bool DressesSides
    {
        get => Renderer.DressesSides;
        set => Renderer.DressesSides = value;
    }

    /// <inheritdoc cref="Tumbletrail.Engine.KeptTally"/>
    public KeptTally KeptTally => Renderer.KeptTally;

    /// <inheritdoc cref="Tumbletrail.Engine.ImageTally"/>
    public ImageTally ImageTally => Renderer.ImageTally;

    public void NotifyFocus(bool focused)
    {
        if (!focused)
            Input.ReleaseAll();
        Notify(component => component.OnFocusChanged(focused));
    }

    public void NotifyPause(bool paused) => Notify(component => component.OnPauseChanged(paused));

    public void NotifyQuit() => Notify(component => component.OnQuit());

    /// <summary>
    /// Raises the quit notice, then runs only what the services post, since the game itself is over, until every
    /// answer that the notice asked to wait for has come, or <see cref="LongestQuitWait"/> has passed.
    /// </summary>
    /// <param name="wait">
    /// Waits at most the time given for <see cref="AnswerArrived"/>. It returns false when the player will not wait,
    /// and the game then ends at once.
    /// </param>
    public void Quit(Func<TimeSpan, bool> wait)
    {
        NotifyQuit();
        var start = Options.Time.GetTimestamp();
        while (Unanswered().Any())
        {
            var left = TimeSpan.FromSeconds(LongestQuitWait) - Options.Time.GetElapsedTime(start);
            if (left <= TimeSpan.Zero)
            {
                foreach (var what in Unanswered())
                    Log.Warning($"The game ended without an answer to {what} after {LongestQuitWait} s.");
                return;
            }
            if (!wait(left))
            {
                foreach (var what in Unanswered())
                    Log.Info($"The player would not wait for the answer to {what}.");
                return;
            }
            using var scope = MainThread.Enter();
            MainThread.RunPosted();
        }
    }

    /// <summary>Set whenever a service posts, from whichever thread it answers on.</summary>
    public WaitHandle AnswerArrived => MainThread.Arrived;

    public void Dispose()
    {
        if (current != this)
            return;
        using (MainThread.Enter())
            Graph.DestroyAll();
        Renderer.Dispose();
        current = null;
    }

    /// <summary>From any thread: a fault on a thread of the run's own, which nobody else will see.</summary>
    internal void Fault(Exception fault)
    {
        if (Options.Faulted is { } faulted)
            faulted(fault);
        else
            MainThread.Post(() => Options.LogSink(new(Severity.Error, $"A fault on a thread of the game's own: {fault.Message}", fault)));
    }

    IEnumerable<string> Unanswered() => AwaitedAtQuit.Where(awaited => !awaited.IsAnswered()).Select(awaited => awaited.What);

    void Notify(Action<Component> notice)
    {
        using var scope = MainThread.Enter();
        Lifecycle.Broadcast(notice);
    }
}

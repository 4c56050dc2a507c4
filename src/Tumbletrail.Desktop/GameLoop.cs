using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tumbletrail.Desktop;

/// <summary>Passes the window's events to the game and plays frames at its rate, until it is time to quit.</summary>
/// <param name="elsewhere">Brings a fault on another thread here, where it ends the game as one of the loop's own would.</param>
sealed unsafe class GameLoop(Runtime runtime, Window window, Speakers speakers, Outcome elsewhere)
{
    readonly Stopwatch watch = Stopwatch.StartNew();

    readonly Closing closing = new();

    TimeSpan lastFrame;
    TimeSpan nextFrame;
    bool focused = true;
    bool minimised;
    bool closed;

    bool Halted => !focused || minimised;

    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Close);

        PlayFrame();
        if (Stage.SceneName.Length == 0)
            throw CannotStartException.Because("the first scene could not be built");
        while (!closed && !runtime.QuitRequested)
        {
            elsewhere.Take();
            SDL_Event next;
            if (Halted ? SDL_WaitEvent(&next) : SDL_PollEvent(&next))
                Handle(next);
            else if (!Halted)
                PlayFrame();
        }

        // The game is over for the player, who need not see or hear it wait for the services.
        closing.BeginQuit();
        elsewhere.Leaving();
        Log.Info(closing.AskedBy is { } signal ? $"Closing on {signal}."
            : DisplayLoss.Lost ? "Closing, as the display went away."
            : runtime.QuitRequested ? "Closing, as the player chose to quit." : "Closing, as the window or the system asked.");
        window.Remember();
        window.Hide();
        speakers.SetSounding(false);
        // The last save runs now, so a fault on another thread meanwhile must end the quit as well.
        runtime.Quit(wait: left =>
        {
            var waited = closing.Wait(runtime.AnswerArrived, left, elsewhere.Raised);
            elsewhere.Take();
            return waited;
        });
        elsewhere.Take();
    }

    /// <summary>Signals arrive on another thread; an event wakes the loop even while it is halted.</summary>
    void Close(PosixSignalContext signal)
    {
        signal.Cancel = true;
        closing.Signal(signal.Signal);
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    /// <summary>From any thread: an event that wakes the loop even while it is halted, and only wakes it.</summary>
    public static void Wake()
    {
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }

    void PlayFrame()
    {
        var now = watch.Elapsed;
        runtime.Advance((float)(now - lastFrame).TotalSeconds);
        lastFrame = now;
        window.Show(runtime);

        // Counting from the last deadline keeps the rate exact; a late frame is not made up for.
        nextFrame += TimeSpan.FromSeconds(1.0 / runtime.TargetFrameRate);
        if (nextFrame - watch.Elapsed is { Ticks: > 0 } spare)
            SDL_DelayNS((ulong)spare.TotalNanoseconds);
        else
            nextFrame = watch.Elapsed;
    }

    void Handle(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                closed = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                if (Change(ref focused, e.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED))
                    runtime.NotifyFocus(focused);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED
                or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                if (Change(ref minimised, e.Type == SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED))
                    runtime.NotifyPause(minimised);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED when Halted:
                window.Show(runtime);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOVED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                window.Track();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when FullscreenKeys.Toggle(e.key):
                window.ToggleFullscreen();
                break;
            default:
                if (!Halted)
                    PassInput(e, runtime.Input);
                break;
        }
    }

    bool Change(ref bool state, bool value)
    {
        if (state == value)
            return false;
        state = value;
        speakers.SetSounding(!Halted);
        lastFrame = nextFrame = watch.Elapsed;
        return true;
    }

    void PassInput(SDL_Event e, InputQueue input)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.MoveMouse(ScreenPoint(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.PressMouse(ScreenPoint(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.ReleaseMouse(ScreenPoint(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.TurnWheel(e.wheel.y);
                break;
            // A held key repeats, and would pause and resume over and over.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.key == SDL_Keycode.SDLK_ESCAPE && !e.key.repeat:
                input.PressEscape();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when (uint)e.key.key is >= 'a' and <= 'z':
                input.SetKey(char.ToUpperInvariant((char)e.key.key), e.key.down);
                break;
            default:
                if (PhaseOf(e.Type) is { } phase)
                    input.Touch(new((long)e.tfinger.fingerID, FingerPoint(e.tfinger), phase));
                break;
        }
    }

    static TouchPhase? PhaseOf(SDL_EventType type) => type switch
    {
        SDL_EventType.SDL_EVENT_FINGER_DOWN => TouchPhase.Began,
        SDL_EventType.SDL_EVENT_FINGER_MOTION => TouchPhase.Moved,
        SDL_EventType.SDL_EVENT_FINGER_UP => TouchPhase.Ended,
        SDL_EventType.SDL_EVENT_FINGER_CANCELED => TouchPhase.Cancelled,
        _ => null,
    };

    Vector2 FingerPoint(SDL_TouchFingerEvent finger) => ScreenPoint(finger.x * window.Size.X, finger.y * window.Size.Y);

    Vector2 ScreenPoint(float x, float y) => Screen.FromWindow(new(x, y), window.Size);
}

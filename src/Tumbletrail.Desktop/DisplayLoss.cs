using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tumbletrail.Desktop;

/// <summary>
/// Turns the loss of the X display, when its server dies or the window is destroyed from outside, into a quit: Xlib
/// would otherwise end the process on the spot with exit code 1, unsaved and untold.
/// </summary>
/// <remarks>
/// On a broken connection Xlib calls the process's I/O error handler, whose default exits, and then the display's exit
/// handler, whose default exits too. Once both return, every later call on that display does nothing. So for the
/// window's display the one stays quiet and the other asks the game loop to end, as a close of the window would, and
/// the game saves and ends as after any quit. SDL's other connections keep Xlib's way, which it skips by leaving them
/// untouched once the display is gone. Xlib before 1.7 has no exit handler, and there the loss still ends the process.
/// </remarks>
static unsafe class DisplayLoss
{
    static volatile bool lost;
    static nint watched;
    static delegate* unmanaged<nint, int> before;

    /// <summary>Once the display is gone, nothing more can be shown or asked of it.</summary>
    public static bool Lost => lost;

    /// <summary>Watches the display of the window given, where that is an X display.</summary>
    public static void Watch(SDL_Window* window)
    {
        if (!OperatingSystem.IsLinux() || SDL_GetCurrentVideoDriver() != "x11")
            return;
        var display = SDL_GetPointerProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        // SDL loaded Xlib already, so this finds the very library, and so the very display, that it uses.
        if (display == 0 || !NativeLibrary.TryLoad("libX11.so.6", out var xlib)
            || !NativeLibrary.TryGetExport(xlib, "XSetIOErrorExitHandler", out var setExitHandler)
            || !NativeLibrary.TryGetExport(xlib, "XSetIOErrorHandler", out var setHandler))
            return;
        watched = display;
        ((delegate* unmanaged<nint, delegate* unmanaged<nint, nint, void>, nint, void>)setExitHandler)(display, &Went, 0);
        before = ((delegate* unmanaged<delegate* unmanaged<nint, int>, delegate* unmanaged<nint, int>>)setHandler)(&Broke);
    }

    /// <summary>Xlib's own would print its complaint and exit; game.log says why the game closes instead.</summary>
    [UnmanagedCallersOnly]
    static int Broke(nint display) => display == watched || before is null ? 0 : before(display);

    /// <summary>On whichever thread met the broken connection, inside Xlib: it must return, and soon.</summary>
    [UnmanagedCallersOnly]
    static void Went(nint display, nint data)
    {
        if (lost)
            return;
        lost = true;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }
}

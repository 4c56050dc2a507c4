using SDL;
using static SDL.SDL3;

namespace Tumbletrail.Desktop;

/// <summary>The game's window, drawn through a graphics card's GL or, where there is none, on the processor.</summary>
public sealed unsafe partial class Window : IDisposable
{
    const int IconSize = 128;

    readonly SDL_Window* handle;
    readonly IPresenter presenter;
    readonly WindowFile? memory;
    readonly WindowPlace? left;
    readonly bool? fullscreen;

    /// <param name="softwareGl">Whether to draw through GL even where it only rasterises on the processor.</param>
    /// <param name="memory">Where the window is remembered from one launch to the next.</param>
    /// <param name="fullscreen">Overrides how the player last left it.</param>
    public Window(bool softwareGl, WindowFile? memory = null, bool? fullscreen = null)
    {
        this.memory = memory;
        this.fullscreen = fullscreen;
        left = memory?.Read();
        SDL_SetAppMetadata("Tumbletrail", typeof(Window).Assembly.GetName().Version?.ToString(3), "com.voranel.tumbletrail");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");

        // Looking for a Wayland server that cannot be there makes its library complain on stderr.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw CannotStartException.NoWindow("there is no display");
        var videoIsUp = true;
        try
        {
            if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
                throw CannotStartException.NoWindow("there is no display");

            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
            handle = Open(SDL_WindowFlags.SDL_WINDOW_OPENGL);
            var gl = GlPresenter.TryCreate(handle, softwareGl, out var choice);
            Log.Info(choice);
            if (gl is not null)
            {
                presenter = gl;
            }
            else
            {
                SDL_DestroyWindow(handle);
                handle = null;

                // A GL driver that was tried keeps its threads and memory until the connection to the display closes.
                SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
                videoIsUp = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
                handle = videoIsUp ? Open(0) : null;
                if (handle is null)
                    throw CannotStartException.NoWindow(SDL_GetError() ?? "");
                presenter = new SoftwarePresenter(handle);
            }
            // On Windows SDL gives the window the program's own icon, drawn at each size, where one given here is shrunk.
            if (!OperatingSystem.IsWindows())
                SetIcon();
            SDL_ShowWindow(handle);
            SDL_SyncWindow(handle);
            FitFrame();
            DisplayLoss.Watch(handle);
        }
        catch
        {
            // A window that cannot start leaves SDL as it found it, for whatever the caller does next.
            presenter?.Dispose();
            if (handle is not null)
                SDL_DestroyWindow(handle);
            if (videoIsUp)
                SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
            throw;
        }
    }

    /// <summary>In the units that pointer events use, which on a dense display are not pixels.</summary>
    public Vector2 Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(handle, &width, &height);
            return new(width, height);
        }
    }

    public void Show(Runtime runtime)
    {
        int width, height;
        if (SDL_GetWindowSizeInPixels(handle, &width, &height) && width > 0 && height > 0)
            presenter.Present(runtime, width, height);
    }

    public void Hide()
    {
        // A display that is gone would be waited on for the window to go.
        if (!DisplayLoss.Lost)
            SDL_HideWindow(handle);
    }

    public void Dispose()
    {
        // Closing what stood on a display that is gone would ask its broken connections, which ends the process at once.
        if (DisplayLoss.Lost)
            return;
        presenter.Dispose();
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    SDL_Window* Open(SDL_WindowFlags flags)
    {
        var place = PlaceIn(left, default);
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var size = place ?? new Area(0, 0, (int)MathF.Round(Screen.Height / 2 * Camera.Aspect), (int)Screen.Height / 2);
        var window = SDL_CreateWindow("Tumbletrail", size.Width, size.Height, flags);
        if (window is null)
            return null;
        if (place is { } known)
            SDL_SetWindowPosition(window, known.X, known.Y);
        normal = size;

        // Without a mode of its own, full screen covers the display at the desktop's resolution and changes no mode.
        SDL_SetWindowFullscreenMode(window, null);
        if (left?.Maximised == true)
            SDL_MaximizeWindow(window);
        if (fullscreen ?? left?.Fullscreen ?? false)
            SDL_SetWindowFullscreen(window, true);
        return window;
    }

    void SetIcon()
    {
        var icon = SDL_CreateSurface(IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        if (icon is null)
            return;
        using (var surface = Surface.OverPixels(icon->pixels, IconSize, IconSize, icon->pitch))
            surface.Fill(Sprite.Named("icon"));
        SDL_SetWindowIcon(handle, icon);
        SDL_DestroySurface(icon);
    }
}

/*
 * Brings the frames drawn by Runtime.Draw into an SDL window, through GL or through pixels in
 * memory. GlPresenter.TryCreate gives a ready presenter, or null with the reason in choice and its
 * context destroyed again. SoftwarePresenter is made without such a test and skips a frame when it
 * cannot get pixels. Both keep their surface between frames and make a new one when the size
 * passed to Present changes.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tumbletrail.Desktop;

/// <summary>A way of getting a frame into the window.</summary>
interface IPresenter : IDisposable
{
    void Present(Runtime runtime, int width, int height);
}

sealed unsafe class GlPresenter(SDL_Window* window, SDL_GLContextState* context, GlDevice device) : IPresenter
{
    const uint GlRenderer = 0x1F01;
    const uint GlVersion = 0x1F02;

    Surface? surface;

    /// <summary>Null where GL cannot draw or only a software rasteriser would; either way, the log's line says why.</summary>
    public static GlPresenter? TryCreate(SDL_Window* window, bool evenInSoftware, out string choice)
    {
        var context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null)
        {
            choice = OnTheProcessor($"GL is not to be had: {SDL_GetError()}");
            return null;
        }
        var renderer = GlString(GlRenderer);
        var software = SoftwareGl.Is(renderer);
        if (software && !evenInSoftware)
        {
            SDL_GL_DestroyContext(context);
            choice = OnTheProcessor($"GL's renderer, {renderer}, is a software one (--useSoftwareGl true uses it all the same)");
            return null;
        }
        if (GlDevice.TryCreate(name => SDL_GL_GetProcAddress(name)) is not { } device)
        {
            // The message comes before the destroy, because GlString asks the current context for
            // its version; renderer is a managed copy already.
            choice = OnTheProcessor($"GL is not to be had: GL {GlString(GlVersion)} on {renderer} is too old to draw with");
            SDL_GL_DestroyContext(context);
            return null;
        }
        // With interval 0 the swap does not wait for the display's refresh, so Present does not
        // pace the frames.
        SDL_GL_SetSwapInterval(0);
        choice = software
            ? $"Drawing through GL on the software renderer {renderer}, because useSoftwareGl is set"
            : $"Drawing through GL, because its renderer, {renderer}, is not a software one";
        return new(window, context, device);
    }

    static string OnTheProcessor(string reason) => $"Drawing on the processor, because {reason}";

    /// <summary>Empty where the context does not say.</summary>
    static string GlString(uint name)
    {
        // SDL_GL_CreateContext has made the context current, which glGetString needs; the text is
        // copied, so it outlives the context.
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString is null ? "" : Marshal.PtrToStringUTF8((nint)getString(name)) ?? "";
    }

    public void Present(Runtime runtime, int width, int height)
    {
        if (surface is null || (surface.Width, surface.Height) != (width, height))
        {
            surface?.Dispose();
            surface = device.WindowSurface(width, height);
        }
        runtime.Draw(surface);
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        // The context goes last, so that it is still there for any GL calls in the two disposals
        // before it.
        surface?.Dispose();
        device.Dispose();
        SDL_GL_DestroyContext(context);
    }
}

/// <summary>Draws into pixels of its own and lets SDL convert them, since a window's own may be in any format.</summary>
sealed unsafe class SoftwarePresenter : IPresenter
{
    readonly SDL_Window* window;
    SDL_Surface* pixels;
    Surface? surface;

    public SoftwarePresenter(SDL_Window* window)
    {
        this.window = window;

        // Left to itself, SDL would show the pixels through GL, which is missing or only a costly software one.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public void Present(Runtime runtime, int width, int height)
    {
        if (surface is null || (surface.Width, surface.Height) != (width, height))
        {
            // Dispose also nulls both fields, so if SDL_CreateSurface then fails, surface stays
            // null and the next Present tries again.
            Dispose();
            pixels = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            if (pixels is null)
                return;
            surface = Surface.OverPixels(pixels->pixels, width, height, pixels->pitch);
        }
        runtime.Draw(surface);
        // The blit converts the format. The window's surface is fetched for each frame, since SDL
        // invalidates it on a resize.
        SDL_BlitSurface(pixels, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        // The surface goes before the pixels whose memory it draws into; the nulls let Present
        // start afresh and make a second call harmless.
        surface?.Dispose();
        SDL_DestroySurface(pixels);
        surface = null;
        pixels = null;
    }
}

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
    Surface? surface;

    public static GlPresenter? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;
        if (GlDevice.TryCreate(name => SDL_GL_GetProcAddress(name)) is not { } device)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }
        SDL_GL_SetSwapInterval(0);
        return new(window, context, device);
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

        // Left to itself, SDL would try to show the pixels through the very GL that is missing.
        if (SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    }

    public void Present(Runtime runtime, int width, int height)
    {
        if (surface is null || (surface.Width, surface.Height) != (width, height))
        {
            Dispose();
            pixels = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            if (pixels is null)
                return;
            surface = Surface.OverPixels(pixels->pixels, width, height, pixels->pitch);
        }
        runtime.Draw(surface);
        SDL_BlitSurface(pixels, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroySurface(pixels);
        surface = null;
        pixels = null;
    }
}

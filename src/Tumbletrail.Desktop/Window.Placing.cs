using SDL;
using static SDL.SDL3;

namespace Tumbletrail.Desktop;

/// <summary>Where the window stands, full screen or not, and how the player leaves it for the next launch.</summary>
public sealed unsafe partial class Window
{
    /// <summary>Where the window stands while neither maximised nor full screen, which SDL does not say meanwhile.</summary>
    Area normal;

    /// <summary>Whether the window has been fitted on its display with the frame that the window manager gave it.</summary>
    bool framed;

    /// <summary>Switches between full screen, at the desktop's own resolution, and the window as it was.</summary>
    public void ToggleFullscreen() =>
        SDL_SetWindowFullscreen(handle, !SDL_GetWindowFlags(handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    /// <summary>After the window moved or changed its size: notes its place, if it is the one to go back to.</summary>
    public void Track()
    {
        FitFrame();
        if (IsNormal)
            normal = Current();
    }

    bool IsNormal => (SDL_GetWindowFlags(handle) & (SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN
        | SDL_WindowFlags.SDL_WINDOW_MINIMIZED)) == 0;

    Area Current()
    {
        int x, y, width, height;
        SDL_GetWindowPosition(handle, &x, &y);
        SDL_GetWindowSize(handle, &width, &height);
        return new(x, y, width, height);
    }

    /// <summary>Keeps the window as the player leaves it, for the next launch; SDL still knows it once the display is gone.</summary>
    public void Remember()
    {
        var flags = SDL_GetWindowFlags(handle);
        memory?.Write(new(normal, SDL_GetDisplayName(SDL_GetDisplayForWindow(handle)) ?? "",
            flags.HasFlag(SDL_WindowFlags.SDL_WINDOW_MAXIMIZED), flags.HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN)));
    }

    /// <summary>Null where SDL knows no display to place it on.</summary>
    static Area? PlaceIn(WindowPlace? left, Borders frame)
    {
        var displays = Displays(out var primary);
        return displays.Count == 0 ? null : Placement.Where(left, displays, primary, Camera.Aspect, frame).Place;
    }

    /// <summary>
    /// A frame is known only once the window is shown, and may push a window placed without it off the display's edge.
    /// </summary>
    /// <remarks>It comes with one of the window's first events, or once it leaves full screen.</remarks>
    void FitFrame()
    {
        int top, left, bottom, right;
        if (framed || !IsNormal || !SDL_GetWindowBordersSize(handle, &top, &left, &bottom, &right)
            || (top | left | bottom | right) == 0)
            return;
        framed = true;
        if (PlaceIn(this.left, new(top, left, bottom, right)) is not { } place || place == Current())
            return;
        SDL_SetWindowSize(handle, place.Width, place.Height);
        SDL_SetWindowPosition(handle, place.X, place.Y);
        normal = place;
    }

    /// <summary>The displays there are, less any whose usable area is unknown or empty.</summary>
    static List<DisplayArea> Displays(out int primary)
    {
        var found = new List<DisplayArea>();
        primary = 0;
        using var ids = SDL_GetDisplays();
        for (var i = 0; ids is not null && i < ids.Count; i++)
        {
            SDL_Rect usable;
            if (!SDL_GetDisplayUsableBounds(ids[i], &usable) || usable.w <= 0 || usable.h <= 0)
                continue;
            if (ids[i] == SDL_GetPrimaryDisplay())
                primary = found.Count;
            found.Add(new(SDL_GetDisplayName(ids[i]) ?? "", new(usable.x, usable.y, usable.w, usable.h)));
        }
        return found;
    }
}

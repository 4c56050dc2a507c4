using System.Text.Json.Serialization;

namespace Tumbletrail.Desktop;

/// <summary>A rectangle on the desktop, in the units that windows are placed in.</summary>
public readonly record struct Area(int X, int Y, int Width, int Height)
{
    [JsonIgnore]
    public int Right => X + Width;

    [JsonIgnore]
    public int Bottom => Y + Height;

    /// <summary>How much of the two lie on each other, as an area: 0 where they only touch or lie apart.</summary>
    public long Overlap(Area other) =>
        (long)Math.Max(0, Math.Min(Right, other.Right) - Math.Max(X, other.X))
        * Math.Max(0, Math.Min(Bottom, other.Bottom) - Math.Max(Y, other.Y));
}

/// <summary>The window manager's frame around the window, which must fit on the display as well.</summary>
public readonly record struct Borders(int Top, int Left, int Bottom, int Right);

/// <summary>A display as the window can use it: the desktop less its panels and docks.</summary>
public sealed record DisplayArea(string Name, Area Usable);

/// <summary>How the player left the window, to open it so again.</summary>
/// <param name="Normal">Its place while neither maximised nor full screen, which it goes back to from either.</param>
/// <param name="Display">The name of the display that it was on, which outlasts the display's number.</param>
public sealed record WindowPlace(Area Normal, string Display, bool Maximised, bool Fullscreen);

/// <summary>Where the window opens: as it was left where that still fits the displays there are, and whole on one always.</summary>
public static class Placement
{
    /// <summary>The first time, the window takes most of the desktop's height, with room left for the system's bars.</summary>
    public const float ShareOfDesktop = 0.9f;

    /// <returns>The display to open on, by its index in those given, and the window's place there.</returns>
    /// <param name="displays">At least one.</param>
    /// <param name="frame">Unknown, and so none, until the window has been shown.</param>
    public static (int Display, Area Place) Where(WindowPlace? left, IReadOnlyList<DisplayArea> displays, int primary,
        float aspect, Borders frame = default)
    {
        if (left is null)
        {
            var room = Inside(displays[primary].Usable, frame);
            var height = (int)(displays[primary].Usable.Height * ShareOfDesktop);
            var first = new Area(0, 0, (int)MathF.Round(height * aspect), height);
            return (primary, Centred(Within(first, room), room));
        }
        var display = DisplayOf(left, displays, primary);
        return (display, Within(left.Normal, Inside(displays[display].Usable, frame)));
    }

    /// <summary>Where the window itself may stand, so that its frame stays on the display too.</summary>
    static Area Inside(Area usable, Borders frame) => new(usable.X + frame.Left, usable.Y + frame.Top,
        Math.Max(1, usable.Width - frame.Left - frame.Right), Math.Max(1, usable.Height - frame.Top - frame.Bottom));

    /// <summary>The display of that name, or else the one that holds most of the window, or else the primary one.</summary>
    static int DisplayOf(WindowPlace left, IReadOnlyList<DisplayArea> displays, int primary)
    {
        for (var i = 0; i < displays.Count; i++)
        {
            if (displays[i].Name == left.Display)
                return i;
        }
        var best = primary;
        for (var i = 0; i < displays.Count; i++)
        {
            if (displays[i].Usable.Overlap(left.Normal) > displays[best].Usable.Overlap(left.Normal))
                best = i;
        }
        return best;
    }

    /// <summary>Shrunk to fit, keeping its shape, then moved as little as it takes to lie whole in the usable area.</summary>
    static Area Within(Area window, Area usable)
    {
        var scale = Math.Min(1, Math.Min((double)usable.Width / window.Width, (double)usable.Height / window.Height));
        var width = Math.Max(1, (int)(window.Width * scale));
        var height = Math.Max(1, (int)(window.Height * scale));
        return new(Math.Clamp(window.X, usable.X, usable.Right - width), Math.Clamp(window.Y, usable.Y, usable.Bottom - height),
            width, height);
    }

    static Area Centred(Area window, Area usable) =>
        window with { X = usable.X + (usable.Width - window.Width) / 2, Y = usable.Y + (usable.Height - window.Height) / 2 };
}

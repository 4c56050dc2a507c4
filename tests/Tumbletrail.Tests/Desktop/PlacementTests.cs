/*
 * Checks where the window opens, given how it was left, the displays there are now and which is
 * the primary. Placement.Where gives back the index of the chosen display and the window's area,
 * in coordinates shared by all displays.
 */
using Tumbletrail.Desktop;

namespace Tumbletrail.Tests.Desktop;

public class PlacementTests
{
    const float Aspect = 9f / 16;

    static readonly DisplayArea Wide = new("HDMI-1", new(0, 0, 2560, 1400));
    /// <summary>
    /// Stands to the right of Wide and 200 lower, so its own top left corner is (2560, 200).
    /// </summary>
    static readonly DisplayArea Laptop = new("eDP-1", new(2560, 200, 1280, 760));

    /// <summary>
    /// Worked numbers: the first window is 0.9 × 1400 = 1260 high and 1260 × 9/16 = 709 wide. A 600
    /// × 900 window on an 800 × 600 display shrinks by 2/3 to 400 × 600, and its x of 1900 is
    /// pulled back to 800 - 400 = 400. A 1600 × 500 one shrinks to 1280 × 400. A display that moved
    /// does not take the window's offset along: x 2600 becomes 0 - 500 = -500.
    /// </summary>
    public static TheoryData<string, WindowPlace?, DisplayArea[], (int, Area)> Cases => new()
    {
        // The first time: 90 % of the primary display's height, 9:16, in its middle.
        { "first time", null, [Wide, Laptop], (0, new(925, 70, 709, 1260)) },
        { "as it was left", Left(new(100, 50, 600, 900), "HDMI-1"), [Wide, Laptop], (0, new(100, 50, 600, 900)) },
        { "on its own display, wherever that now stands", Left(new(2600, 250, 500, 600), "eDP-1"),
            [Wide, Laptop with { Usable = new(-1280, 0, 1280, 760) }], (1, new(-500, 160, 500, 600)) },
        // Kept by name, the display it was on comes first even where the window lay mostly on another.
        { "on its own display, though it lay over the edge", Left(new(2100, 300, 600, 500), "eDP-1"), [Wide, Laptop],
            (1, new(2560, 300, 600, 500)) },
        { "display gone: to the one that holds most of it", Left(new(2200, 300, 600, 500), "DP-3"), [Wide, Laptop],
            (0, new(1960, 300, 600, 500)) },
        { "display gone and nothing left under it: to the primary", Left(new(5000, 3000, 600, 500), "DP-3"), [Laptop, Wide],
            (1, new(1960, 900, 600, 500)) },
        { "far out on a display now smaller: shrunk, keeping its shape, and whole",
            Left(new(1900, 650, 600, 900), "HDMI-1"), [Wide with { Usable = new(0, 0, 800, 600) }], (0, new(400, 0, 400, 600)) },
        { "larger than a display only across", Left(new(0, 0, 1600, 500), "eDP-1"), [Laptop], (0, new(2560, 200, 1280, 400)) },
    };

    static WindowPlace Left(Area normal, string display) => new(normal, display, Maximised: false, Fullscreen: false);

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_opens_as_it_was_left_where_that_fits_and_whole_on_a_display_that_is_there(string _,
        WindowPlace? left, DisplayArea[] displays, (int, Area) expected)
    {
        // The primary is Wide wherever it stands in the list; a case without it, or with its area
        // changed, uses the first display.
        var primary = Array.IndexOf(displays, Wide) is var wide and >= 0 ? wide : 0;

        Assert.Equal(expected, Placement.Where(left, displays, primary, Aspect));
    }

    [Fact]
    public void The_frame_stays_on_the_display_too()
    {
        var small = new DisplayArea("screen", new(0, 0, 800, 600));
        var frame = new Borders(Top: 20, Left: 1, Bottom: 5, Right: 1);

        var (_, place) = Placement.Where(Left(new(1900, 650, 600, 900), "screen"), [small], 0, Aspect, frame);

        // The borders leave 600 - 25 = 575 in height, so the width becomes 600 × 575/900 = 383,
        // and the furthest x is 800 - 1 - 383 = 416.
        Assert.Equal(new Area(416, 20, 383, 575), place);
    }
}

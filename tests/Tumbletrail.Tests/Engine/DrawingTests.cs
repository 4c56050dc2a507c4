/*
 * Draws scenes into small bitmaps and reads single pixels to check what the renderer shows, keeps
 * and lets go. Draw may reuse images and pictures made in earlier frames, while DrawAfresh gives
 * the look that the reused ones must match. Most pixel positions follow from one scale: the screen
 * of 1080 by 1920 units fits a window 160 pixels high at 12 units to the pixel. ImageTally and
 * KeptTally tell how much was made, held and reused.
 */
using System.Text.RegularExpressions;

namespace Tumbletrail.Tests.Engine;

public class DrawingTests
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void A_wide_window_shows_the_picture_in_its_middle_with_the_canvas_over_the_world()
    {
        using var game = TestGame.In(scene =>
        {
            scene.Add(new Node().With(new SpriteDisplay(null) { Size = new(40), Color = Red, IsScenery = true }));
            var overflowing = new Box().Sized(4000).Attach(new Picture(null) { Color = Blue });
            scene.Add(Canvas.Create("Canvas"))
                .Holding(new Box().Sized(1080, 480).Docked(Anchor.Top).Clipping().Holding(overflowing));
        });
        // At a height of 160 the picture is 90 wide, so it fills x from 100 to 189 of the 290. The
        // canvas strip of 480 units is 40 pixels high and clips the larger blue picture, which is
        // why row 38 is blue and row 42 red.
        using var window = Surface.Bitmap(290, 160);
        game.Runtime.Draw(window);

        Assert.Equal([Blue, Red, Red], [window.PixelAt(145, 38), window.PixelAt(145, 42), window.PixelAt(100, 159)]);
        Assert.NotEqual(Red, window.PixelAt(99, 159));
        // The window counts y from the top and the screen from the bottom, so the picture's upper
        // left corner has the screen's full height as its y.
        Assert.Equal(new Vector2(0, Screen.Height), Screen.FromWindow(new(100, 0), new(290, 160)));
    }

    /// <summary>
    /// A picture that fills the view, in a new colour each frame, soon fills the budget for ready-made images, and a
    /// view that moves each frame replaces its scenery: whatever is let go for either must be disposed.
    /// </summary>
    [Fact]
    public void Images_let_go_for_room_or_for_a_new_view_are_disposed()
    {
        var balls = Directory.GetFiles(Assets.PathOf("Art/balls"), "*.svg")
            .Select(file => Sprite.Named("balls/" + Path.GetFileNameWithoutExtension(file))).ToArray();
        var filling = new SpriteDisplay(null) { Size = new(12, 20) };
        Camera camera = null!;
        // Not declared with using, because the tally is read once more after the game has been
        // disposed.
        var game = TestGame.In(scene =>
        {
            camera = scene.Add(Camera.Create());
            scene.Add(new Node().With(new SpriteDisplay(Sprite.Named("items/rainbow")) { Size = new(7), IsScenery = true }));
            scene.Add(new Node().With(filling));
        });
        using (game)
        using (var window = Surface.Bitmap(180, 320))
        {
            // Each frame brings a new ball and moves the camera by 0.1, so neither the ball nor
            // the scenery of the frame before can be used again.
            for (var frame = 0; frame < balls.Length; frame++)
            {
                filling.Sprite = balls[frame];
                camera.Node.Position = new(frame * 0.1f, 0, 0);
                game.Runtime.Draw(window);
            }
            var (made, alive) = game.Runtime.ImageTally;
            // More must have been let go than there were frames, which neither the balls nor the
            // scenery could reach alone at one image a frame.
            Assert.True(made - alive > balls.Length, $"Of {made} images made, {alive} are still held.");
        }
        // Waits for the images before counting, so that the count is final.
        game.Runtime.AwaitImages();
        Assert.Equal(0, game.Runtime.ImageTally.Alive);
    }

    [Fact]
    public void A_text_shrinks_until_it_fits_and_never_by_cutting_a_word()
    {
        using var game = TestGame.In(_ => { });
        float SizeIn(float width, float height, string text) =>
            new Box().Sized(width, height).Attach(new Label { Text = text, FontSize = 60 }).FittedSize;

        // The same text keeps its size of 60 where it can wrap over a height of 400, and shrinks
        // where it has only 100. The single word of 21 letters has height enough but cannot wrap,
        // so it is the width that makes it shrink.
        Assert.Equal(60, SizeIn(400, 400, "several short words wrap instead"));
        Assert.InRange(SizeIn(400, 100, "several short words wrap instead"), 30, 46);
        Assert.InRange(SizeIn(400, 400, "Donaudampfschifffahrt"), 30, 40);
    }

    [Fact]
    public void A_group_fades_as_one_picture_along_with_what_stands_out_of_its_box()
    {
        // The red square covers pixels 4 to 86 across and the blue one 29 to 61, both around the
        // middle. The group is named in full because System.Text.RegularExpressions has a Group
        // too.
        using var game = TestGame.In(scene => scene.Add(Canvas.Create("Canvas")).Holding(
            new Box().Filling().Attach(new Picture(null) { Color = Color.Black }),
            new Box().With(new Tumbletrail.Engine.Group { Alpha = 0.5f }).Holding(
                new Box().Sized(1000).Attach(new Picture(null) { Color = Red }),
                new Box().Sized(400).Attach(new Picture(null) { Color = Blue }))));
        using var window = Surface.Bitmap(90, 160);
        game.Runtime.Draw(window);

        var (covered, rim) = (window.PixelAt(45, 80), window.PixelAt(5, 80));
        // Blue hides red inside the group before the whole is faded to half over black. If each
        // picture were faded by itself, a quarter of the red would show through here.
        Assert.Equal(0, covered.R);
        Assert.Equal(0.5f, covered.B, 0.01f);
        Assert.Equal(0.5f, rim.R, 0.01f);
    }

    [Theory]
    [InlineData("")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" width="9" height="9"><rect wid""")]
    public void A_damaged_picture_is_logged_once_and_leaves_only_its_own_place_empty(string content)
    {
        using var computer = new Computer();
        var file = Path.Combine(computer.DataDirectory, "torn");
        File.WriteAllText(file + ".svg", content);
        // Sprites are named by their path below Art without the extension, so a relative path
        // reaches a file in the test's own directory.
        var torn = Sprite.Named(Path.GetRelativePath(Assets.PathOf("Art"), file));
        using var game = TestGame.In(scene => scene.Add(Canvas.Create("Canvas")).Holding(
            new Box().Filling().Attach(new Picture(null) { Color = Red }),
            new Box().Sized(torn.Size.X * 50).Attach(new Picture(torn))), computer);
        using var window = Surface.Bitmap(90, 160);
        game.Runtime.Draw(window);
        // The second frame meets the damaged picture again and must not log it again.
        game.Runtime.Draw(window);

        // The torn picture lies over the middle, where the red behind it must show undisturbed.
        Assert.Equal(Red, window.PixelAt(45, 80));
        Assert.Single(game.Errors);
        game.ExpectError("torn' is damaged");
    }

    [Fact]
    public void One_picture_in_several_tints_keeps_each_tint_in_every_frame_and_applies_it_once()
    {
        using var computer = new Computer();
        var file = Path.Combine(computer.DataDirectory, "white");
        const string Opening = """<svg xmlns="http://www.w3.org/2000/svg" width="9" height="9">""";
        File.WriteAllText(file + ".svg", Opening + """<rect width="9" height="9" fill="#fff"/></svg>""");
        var white = Sprite.Named(Path.GetRelativePath(Assets.PathOf("Art"), file));
        var (amber, dim) = (new Color(1, 0.5f, 0), new Color(0.5f, 0.5f, 0.5f, 0.5f));
        // Three squares, 25 pixels wide, have their centres at x 15, 45 and 75 of the window.
        using var game = TestGame.In(scene => scene.Add(Canvas.Create("Canvas")).Holding(
            new Box().Filling().Attach(new Picture(null) { Color = Color.Black }),
            new Box().Sized(300).At(-360, 0).Attach(new Picture(white)),
            new Box().Sized(300).Attach(new Picture(white) { Color = amber }),
            new Box().Sized(300).At(360, 0).Attach(new Picture(white) { Color = dim })), computer);
        using var window = Surface.Bitmap(90, 160);

        for (var frame = 0; frame < 2; frame++)
        {
            game.Runtime.Draw(window);
            var (plain, tinted, faded) = (window.PixelAt(15, 80), window.PixelAt(45, 80), window.PixelAt(75, 80));
            Assert.Equal(Color.White, plain);
            // White times amber gives a green of 0.5. A tint applied twice would make it 0.25.
            Assert.Equal((1, 0.5f, 0), (tinted.R, MathF.Round(tinted.G, 2), tinted.B));
            // Grey of 0.5 at an opacity of 0.5 over black gives 0.25.
            Assert.Equal(0.25f, faded.R, 0.01f);
        }
    }

    [Theory]
    [InlineData("recoloured")]
    [InlineData("hidden")]
    [InlineData("moved")]
    [InlineData("retitled")]
    [InlineData("title recoloured")]
    [InlineData("greyed")]
    [InlineData("shown larger")]
    public void A_kept_picture_gives_way_as_soon_as_what_it_stands_for_changes(string change)
    {
        Picture half = null!;
        Label title = null!;
        Button button = null!;
        using var game = TestGame.In(scene => scene.Add(Canvas.Create("Canvas")).Holding(
            new Box().Filling().Attach(new Picture(null) { Color = Color.Black }),
            new Box().Sized(1080, 480).Docked(Anchor.Top).KeepingPicture().Holding(
                new Box().Sized(540, 480).Docked(Anchor.Left).With(button = new Button()).Holding(
                    half = new Box().Filling().Attach(new Picture(null) { Color = Red })),
                title = new Box().Sized(540, 480).Docked(Anchor.Right).Attach(new Label { FontSize = 400, Color = Blue }))));
        // Not declared with using, since "shown larger" puts another bitmap in its place;
        // whichever is current is disposed at the end.
        var window = Surface.Bitmap(90, 160);
        // Takes positions as fractions of the window, from the top left, so the same points serve
        // both sizes.
        Color At(float x, float y) => window.PixelAt((int)(x * window.Width), (int)(y * window.Height));
        Color Afresh(float x, float y)
        {
            using var fresh = Surface.Bitmap(window.Width, window.Height);
            game.Runtime.DrawAfresh(fresh);
            return fresh.PixelAt((int)(x * fresh.Width), (int)(y * fresh.Height));
        }

        // Black on black, the title shows nothing yet.
        if (change == "title recoloured")
            (title.Text, title.Color) = ("I", Color.Black);
        // Several frames that look alike give the renderer the chance to keep a picture of the
        // box; only then can the change below find an outdated one.
        for (var frame = 0; frame < 3; frame++)
            game.Runtime.Draw(window);

        Assert.Equal([Red, Color.Black], [At(0.2f, 0.1f), At(0.75f, 0.125f)]);
        switch (change)
        {
            case "recoloured": half.Color = Blue; break;
            case "hidden": half.Node.Active = false; break;
            // 720 units are 0.375 of the height, so the red half now spans 0.375 to 0.625 and
            // covers the third point, at 0.4.
            case "moved": half.Box.AnchoredPosition += new Vector2(0, -720); break;
            case "retitled": title.Text = "I"; break;
            case "title recoloured": title.Color = Blue; break;
            case "greyed": button.Interactable = false; break;
            case "shown larger":
                window.Dispose();
                window = Surface.Bitmap(180, 320);
                break;
        }
        game.Step();
        // The three points are the left half of the box, the middle of the title, and a place
        // below the box that only "moved" reaches. For "greyed" the colour is taken from a fresh
        // drawing, so the test does not depend on the shade a disabled button gets.
        Color[] expected = change switch
        {
            "recoloured" => [Blue, Color.Black, Color.Black],
            "hidden" => [Color.Black, Color.Black, Color.Black],
            "moved" => [Color.Black, Color.Black, Red],
            "retitled" or "title recoloured" => [Red, Blue, Color.Black],
            "greyed" => [Afresh(0.2f, 0.1f), Color.Black, Color.Black],
            _ => [Red, Color.Black, Color.Black],
        };
        // The first frame would show an outdated picture, and the later ones a wrong picture kept
        // anew.
        for (var frame = 0; frame < 3; frame++)
        {
            game.Runtime.Draw(window);
            Assert.Equal(expected, new[] { At(0.2f, 0.1f), At(0.75f, 0.125f), At(0.2f, 0.4f) });
        }

        // Without this the comparison with the fresh drawing would also pass if a disabled button
        // looked the same as before.
        if (change == "greyed")
            Assert.NotEqual(Red, At(0.2f, 0.1f));

        // Drawn again at the new size, and not stretched from the old one, the edge stays sharp.
        if (change == "shown larger")
            Assert.Equal([Red, Color.Black], [At(0.5f - 1.5f / window.Width, 0.1f), At(0.5f + 0.5f / window.Width, 0.1f)]);
        window.Dispose();
    }

    [Fact]
    public void Only_what_looks_the_same_in_frames_in_a_row_is_kept_and_no_frame_makes_more_than_a_few_pictures()
    {
        Picture flipping = null!;
        var turned = new List<Node>();
        using var game = TestGame.In(scene =>
        {
            scene.Add(Camera.Create());
            for (var i = 0; i < 10; i++)
                turned.Add(scene.Add(new Node().At(i - 4.5f, 0)).With(new SpriteDisplay(Sprite.Named("ui/star"))));
            flipping = new Picture(null) { Color = Red };
            scene.Add(Canvas.Create("Canvas")).Holding(new Box().Sized(1080, 480).Docked(Anchor.Top).KeepingPicture().Attach(flipping));
        });
        using var window = Surface.Bitmap(90, 160);

        // Ten sprites turn at once and hold still, while the box changes its colour in every frame.
        turned.ForEach(node => node.LocalRotation = 20);
        var made = new List<long>();
        for (var frame = 0; frame < 14; frame++)
        {
            // A new colour in each frame means that the box never looks the same twice running, so
            // it must not be kept, although it asks for it.
            flipping.Color = frame % 2 == 0 ? Blue : Red;
            var before = game.Runtime.KeptTally.Baked;
            game.Runtime.Draw(window);
            made.Add(game.Runtime.KeptTally.Baked - before);
        }

        // Nothing has repeated yet in the first frame. Then at most three pictures are made in a
        // frame, so ten sprites take 3 + 3 + 3 + 1.
        Assert.Equal([0, 3, 3, 3, 1, 0], made.Take(6));
        // Ten in all: one for each sprite, none made twice and none for the flickering box.
        Assert.Equal(10, made.Sum());
        // Even the last sprite, baked in the fifth frame, has nine frames left in which its
        // picture is reused.
        Assert.True(game.Runtime.KeptTally.Laid >= 10 * 9);
    }

    [Fact]
    public void A_turned_sprite_that_holds_still_looks_as_it_did_when_drawn_afresh_and_follows_every_change()
    {
        using var computer = new Computer();
        // Writes a picture with a different colour in each half, so that a turn by half a circle
        // or the wrong sprite shows.
        Sprite Halves(string name, string left, string right)
        {
            var file = Path.Combine(computer.DataDirectory, name);
            File.WriteAllText(file + ".svg", """<svg xmlns="http://www.w3.org/2000/svg" width="90" height="60">"""
                + $"""<rect width="45" height="60" fill="{left}"/><rect x="45" width="45" height="60" fill="{right}"/></svg>""");
            return Sprite.Named(Path.GetRelativePath(Assets.PathOf("Art"), file));
        }
        var (redBlue, blueRed) = (Halves("red-blue", "#f00", "#00f"), Halves("blue-red", "#00f", "#f00"));
        SpriteDisplay turning = null!;
        using var game = TestGame.In(scene =>
        {
            scene.Add(Camera.Create());
            scene.Add(new Node().With(new SpriteDisplay(null) { Size = new(40), Color = Color.Black, IsScenery = true }));
            // The position does not fall on whole pixels, and the tint is partly transparent, so
            // errors of rounding or of blending would show as well.
            turning = scene.Add(new Node().At(0.37f, -1.21f)).Attach(
                new SpriteDisplay(redBlue) { Size = new(3, 2), Color = new(1, 1, 0.5f, 0.8f) });
        }, computer);
        using var window = Surface.Bitmap(90, 160);
        Color[] DrawnAfresh()
        {
            game.Runtime.DrawAfresh(window);
            return Pixels(window);
        }

        var previous = DrawnAfresh();
        // Each change is made on top of those before it. The half degree from 30 to 30.5 is there
        // to show that even a slight turn must not reuse the old picture.
        Action[] changes =
        [
            () => turning.Node.LocalRotation = 30,
            () => turning.Node.LocalRotation = 30.5f,
            () => turning.Color = new(0.5f, 1, 1, 0.8f),
            () => turning.Sprite = blueRed,
            () => turning.Node.LocalRotation = 200,
        ];
        foreach (var change in changes)
        {
            change();
            var afresh = DrawnAfresh();
            // Makes sure that the change can be seen at all: at least one pixel must differ by
            // more than the tolerance, or an outdated picture could pass the checks below.
            Assert.Contains(afresh.Zip(previous), pair => !Close.Equals(pair.First, pair.Second));
            // Runs over more than one frame, so that both the frame right after the change and
            // those drawn from a kept picture are compared.
            for (var frame = 0; frame < 3; frame++)
            {
                game.Runtime.Draw(window);
                Assert.All(afresh.Zip(Pixels(window)), pair => Assert.Equal(pair.First, pair.Second, Close));
            }
            previous = afresh;
        }
    }

    /// <summary>Drawn into a picture of its own first, a pixel may round one or two steps the other way.</summary>
    static readonly IEqualityComparer<Color> Close = EqualityComparer<Color>.Create((a, b) =>
        Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A))) <= 3 / 255f);

    /// <summary>
    /// Goes row by row, so in a window 90 wide index 95 is the pixel at x 5, y 1. Two arrays can
    /// then be compared pair by pair.
    /// </summary>
    static Color[] Pixels(Surface surface) =>
        [.. Enumerable.Range(0, surface.Width * surface.Height).Select(i => surface.PixelAt(i % surface.Width, i / surface.Width))];

    [Fact]
    public void Moving_the_lower_left_offset_leaves_the_opposite_corner_in_place()
    {
        // Add returns the inner box, which fills one that spans -100 to 100 and -50 to 50. Moving
        // its lower left corner by 50 puts the left edge at -50 and must leave the upper right
        // corner at 100, 50.
        var bar = new Box().Sized(200, 100).Add(new Box().Filling());
        bar.OffsetMin = new(50, 0);

        Assert.Equal(new Bounds(new(-50, -50), new(100, 50)), bar.ScreenBounds);
    }

    [Fact]
    public void No_picture_joins_the_numbers_of_a_transform_by_a_minus_which_the_picture_library_would_skip()
    {
        var pictures = Directory.GetFiles(Assets.PathOf("Art"), "*.svg", SearchOption.AllDirectories);

        // The check below would pass on an empty list, so a wrong folder has to fail here.
        Assert.NotEmpty(pictures);
        // Finds a digit or a point directly before a minus within the attribute, as in
        // "translate(3-4)", while "translate(3,-4)" passes. The first letter is left out so that
        // gradientTransform matches as well as transform.
        Assert.DoesNotContain(pictures, file => Regex.IsMatch(File.ReadAllText(file), @"ransform=""[^""]*[\d.]-"));
    }
}

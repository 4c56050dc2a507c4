namespace Tumbletrail.Tests.Engine;

/// <summary>
/// Beside the picture, a wide or tall window shows the scene's backdrop, blurred and darkened: made once for a size and a
/// backdrop, and leaving the picture and where a click lands just as they were.
/// </summary>
public class SidesTests
{
    /// <summary>More than a resize takes to come sharp when every frame waits for what is being made.</summary>
    const int FramesToSettle = 5;

    [Theory]
    [InlineData(1600, 1000)]
    [InlineData(1920, 1080)]
    [InlineData(1000, 2200)]
    public void The_sides_leave_the_picture_and_where_a_click_lands_as_they_were(int width, int height)
    {
        using var game = TestGame.In(scene => Build(scene));
        using var dressed = Surface.Bitmap(width, height);
        using var plain = Surface.Bitmap(width, height);
        game.Runtime.Draw(dressed);
        game.Runtime.DressesSides = false;
        game.Runtime.Draw(plain);

        // The picture is where the two drawings meet along the window's middle, and nowhere else do they.
        var (min, max) = Meeting(dressed, plain, across: width > height);
        var picture = width > height ? (Min: new Vector2(min, 0), Max: new Vector2(max, height)) : (new(0, min), new(width, max));
        var size = picture.Max - picture.Min;
        using (var inside = dressed.Part((int)picture.Min.X, (int)picture.Min.Y, (int)size.X, (int)size.Y))
        using (var before = plain.Part((int)picture.Min.X, (int)picture.Min.Y, (int)size.X, (int)size.Y))
            Assert.Null(inside.Compare(before, 0).First);
        Assert.Equal(width * height - (int)(size.X * size.Y), dressed.Compare(plain, 0).Pixels);

        Assert.Equal(new Vector2(0, Screen.Height), Screen.FromWindow(picture.Min, new(width, height)));
        Assert.Equal(new Vector2(Screen.Width, 0), Screen.FromWindow(picture.Max, new(width, height)));
    }

    /// <summary>
    /// Each step either leaves the sides as they are or makes both again, from the backdrop drawn small; and what is kept
    /// of them looks just as what is drawn afresh does, so that sides left over from before would show. A new size makes
    /// other images too, so the steps to one are drawn until they settle and only those at one size count what is made.
    /// </summary>
    [Fact]
    public void The_sides_are_made_again_for_a_new_size_or_backdrop_and_never_otherwise()
    {
        SpriteDisplay ground = null!;
        Node moss = null!;
        using var game = TestGame.In(scene => (ground, moss) = Build(scene));
        var window = Surface.Bitmap(1600, 1000);
        List<Surface> windows = [window];
        var steps = new (string Step, Action Change, int? Made)[]
        {
            ("the first frame", () => { }, null),
            ("a frame more", () => { }, 0),
            ("another picture on the backdrop's node", () => ground.Sprite = Sprite.Named("worlds/desert/ground-1"), 3),
            ("a backdrop that wakes", () => moss.Active = true, 3),
            ("a frame more", () => { }, 0),
            ("that backdrop going back to sleep", () => moss.Active = false, 3),
            ("a taller window", () => windows.Add(window = Surface.Bitmap(1000, 2000)), null),
            ("a window of the picture's own shape", () => windows.Add(window = Surface.Bitmap(540, 960)), null),
        };
        try
        {
            foreach (var (step, change, made) in steps)
            {
                change();
                // A new size stands in stretched images for a few frames, which drawing afresh may meet or not.
                for (var frame = 0; made is null && frame < FramesToSettle; frame++)
                {
                    game.Runtime.Draw(window);
                    game.Runtime.AwaitImages();
                }
                game.Runtime.AwaitImages();
                var before = game.Runtime.ImageTally.Made;
                game.Runtime.Draw(window);
                var madeNow = game.Runtime.ImageTally.Made - before;
                Assert.True(made is null || madeNow == made, $"{step}: {madeNow} images were made.");
                using var fresh = Surface.Bitmap(window.Width, window.Height);
                game.Runtime.DrawAfresh(fresh);
                Assert.True(window.Compare(fresh, 0).First is null, $"{step}: the sides kept are not those drawn afresh.");
            }
        }
        finally
        {
            windows.ForEach(surface => surface.Dispose());
        }
    }

    /// <summary>A backdrop on a picture of its own, another asleep, scenery that would stand in for both, and a canvas.</summary>
    static (SpriteDisplay Ground, Node Moss) Build(ScenePlan scene)
    {
        var ground = new SpriteDisplay(Sprite.Named("worlds/ocean/ground-1")) { IsScenery = true };
        scene.Add(new Node("Ground").With(ground, new Backdrop()));
        scene.Add(new Node().With(new SpriteDisplay(Sprite.Named("items/rainbow")) { Size = new(7), IsScenery = true }));
        var moss = scene.Add(new Node("Moss")
            .With(new Backdrop(new Backdrop.Layer(Sprite.Named("worlds/jungle/ground-2"), new(0, 300), Color.Hex(0x8898c8))))
            .Hidden());
        scene.Add(Canvas.Create("Canvas")).Holding(
            new Box().Sized(640, 560).Docked(Anchor.Bottom).Attach(new Picture(Sprite.Named("ui/panel")) { Border = new(140) }));
        return (ground, moss);
    }

    /// <summary>The first and the last but one pixel, along the window's middle, where two drawings of it are the same.</summary>
    static (int First, int End) Meeting(Surface a, Surface b, bool across)
    {
        var length = across ? a.Width : a.Height;
        bool Same(int i) => across
            ? a.PixelAt(i, a.Height / 2) == b.PixelAt(i, a.Height / 2)
            : a.PixelAt(a.Width / 2, i) == b.PixelAt(a.Width / 2, i);
        var first = Enumerable.Range(0, length).First(Same);
        return (first, Enumerable.Range(0, length).Last(Same) + 1);
    }
}

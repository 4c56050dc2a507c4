using Tumbletrail.Scenes;

namespace Tumbletrail.Tests.Engine;

/// <summary>
/// A resize lets the images of the size before stand in, stretched, while those of the new size are made on other cores:
/// the frames after it must be whole at once and then become just what a game started at that size draws.
/// </summary>
public class ResizeTests
{
    /// <summary>Kept pictures are laid on again once all is sharp, and they may round a step or two the other way.</summary>
    const int Rounding = 3;

    /// <summary>More than a resize takes to come sharp when every frame waits for what is being made.</summary>
    const int FramesToSettle = 10;

    /// <summary>How far a pixel on an edge may part between an image stretched and a frame stretched whole.</summary>
    const int SmoothedEdge = 64;

    /// <summary>A wide window's sides are made at once from the scenery stretched, and again from the new one.</summary>
    [Theory]
    [InlineData(180, 320, 270, 480, 0)]
    [InlineData(270, 480, 180, 320, 0)]
    [InlineData(180, 320, 600, 400, 2)]
    [InlineData(600, 400, 900, 600, 2)]
    public void After_a_resize_the_old_images_stand_in_until_the_new_ones_are_made_each_once(int width, int height,
        int newWidth, int newHeight, int sidesStandingIn) => Play((game, _) =>
    {
        using (var before = Surface.Bitmap(width, height))
        {
            for (var frame = 0; frame < 4; frame++)
                game.Runtime.Draw(before);
        }
        Assert.True(game.Runtime.KeptTally.Laid > 0, "Nothing was kept before the resize.");
        var madeBefore = game.Runtime.ImageTally.Made;

        using var window = Surface.Bitmap(newWidth, newHeight);
        using var asNew = Surface.Bitmap(newWidth, newHeight);
        game.Runtime.DrawAsNew(asNew);
        game.Runtime.Draw(window);
        var stretched = window.Compare(asNew, Rounding);
        Assert.NotNull(stretched.First);
        // Stretched, not missing: most of the picture is as it will be, and no part is left empty.
        Assert.True(stretched.Pixels < newWidth * newHeight / 4, $"{stretched.Pixels} pixels differ.");
        Assert.Equal(0, game.Runtime.KeptTally.Bytes);

        // Frames drawn while the new images are made must not ask for them again.
        game.Runtime.Draw(window);
        game.Runtime.Draw(window);
        ComeSharp(game, window, asNew);

        var laid = game.Runtime.KeptTally.Laid;
        for (var frame = 0; frame < 4; frame++)
        {
            game.Runtime.Draw(window);
            Assert.Null(window.Compare(asNew, Rounding).First);
        }
        Assert.True(game.Runtime.KeptTally.Laid > laid, "Nothing was kept again once all was sharp.");

        // The images of the size before are gone by now, so all that is held was made since, and none was made twice.
        var (made, alive) = game.Runtime.ImageTally;
        Assert.Equal(made - madeBefore - sidesStandingIn, alive);
    });

    [Fact]
    public void A_view_that_moves_while_the_scenery_is_made_gets_the_scenery_of_where_it_stops() => Play((game, camera) =>
    {
        using (var before = Surface.Bitmap(180, 320))
            game.Runtime.Draw(before);

        using var window = Surface.Bitmap(270, 480);
        game.Runtime.Draw(window);
        // The first move starts the scenery for where the view went; the second finds it done for a view gone.
        foreach (var x in new[] { 0.4f, 0.9f })
        {
            game.Runtime.AwaitImages();
            camera.Node.Position = new(x, 0.3f, 0);
            game.Runtime.Draw(window);
        }

        using var asNew = Surface.Bitmap(270, 480);
        game.Runtime.DrawAsNew(asNew);
        ComeSharp(game, window, asNew);
    });

    /// <summary>
    /// Opened again, a scene is not gathered and bakes its scenery at once, where the groove meets a stand-in: one being
    /// made is waited for, while one still to be made, in the frame of the resize itself, leaves the scenery baked from
    /// it to stand in until it is made again. Another scene is gathered, and wants just what the resize's job makes.
    /// </summary>
    [Theory]
    [InlineData("Test", false, 0)]
    [InlineData("Again", false, 0)]
    [InlineData("Test", true, 1)]
    [InlineData("Again", true, 0)]
    public void A_scene_opened_after_a_resize_comes_sharp_and_makes_no_image_twice(string next, bool inTheResizesFrame,
        int standingInScenery) => Play((game, _) =>
    {
        using (var before = Surface.Bitmap(180, 320))
            Settle(game, before);
        var madeBefore = game.Runtime.ImageTally.Made;

        using var window = Surface.Bitmap(1440, 2560);
        if (!inTheResizesFrame)
            game.Runtime.Draw(window);
        game.Open(next);
        game.Runtime.Draw(window);
        using var asNew = Surface.Bitmap(1440, 2560);
        game.Runtime.DrawAsNew(asNew);
        ComeSharp(game, window, asNew);

        Settle(game, window);
        var (made, alive) = game.Runtime.ImageTally;
        Assert.Equal(made - madeBefore - standingInScenery, alive);
    });

    /// <summary>
    /// Right after a resize every image is one of the size before, stretched, so the frame is the one before scaled but
    /// for the smoothing of edges, which parts a few pixels by up to a third. A sliced panel whose corners kept their old
    /// pixel size parts from it at some thousands.
    /// </summary>
    [Theory]
    [InlineData(180, 320, 270, 480)]
    [InlineData(270, 480, 180, 320)]
    public void The_first_frame_after_a_resize_is_the_frame_before_scaled(int width, int height, int newWidth,
        int newHeight) => Play((game, _) =>
    {
        using var before = Surface.Bitmap(width, height);
        Settle(game, before);
        using var window = Surface.Bitmap(newWidth, newHeight);
        using var asNew = Surface.Bitmap(newWidth, newHeight);
        game.Runtime.DrawAsNew(asNew);
        game.Runtime.Draw(window);
        Assert.NotNull(window.Compare(asNew, Rounding).First);

        using var scaled = Surface.Bitmap(newWidth, newHeight);
        scaled.Stretch(before);
        var difference = window.Compare(scaled, SmoothedEdge);
        Assert.True(difference.Pixels < newWidth * newHeight / 200,
            $"{difference.Pixels} pixels differ, the first at {difference.First}.");
    });

    /// <summary>How long a size is drawn before the window leaves it.</summary>
    enum Stay { OneFrame, UntilItsImagesAreTaken, UntilSettled }

    [Fact]
    public void Every_image_let_go_at_a_resize_is_disposed_whether_it_stood_in_was_being_made_or_was_the_scenery() =>
        Play((game, _) =>
        {
            using var first = Surface.Bitmap(180, 320);
            Settle(game, first);
            var held = game.Runtime.ImageTally.Alive;
            Assert.True(held > 0, "No image was made.");

            // A size left at once drops what is being made for it; one left once its images are taken drops them and
            // the scenery being made; one that settles lets its stand-ins and the scenery before go.
            foreach (var (width, height, stay) in new[]
            {
                (270, 480, Stay.OneFrame), (360, 640, Stay.UntilItsImagesAreTaken), (200, 400, Stay.UntilSettled),
                (270, 480, Stay.UntilItsImagesAreTaken), (640, 360, Stay.UntilSettled), (360, 640, Stay.OneFrame),
            })
            {
                using var window = Surface.Bitmap(width, height);
                game.Runtime.Draw(window);
                if (stay == Stay.UntilItsImagesAreTaken)
                {
                    game.Runtime.AwaitImages();
                    game.Runtime.Draw(window);
                }
                else if (stay == Stay.UntilSettled)
                    Settle(game, window);
            }
            Settle(game, first);
            Assert.Equal(held, game.Runtime.ImageTally.Alive);
        });

    /// <summary>
    /// Plays in a game of its own, which has the test's scene twice over, as Test and Again; then closes it and fails
    /// unless every image made in it has been disposed.
    /// </summary>
    static void Play(Action<TestGame, Camera> test)
    {
        Camera camera = null!;
        SceneEntry Entry(string name) => new(name, scene =>
        {
            scene.AddFixtures();
            camera = Build(scene);
        });
        var game = new TestGame(null, 1, Entry("Test"), Entry("Again"));
        game.Open("Test");
        try
        {
            test(game, camera);
        }
        finally
        {
            game.Dispose();
        }
        game.Runtime.AwaitImages();
        Assert.Equal(0, game.Runtime.ImageTally.Alive);
    }

    /// <summary>
    /// A camera, a textured groove and an outlined picture as scenery, a picture in the world, and a kept panel of two
    /// more, one tinted.
    /// </summary>
    static Camera Build(ScenePlan scene)
    {
        var camera = scene.Add(Camera.Create());
        scene.Add(new Node().With(new SpriteDisplay(Sprite.Named("items/rainbow")) { Size = new(7), IsScenery = true }));
        // Its texture is an image of the size drawn, which the scenery must wait for rather than bake in stretched.
        var groove = new LineDisplay(new Stroke(1, Color.White) { Texture = Sprite.Named("worlds/jungle/track-bed") })
        {
            Width = 0.9f,
            IsScenery = true,
        };
        groove.Points.AddRange([new(-5, -5, 0), new(2, -4, 0), new(3, 5, 0)]);
        scene.Add(new Node().With(groove));
        scene.Add(new Node().At(1.3f, -3.1f).Turned(20)).Attach(new SpriteDisplay(Sprite.Named("ui/star")) { Size = new(3) });
        scene.Add(Canvas.Create("Canvas")).Holding(
            new Box().Sized(1080, 480).Docked(Anchor.Top).KeepingPicture().Holding(
                new Box().Sized(300).At(-200, 0).Attach(new Picture(Sprite.Named("ui/star"))),
                new Box().Sized(300).At(200, 0)
                    .Attach(new Picture(Sprite.Named("items/rainbow")) { Color = new(1, 0.6f, 0.2f) })),
            new Box().Sized(640, 560).Docked(Anchor.Bottom).At(0, 80)
                .Attach(new Picture(Sprite.Named("ui/panel")) { Border = new(140) }));
        return camera;
    }

    /// <summary>Draws until the window is just as a game started at its size draws it, waiting for what is made.</summary>
    static void ComeSharp(TestGame game, Surface window, Surface asNew)
    {
        for (var frame = 0; frame < FramesToSettle && window.Compare(asNew, 0).First is not null; frame++)
        {
            game.Runtime.AwaitImages();
            game.Runtime.Draw(window);
        }
        Assert.Null(window.Compare(asNew, 0).First);
    }

    /// <summary>Draws at a size, waiting for what is made, until nothing stands in and the kept pictures are made.</summary>
    static void Settle(TestGame game, Surface window)
    {
        for (var frame = 0; frame < FramesToSettle; frame++)
        {
            game.Runtime.Draw(window);
            game.Runtime.AwaitImages();
        }
    }
}

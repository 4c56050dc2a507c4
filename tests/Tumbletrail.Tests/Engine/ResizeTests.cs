namespace Tumbletrail.Tests.Engine;

/// <summary>
/// A resize lets the images of the size before stand in, stretched, while those of the new size are made on other cores:
/// the frames after it must be whole at once and then become just what a game started at that size draws.
/// </summary>
public class ResizeTests
{
    /// <summary>Kept pictures are laid on again once all is sharp, and they may round a step or two the other way.</summary>
    const int Rounding = 3;

    [Theory]
    [InlineData(180, 320, 270, 480)]
    [InlineData(270, 480, 180, 320)]
    [InlineData(180, 320, 600, 400)]
    public void After_a_resize_the_old_images_stand_in_until_the_new_ones_are_made(int width, int height, int newWidth,
        int newHeight)
    {
        using var game = TestGame.In(scene =>
        {
            scene.Add(Camera.Create());
            scene.Add(new Node().With(new SpriteDisplay(Sprite.Named("items/rainbow")) { Size = new(7), IsScenery = true }));
            scene.Add(new Node().At(1.3f, -3.1f).Turned(20)).Attach(new SpriteDisplay(Sprite.Named("ui/star")) { Size = new(3) });
            scene.Add(Canvas.Create("Canvas")).Holding(
                new Box().Sized(1080, 480).Docked(Anchor.Top).KeepingPicture().Holding(
                    new Box().Sized(300).At(-200, 0).Attach(new Picture(Sprite.Named("ui/star"))),
                    new Box().Sized(300).At(200, 0).Attach(new Picture(Sprite.Named("items/rainbow")) { Color = new(1, 0.6f, 0.2f) })));
        });
        using (var before = Surface.Bitmap(width, height))
        {
            for (var frame = 0; frame < 4; frame++)
                game.Runtime.Draw(before);
        }
        Assert.True(game.Runtime.KeptTally.Laid > 0, "Nothing was kept before the resize.");

        using var window = Surface.Bitmap(newWidth, newHeight);
        using var asNew = Surface.Bitmap(newWidth, newHeight);
        game.Runtime.DrawAsNew(asNew);
        game.Runtime.Draw(window);
        var stretched = window.Compare(asNew, Rounding);
        Assert.NotNull(stretched.First);
        // Stretched, not missing: most of the picture is as it will be, and no part is left empty.
        Assert.True(stretched.Pixels < newWidth * newHeight / 4, $"{stretched.Pixels} pixels differ.");
        Assert.Equal(0, game.Runtime.KeptTally.Bytes);

        var frames = 1;
        for (; frames < 10 && window.Compare(asNew, 0).First is not null; frames++)
        {
            game.Runtime.AwaitImages();
            game.Runtime.Draw(window);
        }
        Assert.Null(window.Compare(asNew, 0).First);

        var laid = game.Runtime.KeptTally.Laid;
        for (var frame = 0; frame < 4; frame++)
        {
            game.Runtime.Draw(window);
            Assert.Null(window.Compare(asNew, Rounding).First);
        }
        Assert.True(game.Runtime.KeptTally.Laid > laid, "Nothing was kept again once all was sharp.");
    }
}

namespace Tumbletrail.Tests.Engine;

/// <summary>
/// A kept picture stands for what it was made of only while every part of that looks the same: each part is changed
/// alone here, once the picture is laid on, and the frames that follow must look just as they do drawn afresh.
/// </summary>
public class KeptPictureTests
{
    /// <summary>Drawn into a picture of its own first, a pixel may round a step or two the other way.</summary>
    const int Rounding = 3;

    static readonly Color Red = new(1, 0, 0);
    static readonly Color Blue = new(0, 0, 1);
    static readonly Color Amber = new(1, 0.6f, 0.2f);
    static readonly Color Lavender = new(0.5f, 0.5f, 1);

    [Theory]
    [InlineData("matrix")]
    [InlineData("shade")]
    [InlineData("sprite")]
    [InlineData("tint")]
    [InlineData("colour")]
    [InlineData("size")]
    [InlineData("turned size")]
    [InlineData("glyphs")]
    [InlineData("stroke")]
    [InlineData("fade")]
    [InlineData("clip")]
    [InlineData("screen's clip")]
    [InlineData("blend")]
    public void A_kept_picture_follows_a_change_of_any_one_thing_that_it_is_drawn_from(string change)
    {
        var panel = new Panel();
        using var game = TestGame.In(panel.Build);
        using var window = Surface.Bitmap(180, 320);
        using var afresh = Surface.Bitmap(180, 320);
        using var before = Surface.Bitmap(180, 320);

        for (var frame = 0; frame < 3; frame++)
            game.Runtime.Draw(window);
        Assert.True(game.Runtime.KeptTally.Laid > 0, "Nothing was kept before the change.");
        game.Runtime.DrawAfresh(before);

        panel.Change(change);
        game.Step();
        var laid = game.Runtime.KeptTally.Laid;
        for (var frame = 0; frame < 4; frame++)
        {
            game.Runtime.Draw(window);
            game.Runtime.DrawAfresh(afresh);
            Assert.Null(window.Compare(afresh, Rounding).First);
        }

        Assert.NotEqual(0, afresh.Compare(before, Rounding).Pixels);
        // What no longer blends alone with what lies under it can never be kept; everything else is kept again.
        if (change != "blend")
            Assert.True(game.Runtime.KeptTally.Laid > laid + 1, "What held still after the change was not kept again.");
    }

    [Fact]
    public void A_kept_picture_samples_its_stretched_and_turned_sprites_just_where_the_screen_does()
    {
        var sprites = Enumerable.Range(0, 96).Select(i => new Box().Sized(122)
            .At(-480 + i % 8 * 123.37f, -880 + i / 8 * 147.91f).Turned(i % 3 * 7.3f)
            .Attach(new Picture(Sprite.Named("items/rainbow")))).ToList();
        using var game = TestGame.In(scene => scene.Add(Canvas.Create("Canvas")).Holding(
            new Box().Filling().Attach(new Picture(null) { Color = Amber }),
            new Box().Filling().KeepingPicture().Holding([.. sprites])));
        using var window = Surface.Bitmap(2560, 1440);
        using var afresh = Surface.Bitmap(2560, 1440);

        // Swollen as a button under the pointer is, they are stretched from images made at their first size: the rainbow
        // swirl's hard edges, at odd fractions of a pixel all over a wide screen.
        game.Runtime.Draw(window);
        for (var i = 0; i < sprites.Count; i++)
            sprites[i].Node.LocalScale = new(1.01f + i % 7 * 0.03f, 1.01f + i % 7 * 0.03f, 1);
        for (var frame = 0; frame < 4; frame++)
            game.Runtime.Draw(window);
        game.Runtime.DrawAfresh(afresh);

        Assert.True(game.Runtime.KeptTally.Laid > 0);
        Assert.Null(window.Compare(afresh, Rounding).First);
    }

    [Fact]
    public void A_picture_that_cannot_be_made_leaves_the_frame_room_to_make_another()
    {
        using var game = TestGame.In(scene => scene.Add(Canvas.Create("Canvas")).Holding(
            new Box().Sized(100).KeepingPicture().Attach(new Label()),
            new Box().Sized(100).KeepingPicture().Attach(new Label()),
            new Box().Sized(100).KeepingPicture().Attach(new Label()),
            new Box().Sized(1080, 480).Docked(Anchor.Top).KeepingPicture().Attach(new Picture(null) { Color = Red })));
        using var window = Surface.Bitmap(90, 160);

        for (var frame = 0; frame < 4; frame++)
            game.Runtime.Draw(window);

        Assert.Equal(1, game.Runtime.KeptTally.Baked);
        Assert.Equal(Red, window.PixelAt(45, 10));
    }

    [Fact]
    public void Keeping_turned_off_lets_the_pictures_go_and_turned_on_makes_them_again()
    {
        using var game = TestGame.In(scene => scene.Add(Canvas.Create("Canvas")).Holding(
            new Box().Sized(1080, 480).Docked(Anchor.Top).KeepingPicture().Attach(new Picture(null) { Color = Red })));
        using var window = Surface.Bitmap(90, 160);
        void Draw(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
                game.Runtime.Draw(window);
        }

        Draw(3);
        game.Runtime.KeepsPictures = false;
        Draw(3);
        var (baked, laid, _) = game.Runtime.KeptTally;
        game.Runtime.KeepsPictures = true;
        Draw(1);

        Assert.Equal((1, laid), (baked, game.Runtime.KeptTally.Laid));
        Draw(2);
        Assert.Equal(2, game.Runtime.KeptTally.Baked);
        Assert.Equal(Red, window.PixelAt(45, 10));
    }

    [Fact]
    public void Kept_pictures_take_no_more_than_the_budget_and_give_it_all_back()
    {
        // Screenfuls of colour and no sprite, whose images could otherwise make room.
        var fills = Enumerable.Range(0, 12).Select(i =>
            new Box().Filling().KeepingPicture().Attach(new Picture(null) { Color = i % 2 == 0 ? Red : Blue }));
        using var game = TestGame.In(scene => scene.Add(Canvas.Create("Canvas")).Holding(fills));
        using var window = Surface.Bitmap(90, 160);

        for (var frame = 0; frame < 8; frame++)
            game.Runtime.Draw(window);
        var (baked, _, bytes) = game.Runtime.KeptTally;
        game.Runtime.KeepsPictures = false;

        // The budget is eight screenfuls, and the bitmap that the pictures are made in is one of them.
        var screenful = 90 * 160 * 4;
        Assert.Equal((7, 8 * screenful), (baked, bytes));
        Assert.Equal(0, game.Runtime.KeptTally.Bytes);
        Assert.Equal(Blue, window.PixelAt(45, 80));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(8)]
    [InlineData(48)]
    public void Faint_layers_stacked_in_a_kept_box_look_as_they_do_drawn_afresh(int layers)
    {
        using var game = TestGame.In(scene => scene.Add(Canvas.Create("Canvas")).Holding(
            new Box().Filling().Attach(new Picture(null) { Color = Amber }),
            new Box().Filling().KeepingPicture().Holding(Enumerable.Range(0, layers).Select(i =>
                new Box().Sized(1080 - i * 20, 1920 - i * 30).Attach(new Picture(null) { Color = Lavender with { A = 0.07f } })))));
        using var window = Surface.Bitmap(180, 320);
        using var afresh = Surface.Bitmap(180, 320);

        for (var frame = 0; frame < 4; frame++)
            game.Runtime.Draw(window);
        game.Runtime.DrawAfresh(afresh);

        Assert.Null(window.Compare(afresh, Rounding).First);
        Assert.Equal(layers <= 4, game.Runtime.KeptTally.Laid > 0);
    }

    /// <summary>A kept panel with one of everything that a picture is drawn from, each of which can be changed alone.</summary>
    sealed class Panel
    {
        Box fill = null!, clip = null!, screen = null!;
        Picture plain = null!, star = null!;
        Label title = null!;
        Button button = null!;
        Tumbletrail.Engine.Group fade = null!;
        SpriteDisplay turned = null!;

        public void Build(ScenePlan scene)
        {
            scene.Add(Camera.Create());
            turned = scene.Add(new Node().At(0.37f, -4.21f)).Attach(new SpriteDisplay(Sprite.Named("ui/star")) { Size = new(3) });
            turned.Node.LocalRotation = 30;
            scene.Add(Canvas.Create("Canvas")).Holding(
                new Box().Sized(1080, 960).Docked(Anchor.Top).Attach(new Picture(null) { Color = Amber }),
                screen = new Box().Sized(900, 960).Docked(Anchor.Top).Clipping().Holding(
                    new Box().Sized(1080, 960).KeepingPicture().Holding(
                    fill = new Box().Sized(540, 240).At(-200, 300).Attach(plain = new Picture(null) { Color = Lavender }).Box,
                    new Box().Sized(240).At(300, 300).Attach(star = new Picture(Sprite.Named("ui/star"))),
                    new Box().Sized(900, 200).At(0, 20).Attach(title = new Label
                    {
                        Text = "1234",
                        FontSize = 140,
                        Align = TextAlign.Start,
                        Color = Blue,
                        Outline = Color.White,
                    }),
                    new Box().Sized(200).At(-300, -300).With(button = new Button()).Holding(
                        new Box().Filling().Attach(new Picture(null) { Color = Red })),
                    new Box().Sized(200).At(0, -300).With(fade = new Tumbletrail.Engine.Group { Alpha = 0.5f }).Holding(
                        new Box().Filling().Attach(new Picture(null) { Color = Blue })),
                    clip = new Box().Sized(120, 200).At(300, -300).Clipping().Holding(
                        new Box().Sized(300, 100).Attach(new Picture(null) { Color = Color.White })))));
        }

        public void Change(string change)
        {
            switch (change)
            {
                case "matrix": fill.AnchoredPosition += new Vector2(0, -60); break;
                case "shade": button.Interactable = false; break;
                case "sprite": star.Sprite = Sprite.Named("ui/star-hollow"); break;
                case "tint": star.Color = Blue; break;
                case "colour": plain.Color = Blue; break;
                case "size": fill.Size = new(200, 240); break;
                case "turned size": turned.Size = new(2.5f); break;
                // Digits are all as wide, so that nothing but the glyphs tells the two texts apart.
                case "glyphs": title.Text = "4321"; break;
                case "stroke": title.OutlineWidth = 0.2f; break;
                case "fade": fade.Alpha = 0.8f; break;
                case "clip": clip.Size = new(240, 200); break;
                // Only what the screen lets through changes: the panel neither moves nor grows.
                case "screen's clip": screen.Size = new(1080, 960); break;
                case "blend": plain.Blend = Blend.Multiply; break;
                default: throw new ArgumentException($"No such change as {change}.", nameof(change));
            }
        }
    }
}

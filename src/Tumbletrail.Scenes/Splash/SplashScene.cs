/*
 * Assembles the splash scene from a landscape with rolling balls, a canvas that holds the studio
 * card and the hidden title picture, and a loader node. The loader's SplashSequence is handed the
 * card and the title's parts, and a LoadingScene sits beside it on the same node. Balls makes the
 * sprites for the landscape, which all follow one curve and differ in skin and starting point.
 */
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Scene;
using Tumbletrail.Game.Screens.Splash;
using Tumbletrail.Scenes.Start;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Splash;

/// <summary>The studio's card, then the menu's own picture with balls tumbling down its trail.</summary>
public static class SplashScene
{
    const int BallCount = 12;
    const float BallSize = 1.9f;

    static readonly string[] Colours = ["red", "yellow", "blue", "green", "purple", "pink"];

    public static void Build(ScenePlan scene)
    {
        scene.AddFixturesWithoutServices();
        // The land is baked once into the scenery with the first frame, and rolls its balls behind the card meanwhile.
        scene.Add(new Node("Landscape").Holding([.. TitlePicture.Landscape(), .. Balls()]));
        var foliage = TitlePicture.Foliage();
        // Each piece is hidden on its own, besides the title that holds them all, so showing the
        // title alone does not bring out the greenery. The list is filled at once, so the pieces
        // are hidden here and not when the sequence first reads it.
        Node[] greenery = [.. foliage.Children.Select(piece => piece.Hidden())];
        var title = Ui.Layer("Title",
            TitlePicture.Clouds(),
            TitlePicture.Fox().With(Motion.Entrance(delay: 1.6f)),
            TitlePicture.Bear().With(Motion.Entrance(delay: 2)),
            foliage,
            TitlePicture.Logo().With(Motion.Bounce(delay: 0.5f, height: 620)),
            TitlePicture.Tagline().With(Motion.Entrance(delay: 2.8f)),
            Ui.Plaque(400, 96).Holding(Ui.Heading(330, 70, 44).Saying(Translation.Extras["loading"]))
                .Docked(Anchor.Bottom).At(0, 50).With(Motion.Entrance(delay: 3.4f))).Hidden();
        var card = StudioCard();

        scene.Add(Canvas.Create("Splash").Holding(title, card));
        // The title comes first in the list and the separate pieces of greenery follow it.
        scene.Add(new Node("Loader")
            .With(new SplashSequence { studioCard = card, titlePicture = [title, .. greenery] }, new LoadingScene()));
    }

    /// <summary>
    /// The large heading gets no words here, only the Company component. Grouped makes the whole
    /// card a single Group, which Build passes to the sequence.
    /// </summary>
    static Group StudioCard() => Ui.Layer("Studio",
        Ui.Fill(Color.Hex(0x0f3440)).With(new Backdrop()),
        Ui.Picture("play/glow", 1400).Colored(Color.Hex(0x3fb7c9, 0.45f)).At(0, 150),
        Ui.Picture("studio", 400).At(0, 230).With(Motion.Pulse(1.06f, 1.2f)),
        Ui.Heading(900, 190, 150).At(0, -100).With(new Company()),
        Ui.Heading(700, 80, 56).Saying(Translation.Extras["presents"]).Colored(Theme.Gold).At(0, -230)
            .With(Motion.Entrance(delay: 0.6f))).Grouped();

    static IEnumerable<Node> Balls()
    {
        // The middle of the painted path, from the foreground up to the edge of the desert.
        var trail = new KeyedCurve(
            new CurveKey(-10, 0.9f), new(-6.6f, 0.2f), new(-4.6f, 0.45f), new(-3, -0.1f), new(-1.9f, 0.05f),
            new(-1.45f, 0.45f), new(-0.95f, -0.15f), new(-0.55f, 0.45f));

        for (var i = 0; i < BallCount; i++)
        {
            // The skins repeat after six balls, so with twelve balls each color appears twice:
            // balls 0 and 6 are both red.
            var material =
                new RollingMaterial(Sprite.Named($"balls/skin-{Colours[i % Colours.Length]}"), Sprite.Named("balls/gloss"));
            // The sphere has no sprite of its own, because its skin and gloss come from the
            // material.
            var ball = new SpriteDisplay(null) { Size = new(BallSize), Material = material, Order = 2 };
            var shadow = new SpriteDisplay(Sprite.Named("balls/shadow")) { Size = new Vector2(1.5f, 0.8f) * BallSize, Order = 1 };
            // Spreads the balls evenly over one lap: ball 0 starts at 0, ball 3 at -0.25 and ball
            // 11 at about -0.92. Without the cast, integer division would give 0 for each of them
            // and they would roll as one.
            var laps = -i / (float)BallCount;
            yield return new Node("Ball")
                .Holding(new Node("Shadow").With(shadow).At(0.2f, -0.3f * BallSize), new Node("Sphere").With(ball))
                .With(new TumblingBall { ball = ball, trail = trail, horizon = -0.2f, fullSizeDepth = 7.6f, laps = laps });
        }
    }
}

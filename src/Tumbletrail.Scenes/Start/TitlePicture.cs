using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Screens.Start;
using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Start;

/// <summary>The layers of the picture that the splash and the menu share. Heights count from the screen's middle.</summary>
static class TitlePicture
{
    const float FeetAt = -390;

    static readonly (string Art, float Y)[] Land = [("menu/sky", 0), ("menu/far", -10), ("menu/near", -410)];

    /// <summary>The land on a canvas, where it hides the map.</summary>
    public static Box Backdrop() =>
        Ui.Layer("Backdrop", Land.Select(layer => Ui.Picture(layer.Art).At(0, layer.Y))).With(Beside());

    /// <summary>The same land in the world, where balls can roll over it; it holds still, so it is drawn once as scenery.</summary>
    public static IEnumerable<Node> Landscape() => Land.Select((layer, i) =>
        new Node(layer.Art).With(new SpriteDisplay(Sprite.Named(layer.Art)) { IsScenery = true })
            .At(0, layer.Y / Screen.UnitsPerWorldUnit).With(i == 0 ? [Beside()] : []));

    /// <summary>The land is what a wide or tall window shows beside the picture too.</summary>
    static Backdrop Beside() => new([.. Land.Select(layer => new Backdrop.Layer(Sprite.Named(layer.Art), new(0, layer.Y)))]);

    public static Box Clouds() => Ui.Layer("Clouds",
        Cloud(2, width: 260, x: 120, y: 350, speed: 7),
        Cloud(0, width: 340, x: -620, y: 420, speed: 11),
        Cloud(1, width: 420, x: 330, y: 720, speed: 16),
        Cloud(2, width: 480, x: -400, y: 620, speed: 22));

    public static Box Fox() => Figure("characters/fox", width: 380, x: -275, breath: 0.9f);

    public static Box Bear() => Figure("characters/bear", width: 430, x: 290, breath: 1.4f);

    /// <summary>The greenery round the edges, with single leaves that sway in and out of it.</summary>
    public static Box Foliage() => Ui.Layer("Foliage",
        Leaf(0, x: -330, y: 985, angle: 200, speed: 1.3f),
        Leaf(2, x: 320, y: 990, angle: 162, speed: 1.7f),
        Ui.Picture("menu/canopy").Docked(Anchor.Top),
        Leaf(1, x: -560, y: -640, angle: -28, speed: 1.1f, width: 330),
        Leaf(2, x: 545, y: -640, angle: 22, speed: 1.5f, width: 330),
        Bush(-1),
        Bush(1));

    public static Picture Logo() => Ui.Picture("logo", 900).At(0, 560).With(Motion.Pulse(1.04f, 1.3f));

    /// <summary>On a plaque, since light letters are lost against the pale sky.</summary>
    public static Box Tagline() =>
        Ui.Plaque(760, 92).At(0, 290).Holding(Ui.Heading(680, 66, 48).Saying(Translation.Extras["tagline"]).At(0, 2)).Box;

    static Picture Cloud(int kind, float width, float x, float y, float speed) =>
        Ui.Picture($"menu/cloud-{kind}", width).At(x, y).With(new Drift(speed, reach: (Screen.Width + width) / 2));

    static Box Figure(string art, float width, float x, float breath) =>
        Ui.Picture(art, width).Pivoted(Anchor.Bottom).At(x, FeetAt).With(Motion.Pulse(new Vector2(0.99f, 1.025f), breath)).Box;

    static Picture Leaf(int kind, float x, float y, float angle, float speed, float width = 260) =>
        Ui.Picture($"ui/leaf-{kind}", width).Pivoted(Anchor.Bottom).At(x, y).Turned(angle).With(Motion.Sway(7, speed));

    /// <summary>It is rooted beyond the corner, so that swaying shows none of its cut edges.</summary>
    static Picture Bush(int side)
    {
        var bush = Ui.Picture("menu/bush", 470).Pivoted(Anchor.BottomLeft).At(side * 565, -985)
            .With(Motion.Sway(1.5f, 0.9f + side * 0.1f));
        return side > 0 ? bush.Mirrored() : bush;
    }
}

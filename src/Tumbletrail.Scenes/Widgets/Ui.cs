using Tumbletrail.Game.Dialogue;

namespace Tumbletrail.Scenes.Widgets;

/// <summary>The widgets that panels are put together from. Each comes centred in its parent, at its usual size.</summary>
public static partial class Ui
{
    public static Box Box(string name, float width, float height) => new Box(name).Sized(width, height);

    /// <summary>A box as large as its parent, for keeping things together.</summary>
    public static Box Layer(string name, params IEnumerable<IOnNode> children) => new Box(name).Filling().Holding(children);

    /// <summary>A picture from the art folder at its natural size, or at that width and the height to match.</summary>
    public static Picture Picture(string art, float? width = null)
    {
        var sprite = Sprite.Named(art);
        var size = sprite.Size * ((width ?? sprite.Size.X) / sprite.Size.X);
        return Box(art, size.X, size.Y).Attach(new Picture(sprite));
    }

    public static Picture Picture(Icon icon, float width) => Picture($"icons/{ArtName(icon)}", width);

    public static Picture Campfire(float width) => Flipbook("characters/campfire", frames: 3, seconds: 0.42f, width);

    /// <summary>What the fox and the bear sit round: a fire, or a shining pearl where none would burn.</summary>
    public static Picture CampLight(float width, bool underwater) =>
        underwater ? Picture("characters/pearl", 1.2f * width).With(Motion.Pulse(1.04f, 1.2f)) : Campfire(width);

    /// <summary>The pictures art-0, art-1 and so on, shown in turn over and over.</summary>
    public static Picture Flipbook(string art, int frames, float seconds, float width) =>
        Picture($"{art}-0", width).With(new ImageAnimation
        {
            sprites = [.. Enumerable.Range(0, frames).Select(i => Sprite.Named($"{art}-{i}"))],
            duration = seconds,
            resetAfterEnable = true,
        });

    /// <summary>A plain colour over the whole parent.</summary>
    public static Picture Fill(Color color) => new Box("Fill").Filling().Attach(new Picture(null) { Color = color });

    /// <summary>Parchment in a carved frame.</summary>
    public static Picture Parchment(float width, float height) => Sliced("ui/panel", width, height, new(140));

    /// <summary>Dark wood, for light text.</summary>
    public static Picture Board(float width, float height) => Sliced("ui/board", width, height, new(70));

    /// <summary>A field sunk into parchment.</summary>
    public static Picture Inset(float width, float height) => Sliced("ui/inset", width, height, new(40));

    /// <summary>A small dark pill, for a count.</summary>
    public static Picture Plaque(float width, float height) => Sliced("ui/plaque", width, height, new(44));

    /// <summary>Puts the children side by side, in a box that just holds them.</summary>
    public static Box Row(params IEnumerable<IOnNode> children) => Row(Theme.Gap, children);

    public static Box Row(float gap, params IEnumerable<IOnNode> children) => Line("Row", Vector2.UnitX, gap, children);

    /// <summary>Puts the children one under another, in a box that just holds them.</summary>
    public static Box Column(params IEnumerable<IOnNode> children) => Column(Theme.Gap, children);

    public static Box Column(float gap, params IEnumerable<IOnNode> children) => Line("Column", -Vector2.UnitY, gap, children);

    /// <summary>Gives the box a group, so that it can be faded.</summary>
    public static Group Grouped(this IOnNode box, float alpha = 1) => box.Node.Attach(new Group { Alpha = alpha });

    static Picture Sliced(string art, float width, float height, Vector2 border) =>
        Box(art, width, height).Attach(new Picture(Sprite.Named(art)) { Border = border });

    /// <summary>How the art folder spells an icon, a colour or a kind.</summary>
    internal static string ArtName(Enum value) => value.ToString().ToLowerInvariant();

    static Box Line(string name, Vector2 direction, float gap, IEnumerable<IOnNode> children)
    {
        var boxes = children.Select(child => (Box)child.Node).ToList();
        var along = Vector2.Abs(direction);
        var length = boxes.Sum(box => Vector2.Dot(box.Size, along) + gap) - gap;
        var breadth = boxes.Aggregate(Vector2.Zero, (widest, box) => Vector2.Max(widest, box.Size)) * (Vector2.One - along);

        var next = -length / 2;
        foreach (var box in boxes)
        {
            var extent = Vector2.Dot(box.Size, along);
            box.AnchoredPosition += direction * (next + extent / 2);
            next += extent + gap;
        }
        return new Box(name) { Size = along * length + breadth }.Holding(boxes);
    }
}

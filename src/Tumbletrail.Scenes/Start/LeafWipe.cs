using Tumbletrail.Scenes.Widgets;

namespace Tumbletrail.Scenes.Start;

/// <summary>The thicket that sweeps over the screen between two views.</summary>
static class LeafWipe
{
    const float LeafSize = 300;
    const float LeafSpacing = 110;

    /// <summary>How far inside the picture's edge the leaves are rooted.</summary>
    const float RootDepth = 120;

    /// <summary>A slide covers the box's own size, so the box takes in the leaves, and they leave the screen too.</summary>
    public static Box Build(Group vista) => Ui.Box("Wipe", Screen.Width + 2 * LeafSize, Screen.Height + 2 * LeafSize).Hidden()
        .Holding([Ui.Picture("wipe"), .. new[] { 0, 90, 180, 270 }.SelectMany(Hedge), vista]);

    /// <summary>The leaves that stand out from one edge and hide its straight cut.</summary>
    static IEnumerable<Picture> Hedge(int facing)
    {
        var (outwards, along) = (Vectors.FromDegrees(facing), Vectors.FromDegrees(facing + 90));
        var count = (int)((along * Screen.Size).Length() / LeafSpacing) + 1;
        return Enumerable.Range(0, count).Select(i => Ui.Picture($"ui/leaf-{i % 3}", LeafSize).Pivoted(Anchor.Bottom)
            .At(outwards * (Screen.Size / 2 - new Vector2(RootDepth + i % 2 * 50)) + along * LeafSpacing * (i - (count - 1) / 2f))
            .Turned(facing - 90 + 16 * MathF.Sin(i * 2.4f)));
    }
}

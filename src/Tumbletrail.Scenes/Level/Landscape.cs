using Tumbletrail.Game;
using Tumbletrail.Game.Scene;

namespace Tumbletrail.Scenes.Level;

/// <summary>The country round a level: ground, kerbs, props and light, and a little life on top.</summary>
public static class Landscape
{
    const int Motes = 9;

    /// <param name="seed">The same seed gives the same picture, whatever the run's own chance does.</param>
    public static void AddLandscape(this ScenePlan scene, LevelLayout layout, World world, int seed)
    {
        var (plan, random) = (new FieldPlan(layout), new Random(seed));
        var (props, lighting) = (new PropScatter(plan, world, random), Lighting.Of(world, layout.Light));
        var ground = $"worlds/{world.Id}/ground-{layout.Ground}";
        // Beside the picture, the bare ground under the level's light, which the track and the props would only clutter.
        var beside = new Backdrop(new Backdrop.Layer(Sprite.Named(ground), Vector2.Zero, lighting?.Sky));
        scene.Add(new Node("Landscape"))
            .Holding(Art.Scenery(ground, Depth.Ground).With(beside))
            .Holding(props.Patches.Select(patch => Art.Scenery(patch.Art, Depth.GroundCover, patch.Zoom).At(patch.At)))
            .Holding(Verges.Along(plan, world, random))
            .Holding(Groove.Kerbs(plan, world, random))
            .Holding(props.Standing.Select(prop => Art.Scenery(prop.Art, Depth.Props, prop.Zoom).At(prop.At)))
            .Holding(lighting?.Layers(layout, props.Standing) ?? [])
            .Holding(props.Fronds.Select(frond => Swaying(frond, lighting?.AtTheEdges ?? Color.White, random)))
            .Holding(Enumerable.Range(0, Motes).Select(_ => Mote(world, random)));
    }

    internal static float Between(this Random random, float least, float most) => float.Lerp(least, most, random.NextSingle());

    internal static Vector2 Within(this Random random, Bounds area) =>
        area.Min + area.Size * new Vector2(random.NextSingle(), random.NextSingle());

    static Node Swaying(Prop frond, Color tint, Random random)
    {
        var picture = Art.Moving(frond.Art, Depth.Fronds, frond.Zoom).Tinted(tint);
        var rootToMiddle = Vector2.UnitY * picture.Size.Y / 2;
        return new Node("Frond").At(frond.At - rootToMiddle).Holding(picture.At(rootToMiddle))
            .With(new WobbleRectTransform { wobbleSpeed = random.Between(0.9f, 1.5f), wobbleAmount = 4, wobbleRadius = 0 });
    }

    /// <summary>Two slow circles of different speeds, one riding on the other, read as drifting.</summary>
    static Node Mote(World world, Random random)
    {
        var seconds = random.Between(1, 2.4f);
        var twinkle = new ScalePulse { targetScale = new(0.45f, 0.45f, 1), timeToScale = seconds, startDelay = 0 };
        var mote = Art.Moving($"worlds/{world.Id}/mote", Depth.Effects, random.Between(0.7f, 1.1f))
            .Tinted(Color.White with { A = 0.75f });
        return new Node("Mote").At(random.Within(FieldPlan.Open)).Turned(random.Between(0, 360)).With(Circling(0.12f, 1.1f))
            .Holding(mote.With(Circling(0.5f, 0.3f), twinkle));

        WobbleRectTransform Circling(float speed, float radius) =>
            new() { wobbleSpeed = speed * random.Between(1, 2), wobbleAmount = 0, wobbleRadius = radius };
    }
}

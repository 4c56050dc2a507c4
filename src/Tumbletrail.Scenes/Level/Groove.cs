using Tumbletrail.Game;
using Tumbletrail.Game.Gameplay;

namespace Tumbletrail.Scenes.Level;

/// <summary>The channel that a lane's balls roll in.</summary>
public static class Groove
{
    /// <summary>From the centre line to the outer edge of the kerbs.</summary>
    public const float HalfWidth = 62 * Art.Pixel;

    const float KerbOffset = 52 * Art.Pixel;
    const float KerbPitch = 51 * Art.Pixel;
    const int KerbKinds = 4;
    const int Shadow = 0x1c0c2c;

    /// <summary>The rim and the bed. The light comes from the upper left, so that wall shades the bed.</summary>
    public static LineDisplay Line(World world)
    {
        var (rim, bed) = (Sprite.Named($"worlds/{world.Id}/track-rim"), Sprite.Named($"worlds/{world.Id}/track-bed"));
        var awayFromLight = new Vector2(1, -1.2f) * Art.Pixel;
        return new(
            Pass(132, Color.Hex(Shadow, 0.34f)) with { Offset = 4 * awayFromLight, Blur = 7 * Art.Pixel },
            Pass(112, Color.White) with { Texture = rim },
            Pass(84, Color.White) with { Texture = bed },
            Pass(84, Color.Hex(Shadow, 0.5f)),
            Pass(58, Color.White) with { Texture = bed, Offset = 5 * awayFromLight, Blur = 6 * Art.Pixel })
        {
            Order = Depth.Groove,
            IsScenery = true,
        };

        static Stroke Pass(float width, Color color) => new(width * Art.Pixel / PathRenderer.Width, color);
    }

    /// <summary>Stones along both rims, evenly spaced on the inside of a bend as on the outside.</summary>
    internal static IEnumerable<IOnNode> Kerbs(FieldPlan plan, World world, Random random)
    {
        foreach (var rim in Rims(plan).Select(rim => rim.Line))
        {
            for (var along = 0f; along < rim.Length; along += KerbPitch)
            {
                var (place, direction) = rim.At(along);

                // Where two stretches run close, one's kerb would lie in the other's bed.
                if (plan.DistanceToTrack(place.XY()) < KerbOffset * 0.85f)
                    continue;
                yield return Art.Scenery($"worlds/{world.Id}/kerb-{random.Next(KerbKinds)}", Depth.Kerbs)
                    .At(place.XY()).Turned(direction.XY().Degrees());
            }
        }
    }

    /// <summary>The lines that the kerbs lie on. The side is 1 to the left of a track and -1 to its right.</summary>
    internal static IEnumerable<(Track Line, int Side)> Rims(FieldPlan plan) =>
        plan.Tracks.SelectMany(track => new[] { (Rim(track, 1), 1), (Rim(track, -1), -1) });

    static Track Rim(Track track, int side) =>
        new([.. FieldPlan.Walk(track).Select(step =>
            step.Position + side * KerbOffset * new Vector3(-step.Direction.Y, step.Direction.X, 0))]);
}

using Tumbletrail.Game;

namespace Tumbletrail.Scenes.Level;

/// <summary>Low growth that springs from under the kerbs, so that the longer the track, the greener the field.</summary>
internal static class Verges
{
    const int Kinds = 4;
    const float Pitch = 0.62f;

    /// <summary>From a verge's root to the middle of its picture.</summary>
    const float RootToMiddle = 36 * Art.Pixel;

    /// <summary>How far out from the kerb there must be open ground for a verge to show.</summary>
    const float Reach = 0.3f;

    public static IEnumerable<IOnNode> Along(FieldPlan plan, World world, Random random)
    {
        foreach (var (rim, side) in Groove.Rims(plan))
        {
            var phase = random.Between(0, MathF.Tau);
            for (var along = 0f; along < rim.Length; along += Pitch * random.Between(0.8f, 1.2f))
            {
                var (place, direction) = rim.At(along);
                var (root, outwards) = (place.XY(), side * new Vector2(-direction.Y, direction.X));
                var tip = root + outwards * Reach;

                // They come in drifts, with bare stretches between, and keep thin and low where the player aims.
                var vigour = MathF.Sin(along * 1.3f + phase) + (plan.IsUnderFire(tip) ? -0.45f : 0.45f);
                if (vigour < 0 || !FieldPlan.Open.Contains(tip) || plan.RoomAt(tip) < Reach / 3)
                    continue;
                var zoom = 0.62f + 0.3f * vigour;
                yield return Art.Scenery($"worlds/{world.Id}/verge-{random.Next(Kinds)}", Depth.GroundCover, zoom)
                    .At(root + outwards * RootToMiddle * zoom).Turned(outwards.Degrees() - 90);
            }
        }
    }
}

using Tumbletrail.Game;

namespace Tumbletrail.Scenes.Level;

/// <summary>A picture of the world's, and where its middle stands.</summary>
internal sealed record Prop(string Art, Vector2 At, float Zoom)
{
    public float Radius { get; } = Sprite.Named(Art).Size.X / 2 * Level.Art.Pixel * Zoom;
}

/// <summary>Chooses a level's props: thick round the edges and in the pockets, sparse and low where shots fly.</summary>
internal sealed class PropScatter
{
    const int Tries = 900;

    /// <summary>A picture's corners are empty, so this share of its radius is all that must be clear of the play.</summary>
    const float Footprint = 0.88f;

    /// <summary>The footprint of what lies flat, and so may run on under a groove.</summary>
    const float Flat = 0.62f;

    static readonly int[] Large = [1, 2, 3, 4, 5];
    static readonly int[] Medium = [6, 7, 8, 9, 10];
    static readonly int[] Small = [11, 12, 13, 14];

    /// <summary>By world, the props that are plain plants and bear repeating. The other large ones are landmarks.</summary>
    static readonly int[][] Plants = [[1, 4, 6, 7, 10], [4, 6, 8], [5, 7, 10], [1, 2, 6, 7]];

    readonly FieldPlan plan;
    readonly World world;
    readonly Random random;
    readonly List<Prop> placed = [];

    public PropScatter(FieldPlan plan, World world, Random random)
    {
        (this.plan, this.world, this.random) = (plan, world, random);
        var (plants, fronds, patches) = (Plants[world.Index], Named("sway-0", "sway-1"), Named("patch-0", "patch-1", "patch-2"));
        var inland = Bounds.Around(Vector2.Zero, FieldPlan.Open.Size - new Vector2(1.6f, 1.8f));

        Scatter(Props(Large.Except(plants)), count: 2, zoom: (0.62f, 1.05f), spacing: 1.6f, () => OutOfFire(inland));
        Fronds = Scatter(fronds, count: 2, zoom: (0.5f, 0.75f), spacing: 0.9f, () => OutOfFire(FieldPlan.Open));
        Scatter(Props(Large.Intersect(plants)), count: 12, zoom: (0.7f, 1.1f), spacing: 0.62f, () => NearEdge(-0.2f, 0.9f));
        Scatter(Props(Medium.Except(plants)), count: 4, zoom: (0.7f, 1), spacing: 0.9f, () => OutOfFire(inland));
        Scatter(Props(Medium.Intersect(plants)), count: 30, zoom: (0.6f, 1.1f), spacing: 0.62f, () => NearEdge(-0.7f, 0.5f));
        Patches = Scatter(patches, count: 3, zoom: (0.62f, 1.05f), spacing: 0.8f, () => random.Within(inland), Flat);
        Scatter(Props(Medium.Intersect(plants)), count: 8, zoom: (0.6f, 1), spacing: 0.85f, () => OutOfFire(FieldPlan.Open));
        Scatter(Props(Small), count: 16, zoom: (0.7f, 1.1f), spacing: 0.85f, () => OutOfFire(FieldPlan.Open));
        Scatter(Props(Small), count: 9, zoom: (0.65f, 0.95f), spacing: 1.9f, () => random.Within(FieldPlan.Open));
        Standing = [.. placed.Except(Fronds).Except(Patches).OrderByDescending(prop => prop.At.Y - prop.Radius)];
    }

    /// <summary>The props that stand still, from the back to the front.</summary>
    public IReadOnlyList<Prop> Standing { get; }

    public IReadOnlyList<Prop> Fronds { get; }

    /// <summary>Pools, flower beds and the like, which lie so flat that they may be under fire.</summary>
    public IReadOnlyList<Prop> Patches { get; }

    string[] Props(IEnumerable<int> numbers) => Named([.. numbers.Select(number => $"prop-{number:00}")]);

    string[] Named(params string[] names) => [.. names.Select(name => $"worlds/{world.Id}/{name}")];

    /// <summary>Takes the pictures in turn. It tries for large ones first and settles for smaller as the tries run out.</summary>
    /// <param name="spacing">The least distance to another prop, as a share of their two radii.</param>
    List<Prop> Scatter(
        string[] pictures, int count, (float Least, float Most) zoom, float spacing, Func<Vector2?> pickPlace,
        float footprint = Footprint)
    {
        random.Shuffle(pictures);
        var added = new List<Prop>();
        for (var attempt = 0; attempt < Tries && added.Count < count; attempt++)
        {
            if (pickPlace() is not { } place)
                continue;
            var ambition = Math.Max(0, 0.5f - (float)attempt / Tries);
            var size = float.Lerp(zoom.Least, zoom.Most, random.Between(ambition, 1));
            var prop = new Prop(pictures[added.Count % pictures.Length], place, size);
            if (placed.Exists(other => Vector2.Distance(other.At, place) < (other.Radius + prop.Radius) * spacing)
                || plan.RoomAt(place) < prop.Radius * footprint)
                continue;
            placed.Add(prop);
            added.Add(prop);
        }
        return added;
    }

    Vector2? OutOfFire(Bounds area) => random.Within(area) is var point && !plan.IsUnderFire(point) ? point : null;

    /// <summary>A point on the rim of the open field, pushed outwards by an amount between the two.</summary>
    Vector2? NearEdge(float least, float most)
    {
        var half = FieldPlan.Open.Max + new Vector2(random.Between(least, most));
        var (along, side) = (random.Between(-1, 1), random.Next(2) * 2 - 1);
        var point = half * (random.Between(0, half.X + half.Y) < half.Y ? new Vector2(side, along) : new Vector2(along, side));
        return plan.IsUnderFire(point) ? null : point;
    }
}

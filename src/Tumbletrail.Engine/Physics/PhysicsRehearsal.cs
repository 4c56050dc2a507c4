using nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Tumbletrail.Engine;

/// <summary>
/// Fires one shot in a world of its own, so that the physics library's first touch, flight and bounce in a level find
/// its code compiled and its types loaded.
/// </summary>
internal static class PhysicsRehearsal
{
    const float Radius = 0.3f;
    const float Step = 1f / 60;
    const int Steps = 30;

    /// <summary>Fast enough to pass a disc within a step, which is what wakes the search for the moment of impact.</summary>
    static readonly AetherVector ShotVelocity = new(0, 40);

    /// <summary>Held while any world steps: the library keeps the scratch of that search in static fields.</summary>
    internal static readonly Lock Stepping = new();

    /// <summary>Throws if the shot touched nothing, since a rehearsal that misses would leave the first bounce slow.</summary>
    public static void Play()
    {
        var world = new World(AetherVector.Zero);
        var contacts = 0;
        world.ContactManager.BeginContact = contact =>
        {
            contact.GetWorldManifold(out _, out var points);
            _ = points[0];
            contacts++;
            return true;
        };

        Disc(world, new(0, 6), BodyType.Static);
        Disc(world, new(0, 3), BodyType.Static).FixtureList[0].IsSensor = true;
        Disc(world, new(1, 3), BodyType.Static).FixtureList[0].CollidesWith = Category.None;
        var shot = Disc(world, new(0, 0), BodyType.Dynamic);
        shot.SleepingAllowed = false;
        shot.FixedRotation = true;

        for (var i = 0; i < Steps; i++)
        {
            shot.LinearVelocity = ShotVelocity;
            lock (Stepping)
                world.Step(Step);
            _ = world.TestPoint(shot.Position);
        }
        world.RayCast((_, _, _, fraction) => fraction, new(0, -1), new(0, 8));
        var home = AetherVector.Zero;
        shot.SetTransformIgnoreContacts(ref home, 0);
        world.Remove(shot);
        if (contacts == 0)
            throw new InvalidOperationException("The physics rehearsal's shot touched nothing.");
    }

    static Body Disc(World world, AetherVector at, BodyType type)
    {
        var body = world.CreateBody(at, 0, type);
        body.CreateCircle(Radius, density: 1);
        body.SleepingAllowed = type == BodyType.Static;
        return body;
    }
}

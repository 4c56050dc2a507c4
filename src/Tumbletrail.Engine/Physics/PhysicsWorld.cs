/*
 * Keeps one library body, the twin, for each collider that is large enough, and lets the nodes
 * rule over the twins. Mirror copies position, size and body type from the nodes before a step or
 * a query. StepOnce then loads the velocities, steps the library, writes the results back to the
 * nodes, and only then reports the contacts that RecordContact gathered on the way. Step cuts a
 * frame into such steps and stops early once no body is simulated.
 */
using nkast.Aether.Physics2D.Dynamics;
using AetherContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Tumbletrail.Engine;

/// <summary>Mirrors the scene's colliders into the physics library, but only when something flies or asks.</summary>
internal sealed class PhysicsWorld
{
    const float LongestStep = 1f / 60;
    /// <summary>
    /// Colliders whose scaled radius is below this have no twin, so they neither collide nor answer
    /// queries.
    /// </summary>
    const float SmallestRadius = 0.001f;
    static readonly Vector2 Gravity = new(0, -9.81f);

    /// <summary>
    /// Has no gravity of its own, because StepOnce adds it body by body with the body's
    /// GravityScale.
    /// </summary>
    readonly World world = new(AetherVector.Zero);
    readonly List<CircleCollider> colliders = [];
    readonly List<(CircleCollider A, CircleCollider B, Vector2 Point)> contacts = [];

    public PhysicsWorld() => world.ContactManager.BeginContact = RecordContact;

    public List<PhysicsBody> Bodies { get; } = [];

    public void Add(CircleCollider collider) => colliders.Add(collider);

    public void Remove(CircleCollider collider)
    {
        colliders.Remove(collider);
        DropTwin(collider);
    }

    public void Step(float seconds)
    {
        // The 0.01 keeps rounding from adding a step: a frame of 1/60 s gives 0.99, so 1 step, and
        // 0.05 s gives 2.99, so 3 steps of 1/60 s. Zero seconds gives 0, which is raised to 1 to
        // avoid dividing by zero.
        var steps = (int)MathF.Ceiling(seconds / LongestStep - 0.01f);
        for (var i = 0; i < Math.Max(steps, 1) && Bodies.Exists(IsSimulated); i++)
            StepOnce(seconds / Math.Max(steps, 1));
    }

    public Contact? Raycast(Vector2 from, Vector2 to, string? ignoredLayer)
    {
        if (from.IsAt(to))
            return null;
        Mirror();
        Contact? nearest = null;
        // The library reports fixtures in no fixed order. Returning -1 skips a fixture, and
        // returning the fraction shortens the ray to that hit, so a later report can only be
        // nearer and the last one stored is the nearest.
        world.RayCast((fixture, point, _, fraction) =>
        {
            var collider = ColliderOf(fixture);
            if (ignoredLayer is not null && collider.Node.Layer == ignoredLayer)
                return -1;
            nearest = new(collider, Ours(point));
            return fraction;
        }, Theirs(from), Theirs(to));
        return nearest;
    }

    public CircleCollider? ColliderAt(Vector2 point)
    {
        Mirror();
        return world.TestPoint(Theirs(point)) is { } fixture ? ColliderOf(fixture) : null;
    }

    static bool IsSimulated(PhysicsBody body) => body.Exists && body.Node.Find<CircleCollider>() is { IsAwake: true };

    static Body? TwinOf(PhysicsBody body) => IsSimulated(body) ? body.Node.Get<CircleCollider>().Twin : null;

    void StepOnce(float seconds)
    {
        Mirror();
        foreach (var body in Bodies)
        {
            if (TwinOf(body) is not { } twin)
                continue;
            twin.FixedRotation = body.FreezeRotation;
            // Overwrites the twin's velocity, so PhysicsBody.Velocity is what counts between
            // steps. At a gravity scale of 1, a step of 1/60 s adds about -0.16 to Y.
            twin.LinearVelocity = Theirs(body.Velocity + Gravity * body.GravityScale * seconds);
        }

        lock (PhysicsRehearsal.Stepping)
            world.Step(seconds);

        foreach (var body in Bodies)
        {
            if (TwinOf(body) is not { } twin)
                continue;
            body.Velocity = Ours(twin.LinearVelocity);
            body.Node.Position = Ours(twin.Position).WithZ(body.Node.Position.Z);
            // The turn is added to the node's rotation, not copied from the twin, whose angle
            // starts at 0 and is set back to 0 when Mirror moves it.
            body.Node.LocalRotation += float.RadiansToDegrees(twin.AngularVelocity * seconds);
        }
        // Runs after all bodies are written back, so callbacks see the nodes where the step left
        // them.
        foreach (var (a, b, point) in contacts)
        {
            Report(a, new(b, point));
            Report(b, new(a, point));
        }
        contacts.Clear();
    }

    void Mirror()
    {
        foreach (var collider in colliders)
        {
            var scale = Vector3.Abs(collider.Node.WorldScale);
            // A disc cannot become an ellipse, so the larger axis wins: radius 0.5 at scale (-2,
            // 1) gives 1.
            var radius = collider.Radius * Math.Max(scale.X, scale.Y);
            var type = collider.Node.Find<PhysicsBody>() is null ? BodyType.Static : BodyType.Dynamic;
            var position = Theirs(collider.Node.Position.XY());

            // Gaining or losing a PhysicsBody changes the type, which calls for a new twin. A
            // collider without a twin also gets here, and DropTwin then does nothing.
            if (radius < SmallestRadius || type != collider.Twin?.BodyType)
                DropTwin(collider);
            if (collider.Twin is null && radius >= SmallestRadius)
            {
                collider.Twin = CreateTwin(collider, position, radius, type);
            }
            else if (collider.Twin is { FixtureList: [{ Shape: var disc }] } twin
                && (twin.Position != position || disc.Radius != radius))
            {
                // A new twin for the new size would report everything that is already inside as entering again.
                disc.Radius = radius;
                twin.SetTransformIgnoreContacts(ref position, 0);
            }
        }
    }

    Body CreateTwin(CircleCollider collider, AetherVector position, float radius, BodyType type)
    {
        var twin = world.CreateBody(position, 0, type);
        var fixture = twin.CreateCircle(radius, density: 1);
        // The way back from a fixture to its collider; ColliderOf relies on it for contacts and
        // queries.
        twin.Tag = collider;
        twin.SleepingAllowed = type == BodyType.Static;
        fixture.IsSensor = collider.Kind == ColliderKind.Trigger;
        // Touches nothing in a step, yet rays and point tests still find it.
        if (collider.Kind == ColliderKind.QueryOnly)
            fixture.CollidesWith = Category.None;
        return twin;
    }

    void DropTwin(CircleCollider collider)
    {
        if (collider.Twin is { } twin)
            world.Remove(twin);
        collider.Twin = null;
    }

    /// <summary>The library is locked while it steps, so the game hears of contacts afterwards.</summary>
    bool RecordContact(AetherContact contact)
    {
        contact.GetWorldManifold(out _, out var points);
        contacts.Add((ColliderOf(contact.FixtureA), ColliderOf(contact.FixtureB), Ours(points[0])));
        return true;
    }

    static void Report(CircleCollider to, Contact contact)
    {
        // One trigger makes the whole contact a trigger entry, so a solid collider meeting a
        // trigger gets OnTriggerEnter and not OnContact.
        var isTrigger = to.Kind == ColliderKind.Trigger || contact.Other.Kind == ColliderKind.Trigger;
        // Copied because a callback may attach or detach components; IsAwake is read anew for
        // each, as an earlier callback may have disabled it.
        foreach (var component in to.Node.Components.ToArray())
        {
            if (!component.IsAwake)
                continue;
            if (isTrigger)
                Log.Guard(component, it => it.OnTriggerEnter(contact.Other));
            else
                Log.Guard(component, it => it.OnContact(contact));
        }
    }

    static CircleCollider ColliderOf(Fixture fixture) => (CircleCollider)fixture.Body.Tag;

    static Vector2 Ours(AetherVector vector) => new(vector.X, vector.Y);

    static AetherVector Theirs(Vector2 vector) => new(vector.X, vector.Y);
}

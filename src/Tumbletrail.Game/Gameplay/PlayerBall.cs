using Tumbletrail.Game.Audio;
using Tumbletrail.Game.Save;

namespace Tumbletrail.Game.Gameplay;

/// <summary>Rides on a ball from the shooter until a lane takes it or it goes back to the pool.</summary>
public sealed class PlayerBall : Component
{
    public Template? ParticlesOnDestroy;
    public bool outOfBounds;
    public bool ballAlreadyDestroyed;

    PhysicsBody _rigidbody2D = null!;
    BallChain? owner;

    /// <summary>It missed, and the ball has gone back to the pool.</summary>
    public bool IsSpent => outOfBounds || ballAlreadyDestroyed;

    /// <summary>Hands the ball to the lane that it touched, or shatters it on anything else.</summary>
    public void Strike(Contact contact)
    {
        Log.Info("collision of player ball");
        PlayerController.flyingBall = false;
        var other = contact.Other.Node;
        var lane = other.Tag == BallChain.BallTag ? other.Parent?.Find<BallChain>() : null;

        // One step can bring several contacts, but a ball has one owner: the first decides.
        if (IsSpent || (owner is not null && lane != owner))
            return;
        owner = lane;
        if (lane is not null)
            lane.InsertBall(Node, contact.Point.WithZ(), other, null);
        else
            Shatter();
    }

    /// <summary>Takes away what makes a ball a shot.</summary>
    internal static void RemoveFrom(Node ball)
    {
        ball.Find<PlayerBall>()?.Destroy();
        ball.Find<PhysicsBody>()?.Destroy();
    }

    protected override void OnFirstFrame()
    {
        _rigidbody2D = Node.Get<PhysicsBody>();
        _rigidbody2D.FreezeRotation = true;
    }

    protected override void OnUpdate()
    {
        // The highlight stays where the light is, however the shooter turns.
        Node.Rotation = 0;
        if (outOfBounds || _rigidbody2D.Velocity == Vector2.Zero || IsInView())
            return;
        outOfBounds = true;
        PlayerController.flyingBall = false;
        if (Node.Parent is { Active: false })
            return;
        BallPool.Add(Node);
        SaveManager.data?.intoTheVoid += 1;
    }

    protected override void OnContact(Contact contact) => Strike(contact);

    void Shatter()
    {
        ballAlreadyDestroyed = true;
        BallBurst.Play(ParticlesOnDestroy, Node);
        SaveManager.data?.lifelessShot += 1;
        SoundManager.Play("tap", 1);
        BallPool.Add(Node);
    }

    bool IsInView()
    {
        if (Node.Find<SpriteDisplay>() is { } display)
            return display.WorldBounds.Overlaps(Stage.Camera.View);
        Log.Error($"'{Node.Name}' has no sprite renderer.");
        return true;
    }
}

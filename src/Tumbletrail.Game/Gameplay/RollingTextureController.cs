namespace Tumbletrail.Game.Gameplay;

/// <summary>Makes a ball look as if it rolls, by scrolling its material the way that its lane says.</summary>
public sealed class RollingTextureController : Component
{
    public Vector2 animationDirection;
    public float animationSpeed;
    public Vector2 accumulatedOffset;

    SpriteDisplay renderer = null!;
    Vector2 previousDirection;

    public void Reset()
    {
        accumulatedOffset = previousDirection = animationDirection = Vector2.Zero;
        animationSpeed = 0;

        // Or a used ball would be loaded with its emblem rolled out of sight.
        (Node.Get<SpriteDisplay>().Material as RollingMaterial)?.Rewind();
    }

    protected override void OnFirstFrame()
    {
        renderer = Node.Get<SpriteDisplay>();
        previousDirection = animationDirection.Normalized();
    }

    protected override void OnUpdate()
    {
        if (animationSpeed == 0 || BallChainManager.gamePaused)
            return;
        if (!animationDirection.IsAt(previousDirection))
            previousDirection = animationDirection = animationDirection.Normalized();
        accumulatedOffset += animationDirection * animationSpeed * Clock.Delta;
        renderer.Material?.SetVector(RollingMaterial.Offset, new(accumulatedOffset, 0, 0));
        renderer.Material?.SetVector(RollingMaterial.Direction, new(animationDirection, 0, 0));
    }
}

namespace Tumbletrail.Game.Scene;

/// <summary>Moves a node by a share of the camera's movement, so that it seems farther away.</summary>
public sealed class ParallaxEffect : Component
{
    /// <summary>The scene's camera unless set.</summary>
    public Node? cameraTransform;

    /// <summary>0 stays with the ground and 1 with the camera; below 0 seems nearer than the ground.</summary>
    public float parallaxFactor;

    Vector3 lastCameraPosition;

    protected override void OnFirstFrame()
    {
        cameraTransform ??= Stage.Camera.Node;
        lastCameraPosition = cameraTransform.Position;
    }

    protected override void OnUpdate()
    {
        var position = cameraTransform!.Position;
        if (position.IsAt(lastCameraPosition))
            return;
        Node.Position += ((position - lastCameraPosition).XY() * parallaxFactor).WithZ();
        lastCameraPosition = position;
    }
}

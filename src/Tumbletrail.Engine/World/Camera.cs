namespace Tumbletrail.Engine;

/// <summary>The scene's orthographic view of the world, centred on its node.</summary>
/// <remarks>Viewport points run from (0, 0) at the lower left to (1, 1); screen points are the same in canvas units.</remarks>
public sealed class Camera : Component
{
    public const float Aspect = Screen.Width / Screen.Height;

    /// <summary>Half the height of the view, in world units.</summary>
    public float Size { get; set; } = Screen.Height / Screen.UnitsPerWorldUnit / 2;

    public Bounds View => Bounds.Around(Node.Position.XY(), new Vector2(Aspect, 1) * 2 * Size);

    public static Camera Create() => new Node("Camera").Attach(new Camera());

    public Vector2 WorldToViewport(Vector3 world) => (world.XY() - View.Min) / View.Size;

    public Vector2 ViewportToWorld(Vector2 viewport) => View.Min + viewport * View.Size;

    public Vector2 WorldToScreen(Vector3 world) => WorldToViewport(world) * Screen.Size;

    public Vector2 ScreenToWorld(Vector2 screen) => ViewportToWorld(screen / Screen.Size);

    protected internal override void OnCreate() => Runtime.Current.Graph.Camera = this;

    protected internal override void OnDestroy()
    {
        if (Runtime.Current.Graph.Camera == this)
            Runtime.Current.Graph.Camera = null;
    }
}

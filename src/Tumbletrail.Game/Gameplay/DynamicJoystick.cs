/*
 * Turns touches, or the mouse when there are none, into aiming, firing and teleporting. OnUpdate
 * passes the first touch to Follow, which picks the press, drag or release handler. A press on a
 * teleporter is spent there; any other sets originalPosition, the centre from which OnDrag
 * measures until the release. A second touch can fire while the first still aims.
 */
namespace Tumbletrail.Game.Gameplay;

/// <summary>The aiming stick, which appears wherever the player presses: a drag aims and a tap fires.</summary>
public sealed class DynamicJoystick : Component
{
    const double LongestTap = 0.3;

    public PlayerController playerController = null!;

    /// <summary>The node that the stick turns.</summary>
    public Node player = null!;

    /// <summary>The knob.</summary>
    public Box stick = null!;

    /// <summary>The knob's background.</summary>
    public Box area = null!;

    public Group canvasGroup = null!;
    public float maxRadius = 50;
    public float rotationThreshold = 10;

    public Vector2 originalPosition;
    public bool isDragging;

    double pointerDownTime;

    public void OnPointerDown(Vector2 screenPoint)
    {
        if (isDragging || IsPointerOverTeleport())
            return;
        pointerDownTime = Clock.Time;

        // The finger starts on the rim in the direction of aim, so that a press alone leaves the aim as it is.
        originalPosition = ToLocal(screenPoint) - maxRadius * player.Up.XY();
        area.AnchoredPosition = stick.AnchoredPosition = originalPosition;
        isDragging = true;
    }

    public void OnDrag(Vector2 screenPoint)
    {
        var offset = ToLocal(screenPoint) - originalPosition;
        if (offset.Length() > maxRadius)
            offset = offset.Normalized() * maxRadius;
        stick.AnchoredPosition = originalPosition + offset;
        // Close to the centre a tiny movement would swing the direction widely, so the aim stays
        // as it was.
        if (offset.Length() <= rotationThreshold)
            return;
        canvasGroup.Alpha = 1;
        RotatePlayer(offset);
    }

    public void OnPointerUp(Vector2 screenPoint)
    {
        (canvasGroup.Alpha, stick.AnchoredPosition, isDragging) = (0, Vector2.Zero, false);
        // The stick is put away on every release, but only one that comes soon after the press,
        // and not over the UI, fires.
        if (Clock.Time - pointerDownTime < LongestTap && !IsPointerOverUIObject())
            playerController.ShootBall();
    }

    /// <summary>
    /// The node aims along its up axis, so a quarter turn comes off the drag's angle: 90 degrees
    /// gives a rotation of 0.
    /// </summary>
    public void RotatePlayer(Vector2 direction) => player.Rotation = direction.Degrees() - 90;

    public bool IsPointerOverUIObject() => Input.IsOverUi;

    /// <summary>If it is, the shooter moves there.</summary>
    public bool IsPointerOverTeleport()
    {
        if (Physics.ColliderAt(Stage.Camera.ScreenToWorld(Input.Pointer))?.Node is not { Tag: Teleporter.Tag } point)
            return false;
        // This must come before the point is hidden below, or it would bring the point straight
        // back.
        Teleporter.ShowAllTeleporters();
        playerController.TeleportPlayer(point.Position);
        if (!BallChainManager.gamePaused)
        {
            Log.Info("inside of teleporter function");
            point.Active = false;
        }
        return true;
    }

    protected override void OnCreate()
    {
        canvasGroup.Alpha = 0;
        originalPosition = stick.AnchoredPosition;
    }

    protected override void OnUpdate()
    {
        var touches = Input.Touches;
        if (touches.Count == 0)
        {
            Follow(Input.Pointer, Input.Pressed, Input.Released);
            return;
        }
        Follow(touches[0].Position, touches[0].Phase == TouchPhase.Began, touches[0].IsOver);
        // Only the frame in which the second touch begins counts, so holding it down does not keep
        // firing. Both touches must be clear of the UI.
        if (touches is [_, { Phase: TouchPhase.Began } second, ..]
            && !IsPointerOverUIObject() && Input.UiAt(second.Position) is null)
            playerController.ShootBall();
    }

    void Follow(Vector2 screenPoint, bool pressed, bool released)
    {
        // A press wins over a release in the same frame, and movement counts only after a press
        // that began a drag.
        if (pressed)
            OnPointerDown(screenPoint);
        else if (released)
            OnPointerUp(screenPoint);
        else if (isDragging)
            OnDrag(screenPoint);
    }

    Vector2 ToLocal(Vector2 screenPoint) => stick.Parent!.ToLocal(screenPoint);
}

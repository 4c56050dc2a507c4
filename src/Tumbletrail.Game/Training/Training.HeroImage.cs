namespace Tumbletrail.Game.Training;

// The dimmer covers the play field's hero too, so the hints act on a picture of him that lies exactly over him.
public sealed partial class Training
{
    public Canvas canvas = null!;
    public Node playerContainer = null!;
    public Picture playerImg = null!;
    public Box playerRectTransform = null!;
    public Node playerTransform = null!;
    public SpriteDisplay playerSpriteRenderer = null!;

    public void SetImageToTransform(Picture image, Node targetTransform) =>
        image.Box.AnchoredPosition = OnCanvas(targetTransform.Position.XY());

    public void SetImageScale(Picture image, SpriteDisplay spriteRenderer) =>
        image.Box.LocalScale = (SizeOnCanvas(spriteRenderer) / image.Box.Size).WithZ(image.Box.LocalScale.Z);

    public void SetImageSize(Picture image, SpriteDisplay spriteRenderer) => image.Box.Size = SizeOnCanvas(spriteRenderer);

    Vector2 SizeOnCanvas(SpriteDisplay sprite) =>
        Vector2.Abs(OnCanvas(sprite.WorldBounds.Max) - OnCanvas(sprite.WorldBounds.Min));

    Vector2 OnCanvas(Vector2 world) => canvas.Node.ToLocal(Stage.Camera.WorldToScreen(world.WithZ()));
}

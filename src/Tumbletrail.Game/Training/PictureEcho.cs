namespace Tumbletrail.Game.Training;

/// <summary>Keeps its object's picture the same as another, so that the hints show the very ball that is loaded.</summary>
public sealed class PictureEcho(Picture source) : Component
{
    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate() => Node.Get<Picture>().Sprite = source.Sprite;
}

namespace Tumbletrail.Game.Scene;

/// <summary>Shows the picture on its box, such as a padlock, only while a button cannot be used.</summary>
public sealed class ShownWhileDisabled(Button button) : Component
{
    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate() => Node.Get<Picture>().Enabled = !button.Interactable;
}

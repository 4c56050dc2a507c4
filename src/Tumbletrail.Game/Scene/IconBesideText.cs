namespace Tumbletrail.Game.Scene;

/// <summary>Keeps its box just before a centred text, however long that is in the player's language.</summary>
public sealed class IconBesideText(Label text, float gap) : Component
{
    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate() => Box.AnchoredPosition =
        text.Box.AnchoredPosition - new Vector2(text.FittedWidth / 2 + gap + Box.Width / 2, 0);
}

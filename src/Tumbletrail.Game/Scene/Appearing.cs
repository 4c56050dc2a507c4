using Tumbletrail.Game.Screens.Common;

namespace Tumbletrail.Game.Scene;

/// <summary>Fades the group on its box in each time the box is switched on.</summary>
public sealed class Appearing(float seconds) : Component
{
    protected override void OnEnable() => Launch(ScreenTransitions.SetAlphaOverTime(Node.Get<Group>(), seconds));
}

using Tumbletrail.Game.Screens.Common;

namespace Tumbletrail.Game.Scene;

/// <summary>Fades the group on its box out before it calls what closes the box. It takes no clicks meanwhile.</summary>
public sealed class Leaving(float seconds, Action close) : Component
{
    public void Leave() => Launch(FadeAndClose());

    protected override void OnEnable() => Node.Get<Group>().Interactable = true;

    Steps FadeAndClose()
    {
        var group = Node.Get<Group>();
        group.Interactable = false;
        yield return Wait.For(ScreenTransitions.Over(seconds, progress => group.Alpha = 1 - progress));
        close();
    }
}

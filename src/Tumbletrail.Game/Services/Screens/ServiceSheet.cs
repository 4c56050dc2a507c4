using Tumbletrail.Game.Screens.Common;

namespace Tumbletrail.Game.Services.Screens;

/// <summary>A service's screen. It fades in when it joins the scene, and fades out and removes itself when closed.</summary>
public sealed class ServiceSheet : Component
{
    const float FadeSeconds = 0.25f;

    public Group group = null!;

    bool isClosing;

    /// <summary>Only the first close counts.</summary>
    public void Close(Action then)
    {
        if (isClosing)
            return;
        isClosing = true;
        StopRoutines();
        Launch(Leave(then));
    }

    protected override void OnFirstFrame() => Launch(ScreenTransitions.Fade(group, FadeSeconds, FADE.IN));

    Steps Leave(Action then)
    {
        yield return Wait.For(ScreenTransitions.Fade(group, FadeSeconds, FADE.OUT));
        Node.Destroy();
        then();
    }
}

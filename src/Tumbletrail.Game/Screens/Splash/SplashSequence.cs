using Tumbletrail.Game.Audio;
using Tumbletrail.Game.Localization;
using Tumbletrail.Game.Save;
using Tumbletrail.Game.Screens.Common;

namespace Tumbletrail.Game.Screens.Splash;

/// <summary>Shows the studio's card, which is quick to draw, and only then wakes the title picture behind it, part by part.</summary>
public sealed class SplashSequence : Component
{
    const float CardSeconds = 2.4f;
    const float FadeSeconds = 0.6f;

    public required Group studioCard;

    /// <summary>The title picture's parts, hidden, which are shown one a frame in this order behind the card.</summary>
    public required Node[] titlePicture;

    protected override void OnFirstFrame()
    {
        // Run as it is compiled, the code of play would stall the first level's shots: the card stands long enough for it.
        Background.Watch(Precompiling.Start(System.Reflection.Assembly.GetEntryAssembly() ?? GetType().Assembly));
        // A first launch has not been through the start screen's choice of language yet.
        if (SaveManager.data is { } record)
            Languages.FollowDevice(record);
        Launch(Play());
    }

    Steps Play()
    {
        yield return Wait.Seconds(CardSeconds);
        // A picture is made in the frame that first shows it: the whole title at once would hold up one frame for as
        // long as all of its pictures take, where a part a frame keeps each frame short.
        foreach (var part in titlePicture)
        {
            part.Active = true;
            yield return Wait.Frame;
        }
        SoundManager.Play("schatztruhe", 0.5f);
        yield return Wait.For(ScreenTransitions.Fade(studioCard, FadeSeconds, FADE.OUT));
    }
}

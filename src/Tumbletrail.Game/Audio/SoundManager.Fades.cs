/*
 * Raises and lowers the volume of the two loops over time, as routines that advance a frame at a
 * time. Fade-ins by clip name set the clip first and then share FadeIn with those that only raise
 * the volume. Both directions get their ramp from Glide. Muting leaves a loop playing at volume 0,
 * which matters because FadeIn never calls Play.
 */
namespace Tumbletrail.Game.Audio;

// The static fades only build a routine, which the caller runs; the triggers run theirs on the sound manager.
public sealed partial class SoundManager
{
    public static Steps FadeInLoop(string soundName, float volume, float duration) =>
        StartAndFadeIn(Instance.loopAudioSource, soundName, volume, duration);

    public static Steps FadeInLoop2(string soundName, float volume, float duration) =>
        StartAndFadeIn(Instance.loopAudioSource2, soundName, volume, duration);

    public static Steps JustFadeInLoop(float volume, float duration) => FadeIn(Instance.loopAudioSource, volume, duration);

    public static Steps JustFadeInLoop2(float volume, float duration) => FadeIn(Instance.loopAudioSource2, volume, duration);

    public static Steps FadeOutLoop(float duration, bool justMute) => FadeOut(Instance.loopAudioSource, duration, justMute);

    public static Steps FadeOutLoop2(float duration, bool justMute) => FadeOut(Instance.loopAudioSource2, duration, justMute);

    public void FadeInLoopTrigger(float volume, float duration) => Launch(JustFadeInLoop(volume, duration));

    public void FadeInLoopTrigger2(float volume, float duration) => Launch(JustFadeInLoop2(volume, duration));

    public void FadeOutLoopTrigger(float duration, bool justMute) => Launch(FadeOutLoop(duration, justMute));

    public void FadeOutLoopTrigger2(float duration, bool justMute) => Launch(FadeOutLoop2(duration, justMute));

    /// <summary>With the music off the loop still runs, silently, so that switching it on can raise it.</summary>
    static Steps StartAndFadeIn(AudioSource loop, string soundName, float volume, float duration)
    {
        // An unknown name ends the routine after one frame and leaves the loop as it was.
        if (FindClip(soundName, "Loop sound") is not { } clip)
        {
            yield return Wait.Frame;
            yield break;
        }
        (loop.Clip, loop.Volume) = (clip, 0);
        if (!loop.IsPlaying)
            loop.Play();
        yield return Wait.For(FadeIn(loop, volume, duration));
    }

    static Steps FadeIn(AudioSource loop, float volume, float duration)
    {
        // With the music off the volume stays untouched, so a loop prepared by StartAndFadeIn
        // remains at 0.
        if (!MusicIsOn)
            yield break;

        // A slow fade would outlast the muting, and leave the music playing while it is switched off.
        using var glide = Glide(loop, 0, volume, duration);
        // Stepping the glide by hand lets the setting be checked before each step. Once the music
        // is off the volume stays where it got to, and a fade-out can take over from there.
        while (MusicIsOn && glide.MoveNext())
            yield return glide.Current;
        yield return Wait.Frame;
    }

    static Steps FadeOut(AudioSource loop, float duration, bool justMute)
    {
        if (!loop.IsPlaying)
        {
            Log.Warning("SoundManager: Loop sound is not currently playing");
            yield break;
        }
        // The ramp starts from the volume at this moment, so a half-raised loop sinks without a
        // jump.
        yield return Wait.For(Glide(loop, loop.Volume, 0, duration));
        if (!justMute)
            loop.Stop();
    }

    static Steps Glide(AudioSource loop, float from, float to, float duration)
    {
        // A duration of 0 skips the loop, and with it the division, and the target is set at once.
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Clock.Delta;
            // From 0 to 0.2 over 0.5 seconds, 0.1 elapsed gives 0.04. The cap keeps a long last
            // frame from overshooting.
            loop.Volume = float.Lerp(from, to, Math.Min(elapsed / duration, 1));
            yield return Wait.Frame;
        }
        loop.Volume = to;
    }
}

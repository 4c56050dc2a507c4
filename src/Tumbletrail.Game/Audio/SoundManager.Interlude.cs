namespace Tumbletrail.Game.Audio;

// For a screen that lies over the scene for a while and brings music of its own.
public sealed partial class SoundManager
{
    public static void PlayMusicOn(AudioSource source, string soundName)
    {
        if (!MusicIsOn || FindClip(soundName, "Loop sound") is not { } clip)
            return;
        source.Clip = clip;
        source.Play();
    }

    /// <summary>Holds back that share of both loops. Whatever the scene does to their volumes meanwhile still counts.</summary>
    public static void DuckLoops(float share) => Instance.loopAudioSource.Ducking = Instance.loopAudioSource2.Ducking = share;
}

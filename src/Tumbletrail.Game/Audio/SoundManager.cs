/*
 * Serves static sound calls through one shared instance, which owns a source for effects and two
 * for loops. OnCreate sets that instance and loads the clips by name, so it has to run before the
 * static calls. Calls that start a sound check the player's saved setting and then look up the
 * clip. Fading mutes keep the loops running for a later fade-in, while the stop calls end them.
 */
using Tumbletrail.Game.Save;

namespace Tumbletrail.Game.Audio;

/// <summary>Plays the game's sounds by clip name: effects, and two loops for the rolling chain and the music.</summary>
public sealed partial class SoundManager : Component
{
    const float MusicVolume = 0.2f;
    const float ToggleFade = 0.5f;

    public string folderPath = "Sounds";
    public readonly AudioSource audioSource = new();
    public readonly AudioSource loopAudioSource = new() { Loop = true };
    public readonly AudioSource loopAudioSource2 = new() { Loop = true };

    Dictionary<string, AudioClip> audioClips = [];

    public static SoundManager Instance { get; private set; } = null!;

    // Until a record is loaded, everything sounds.
    static bool MusicIsOn => SaveManager.data?.BGM ?? true;
    static bool EffectsAreOn => SaveManager.data?.SFX ?? true;

    public static void Play(string soundName, float volume)
    {
        // The setting is tested first, so a switched-off effect neither looks up its clip nor logs
        // a warning.
        if (!EffectsAreOn || FindClip(soundName, "Sound") is not { } clip)
            return;
        Instance.audioSource.Volume = volume;
        Instance.audioSource.PlayOnce(clip);
    }

    public static void PlayLoop(string soundName, float volume)
    {
        if (!MusicIsOn || FindClip(soundName, "Loop sound") is not { } clip)
            return;
        var loop = Instance.loopAudioSource;
        (loop.Clip, loop.Volume) = (clip, volume);
        loop.Play();
    }

    public static void StopLoop() => Instance.loopAudioSource.Stop();

    public static void StopLoop2() => Instance.loopAudioSource2.Stop();

    public static void MuteSound() => Instance.audioSource.Stop();

    public static void StopAllBGMSFX()
    {
        MuteSound();
        StopLoop();
        StopLoop2();
    }

    public static void MuteAll(float duration)
    {
        MuteSound();
        MuteLoops(duration);
    }

    public static void MuteBG() => MuteLoops(ToggleFade);

    /// <summary>
    /// The music setting must be on by the time these routines run, or they end without raising
    /// anything. They restart no stopped loop.
    /// </summary>
    public static void FadeInBG()
    {
        Instance.FadeInLoopTrigger(MusicVolume, ToggleFade);
        Instance.FadeInLoopTrigger2(MusicVolume, ToggleFade);
    }

    public static void MuteImmediately() => Instance.loopAudioSource.Volume = Instance.loopAudioSource2.Volume = 0;

    public void Play(string soundName) => Play(soundName, 1);

    protected override void OnCreate()
    {
        // A second manager removes its own node and leaves before loading, so the first keeps its
        // sources and clips. An instance that no longer exists is replaced.
        if (Instance is { Exists: true })
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        Node.With(audioSource, loopAudioSource, loopAudioSource2);
        // Clip names must be unique within the folder, since a duplicate key throws here.
        audioClips = AudioClip.LoadFolder(folderPath).ToDictionary(clip => clip.Name);
    }

    static void MuteLoops(float duration)
    {
        Instance.FadeOutLoopTrigger(duration, justMute: true);
        Instance.FadeOutLoopTrigger2(duration, justMute: true);
    }

    /// <summary>
    /// Logs a warning and returns null for an unknown name, which callers take as nothing to play.
    /// </summary>
    static AudioClip? FindClip(string soundName, string kind)
    {
        if (!Instance.audioClips.TryGetValue(soundName, out var clip))
            Log.Warning($"SoundManager: {kind} '{soundName}' not found");
        return clip;
    }
}

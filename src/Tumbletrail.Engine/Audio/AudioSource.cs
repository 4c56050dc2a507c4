namespace Tumbletrail.Engine;

/// <summary>Plays one clip, looping or not, and any number of one-shots beside it, all at the source's volume.</summary>
public sealed class AudioSource : Component
{
    /// <summary>Giving the source another clip stops the one it plays.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value && IsPlaying)
                Stop();
            field = value;
        }
    }

    public bool Loop { get; set; }
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>The share of <see cref="Volume"/> held back to make room for another sound; fades go on underneath.</summary>
    public float Ducking { get; set => field = Math.Clamp(value, 0, 1); }

    /// <summary>Whether <see cref="Clip"/> is playing; one-shots do not count.</summary>
    public bool IsPlaying { get; internal set; }

    static Mixer Mixer => Runtime.Current.Mixer;

    public void Play()
    {
        Stop();
        if (Clip is null)
            return;
        IsPlaying = true;
        Mixer.Start(this, Clip, oneShot: false);
    }

    public void PlayOnce(AudioClip clip) => Mixer.Start(this, clip, oneShot: true);

    public void Stop()
    {
        IsPlaying = false;
        Mixer.Stop(this);
    }

    protected internal override void OnDisable() => Stop();
}

namespace Tumbletrail.Engine;

/// <summary>Adds up everything that sounds into one stereo stream, which the host's audio thread pulls.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    /// <summary>Music plays at a quarter of full volume or less, which would be faint beside other programs.</summary>
    const float OutputGain = 2;

    /// <summary>Beyond this level, peaks are rounded off rather than cut.</summary>
    const float Knee = 0.8f;

    readonly List<Voice> voices = [];
    readonly Lock gate = new();
    readonly MainThread mainThread;
    float[] scratch = [];

    internal Mixer(MainThread mainThread) => this.mainThread = mainThread;

    /// <summary>Raised for every clip that starts, whether or not anyone can hear it.</summary>
    public event Action<AudioClip>? Started;

    /// <summary>Set by a host that calls <see cref="Mix"/>; until then nothing is decoded.</summary>
    public bool HasOutput { get; set; }

    internal float MasterVolume { get; set; } = 1;

    /// <summary>Fills the buffer with the next interleaved stereo samples. Safe on any thread.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (gate)
        {
            if (scratch.Length < output.Length)
                scratch = new float[output.Length];
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (!TryAdd(voices[i], output))
                    End(i);
            }
        }
        foreach (ref var sample in output)
        {
            if (Math.Abs(sample) - Knee is > 0 and var excess)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }

    internal void Start(AudioSource source, AudioClip clip, bool oneShot)
    {
        Started?.Invoke(clip);
        if (!HasOutput)
            return;
        try
        {
            Voice voice = oneShot ? new EffectVoice(source, clip) : new StreamVoice(source, clip);
            lock (gate)
                voices.Add(voice);
        }
        catch (Exception failure)
        {
            Report(clip, failure);
        }
    }

    internal void Stop(AudioSource source)
    {
        lock (gate)
        {
            foreach (var voice in voices)
                voice.Stopping |= voice.Source == source;
        }
    }

    /// <summary>Music is decoded as it plays, and an exception on the audio thread would end the program.</summary>
    bool TryAdd(Voice voice, Span<float> output)
    {
        try
        {
            return voice.AddTo(output, scratch.AsSpan(0, output.Length), MasterVolume * OutputGain);
        }
        catch (Exception failure)
        {
            Report(voice.Clip, failure);
            return false;
        }
    }

    void Report(AudioClip clip, Exception failure) =>
        mainThread.Post(() => Log.Error($"The sound '{clip.Name}' cannot be played: {failure.Message}"));

    void End(int index)
    {
        (voices[index] as IDisposable)?.Dispose();
        voices.RemoveAt(index);
    }
}

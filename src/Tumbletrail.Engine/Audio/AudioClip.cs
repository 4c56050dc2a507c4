using System.Collections.Concurrent;
using NVorbis;

namespace Tumbletrail.Engine;

/// <summary>An Ogg Vorbis file at the mixer's rate: decoded once as an effect, streamed as music.</summary>
public sealed class AudioClip
{
    const long LargestEffectBytes = 64 * 1024;

    static readonly ConcurrentDictionary<string, AudioClip> Known = new();

    readonly string path;
    readonly Lazy<float[]> samples;

    AudioClip(string path)
    {
        this.path = path;
        samples = new(Decode);
    }

    public string Name => Path.GetFileNameWithoutExtension(path);

    /// <summary>The whole clip as interleaved stereo.</summary>
    internal float[] Samples => samples.Value;

    /// <summary>Every clip of a content folder, by name.</summary>
    public static AudioClip[] LoadFolder(string folder)
    {
        var directory = Assets.PathOf(folder);
        var files = Directory.Exists(directory) ? Directory.GetFiles(directory, "*.ogg") : [];
        AudioClip[] clips = [.. files.Order(StringComparer.Ordinal).Select(file => Known.GetOrAdd(file, _ => new(file)))];

        // Decoding in the background spares the first shot and the first pop a hitch.
        if (Runtime.Current.Mixer.HasOutput)
        {
            var log = Log.Target;
            Background.Run(() => DecodeEffects(clips, log));
        }
        return clips;
    }

    internal VorbisReader Open()
    {
        var reader = new VorbisReader(path);
        if (reader is { SampleRate: Mixer.SampleRate, Channels: 1 or 2 })
            return reader;
        reader.Dispose();
        throw new InvalidDataException($"{path} must be mono or stereo at {Mixer.SampleRate} Hz.");
    }

    /// <summary>Fills the buffer with stereo samples and returns how many; fewer only at the end of the clip.</summary>
    internal static int ReadStereo(VorbisReader reader, Span<float> buffer)
    {
        if (reader.Channels == 2)
            return reader.ReadSamples(buffer);
        var count = reader.ReadSamples(buffer[..(buffer.Length / 2)]);
        for (var i = count - 1; i >= 0; i--)
            buffer[2 * i] = buffer[2 * i + 1] = buffer[i];
        return 2 * count;
    }

    static void DecodeEffects(AudioClip[] clips, LogTarget log)
    {
        using var scope = log.Enter();
        foreach (var clip in clips)
        {
            try
            {
                if (new FileInfo(clip.path).Length <= LargestEffectBytes)
                    _ = clip.Samples;
            }
            catch (Exception failure)
            {
                // A damaged file can make the decoder throw anything. The game plays on without the sound, and playing
                // it says so again, in the moment that it is missed.
                Log.Error($"The sound '{clip.Name}' cannot be loaded: {failure.Message}");
            }
        }
    }

    float[] Decode()
    {
        using var reader = Open();
        var stereo = new float[reader.TotalSamples * 2];
        ReadStereo(reader, stereo);
        return stereo;
    }
}

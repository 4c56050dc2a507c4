using NVorbis;

namespace Tumbletrail.Engine;

/// <summary>One sounding clip.</summary>
internal abstract class Voice(AudioSource source, AudioClip clip)
{
    float? lastGain;

    public AudioSource Source => source;
    public AudioClip Clip => clip;

    /// <summary>A stopped voice fades out over one more block, since cutting a wave off clicks.</summary>
    public bool Stopping { get; set; }

    /// <summary>Adds the next samples to the output; false once the clip has run out.</summary>
    public bool AddTo(Span<float> output, Span<float> scratch, float masterVolume)
    {
        var count = Read(scratch);

        // The game changes volumes once a frame; gliding between them keeps fades from crackling.
        var gain = Stopping ? 0 : source.Volume * (1 - source.Ducking) * masterVolume;
        var from = lastGain ?? gain;
        lastGain = gain;
        for (var i = 0; i < count; i++)
            output[i] += scratch[i] * float.Lerp(from, gain, (float)i / count);
        return count == output.Length && !Stopping;
    }

    protected abstract int Read(Span<float> buffer);
}

internal sealed class EffectVoice(AudioSource source, AudioClip clip) : Voice(source, clip)
{
    readonly float[] samples = clip.Samples;
    int position;

    protected override int Read(Span<float> buffer)
    {
        var count = Math.Min(buffer.Length, samples.Length - position);
        samples.AsSpan(position, count).CopyTo(buffer);
        position += count;
        return count;
    }
}

internal sealed class StreamVoice(AudioSource source, AudioClip clip) : Voice(source, clip), IDisposable
{
    VorbisReader reader = clip.Open();
    long? length;
    long position;

    public void Dispose() => reader.Dispose();

    protected override int Read(Span<float> buffer)
    {
        var count = ReadToEnd(buffer);
        if (count < buffer.Length && Source.Loop)
        {
            // With some clips, seeking would miss the start by a few hundred samples.
            reader.Dispose();
            (reader, position) = (Clip.Open(), 0);
            count += ReadToEnd(buffer[count..]);
        }
        if (count < buffer.Length && !Stopping)
            Source.IsPlaying = false;
        return count;
    }

    /// <summary>With some clips the reader would run on into the encoder's padding, and the loop would stumble.</summary>
    int ReadToEnd(Span<float> buffer)
    {
        length ??= 2 * reader.TotalSamples;
        var count = AudioClip.ReadStereo(reader, buffer[..(int)Math.Min(buffer.Length, length.Value - position)]);
        position += count;
        return count;
    }
}

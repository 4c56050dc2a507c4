using NVorbis;

namespace Tumbletrail.Engine;

/// <summary>One sounding clip.</summary>
internal abstract class Voice(AudioSource source)
{
    float? lastGain;

    public AudioSource Source => source;

    /// <summary>Adds the next samples to the output; false once the clip has run out.</summary>
    public bool AddTo(Span<float> output, Span<float> scratch, float masterVolume)
    {
        var count = Read(scratch);

        // The game changes volumes once a frame; gliding between them keeps fades from crackling.
        var gain = source.Volume * (1 - source.Ducking) * masterVolume;
        var from = lastGain ?? gain;
        lastGain = gain;
        for (var i = 0; i < count; i++)
            output[i] += scratch[i] * float.Lerp(from, gain, (float)i / count);
        return count == output.Length;
    }

    protected abstract int Read(Span<float> buffer);
}

internal sealed class EffectVoice(AudioSource source, float[] samples) : Voice(source)
{
    int position;

    protected override int Read(Span<float> buffer)
    {
        var count = Math.Min(buffer.Length, samples.Length - position);
        samples.AsSpan(position, count).CopyTo(buffer);
        position += count;
        return count;
    }
}

internal sealed class StreamVoice(AudioSource source, VorbisReader reader) : Voice(source), IDisposable
{
    public void Dispose() => reader.Dispose();

    protected override int Read(Span<float> buffer)
    {
        var count = AudioClip.ReadStereo(reader, buffer);
        if (count < buffer.Length && Source.Loop)
        {
            reader.SeekTo(0L);
            count += AudioClip.ReadStereo(reader, buffer[count..]);
        }
        if (count < buffer.Length)
            Source.IsPlaying = false;
        return count;
    }
}

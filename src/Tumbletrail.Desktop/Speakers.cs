using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tumbletrail.Desktop;

/// <summary>Feeds the mixer to the default sound device. Without a device the game is simply silent.</summary>
sealed unsafe class Speakers : IDisposable
{
    const int BlockSamples = 1024;

    readonly SDL_AudioStream* stream;
    readonly Mixer mixer;
    readonly Action<Exception> faulted;
    GCHandle self;
    bool broken;

    /// <param name="mixer">What to play.</param>
    /// <param name="faulted">
    /// Ends the game on a fault while mixing, and returns at once: SDL holds the device's lock around the mixing, and the
    /// main thread needs that lock to close the device on its way out.
    /// </param>
    public Speakers(Mixer mixer, Action<Exception> faulted)
    {
        this.mixer = mixer;
        this.faulted = faulted;
        self = GCHandle.Alloc(this);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(self));
        mixer.HasOutput = stream is not null;
        if (stream is null)
            Log.Info($"Playing without sound: {SDL_GetError()}");
        SetSounding(true);
    }

    public void SetSounding(bool sounding)
    {
        if (stream is not null)
            _ = sounding ? SDL_ResumeAudioStreamDevice(stream) : SDL_PauseAudioStreamDevice(stream);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        self.Free();
    }

    /// <summary>Runs on SDL's audio thread, so a slow frame never leaves a gap in the music.</summary>
    /// <remarks>An exception must not leave it, since the runtime cannot unwind through SDL.</remarks>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint self, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var speakers = (Speakers)GCHandle.FromIntPtr(self).Target!;
        var block = stackalloc float[BlockSamples];
        for (; wantedBytes > 0; wantedBytes -= BlockSamples * sizeof(float))
        {
            speakers.Fill(new(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }

    /// <summary>The next block, or silence once mixing has failed, until the game has ended on that fault.</summary>
    void Fill(Span<float> block)
    {
        if (!broken)
        {
            try
            {
                mixer.Mix(block);
                return;
            }
            catch (Exception fault)
            {
                broken = true;
                faulted(fault);
            }
        }
        block.Clear();
    }
}

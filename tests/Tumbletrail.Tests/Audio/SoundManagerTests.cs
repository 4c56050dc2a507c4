/*
 * Checks SoundManager's fades, flags and missing clips through the state of its loop source, and
 * the Mixer through the samples it produces. xUnit builds a new instance, and so a new TestGame,
 * for each test. Time passes only as far as a test steps or runs the game, and sound is pulled
 * only by calling Mix. Tests that mix or decode switch HasOutput on first.
 */
using Tumbletrail.Game.Audio;
using Tumbletrail.Game.Save;

namespace Tumbletrail.Tests.Audio;

public sealed class SoundManagerTests : IDisposable
{
    readonly TestGame game = TestGame.In(_ => { });

    static AudioSource Loop => SoundManager.Instance.loopAudioSource;

    public void Dispose() => game.Dispose();

    static void Launch(Steps fade) => SoundManager.Instance.Launch(fade);

    [Fact]
    public void A_loop_fades_in_and_out_and_stops_unless_only_muted()
    {
        Launch(SoundManager.FadeInLoop("rolling3", 0.8f, 1));
        // Halfway through the one-second fade the volume must be half of 0.8.
        game.Step(29);
        Assert.Equal(0.4f, Loop.Volume, tolerance: 0.001f);
        game.Run(1);
        Assert.Equal(0.8f, Loop.Volume);

        SoundManager.MuteBG();
        game.Run(1);
        Assert.Equal((0, true), (Loop.Volume, Loop.IsPlaying));

        // No step comes between launch and check, so a fade of 0 seconds has to finish inside
        // Launch.
        Launch(SoundManager.FadeOutLoop(0, justMute: false));
        Assert.False(Loop.IsPlaying);
    }

    [Fact]
    public void With_the_flags_off_effects_are_skipped_and_music_waits_in_silence()
    {
        (SaveManager.Record.BGM, SaveManager.Record.SFX) = (false, false);
        SoundManager.Play("pop", 1);
        Launch(SoundManager.FadeInLoop("Start", 0.1f, 0));
        SoundManager.FadeInBG();
        game.Run(1);
        // The effect leaves no entry, while the music is started even though its volume stays at
        // 0.
        Assert.Equal(["Start"], game.Sounds);
        Assert.Equal(0, Loop.Volume);

        SaveManager.Record.BGM = true;
        SoundManager.FadeInBG();
        game.Run(1);
        // FadeInBG brings the music to its own level of 0.2, not to the 0.1 given to FadeInLoop.
        Assert.Equal((0.2f, true), (Loop.Volume, Loop.IsPlaying));
    }

    [Fact]
    public void Switching_the_music_off_during_a_slow_fade_in_leaves_it_silent()
    {
        Launch(SoundManager.FadeInLoop("Start", 0.1f, 2));
        game.Run(0.5f);
        SaveManager.Record.BGM = false;
        SoundManager.MuteBG();
        // The mute falls 0.5 seconds into a 2-second fade. Running 2 more passes the fade's end,
        // so a fade still writing the volume would be caught.
        game.Run(2);

        Assert.Equal(0, Loop.Volume);
    }

    [Fact]
    public void A_missing_clip_is_a_warning_and_leaves_the_loop_alone()
    {
        SoundManager.PlayLoop("Start", 0.3f);
        SoundManager.Play("nothing", 1);
        Launch(SoundManager.FadeInLoop("nothing", 1, 0));

        Assert.Equal(
            ["SoundManager: Sound 'nothing' not found", "SoundManager: Loop sound 'nothing' not found"], game.Messages[^2..]);
        // The failed loop asked for volume 1, so 0.3 shows that the volume was left alone as well
        // as the clip.
        Assert.Equal(("Start", 0.3f), (Loop.Clip!.Name, Loop.Volume));
    }

    [Fact]
    public void Every_clip_is_heard_through_the_mixer_and_none_clips()
    {
        game.Runtime.Mixer.HasOutput = true;
        Assert.All(AudioClip.LoadFolder("Sounds"), clip =>
        {
            var isMusic = clip.Name == "Start" || clip.Name.EndsWith("Music", StringComparison.Ordinal);
            SoundManager.PlayLoop(clip.Name, isMusic ? 0.25f : 1);
            // The lower bound proves that something was heard; the upper keeps the peak below full
            // scale, which is 1.
            Assert.InRange(Mix(seconds: 1).Max(Math.Abs), 0.02f, 0.8f);
        });
    }

    [Theory]
    [InlineData("rolling3")]
    [InlineData("desertWorldBgMusic")] // The reader misses both ends of this one.
    public void A_loop_comes_round_again_sample_for_sample(string clip)
    {
        game.Runtime.Mixer.HasOutput = true;
        SoundManager.PlayLoop(clip, 0.2f);
        var file = File.ReadAllBytes(Assets.PathOf($"Sounds/{clip}.ogg"));
        // In an Ogg page header the granule position starts 6 bytes after the start of "OggS". On
        // the last page of a Vorbis file it gives the clip's length in samples per channel.
        var lengthOnLastPage = BitConverter.ToInt32(file, file.AsSpan().LastIndexOf("OggS"u8) + 6);
        // Both are doubled because the mixed buffer interleaves two channels.
        var (lap, second) = (2 * lengthOnLastPage, 2 * Mixer.SampleRate);
        // The division rounds down, so 2 is added to fit a whole lap and the second after it: a
        // lap of 3.4 seconds needs 4.4 and gets 5.
        var heard = Mix(seconds: lap / second + 2);

        Assert.Equal(heard[..second], heard[lap..(lap + second)]);
    }

    [Fact]
    public void A_stopped_sound_fades_out_instead_of_clicking()
    {
        game.Runtime.Mixer.HasOutput = true;
        SoundManager.PlayLoop("Start", 0.2f);
        var before = Mix(seconds: 1);
        SoundManager.StopLoop();
        var after = Mix(seconds: 1);

        Assert.Contains(after[..64], sample => sample != 0);
        // The last pair before the stop begins at ^2, so this compares neighbouring samples of the
        // same channel.
        Assert.Equal(before[^2], after[0], tolerance: 0.05f);
        Assert.InRange(after[1000..].Max(Math.Abs), 0, 0.01f);
    }

    [Fact]
    public void A_file_that_goes_bad_under_a_loop_is_logged_and_never_throws_on_the_audio_thread()
    {
        var file = Path.Combine(game.Computer.DataDirectory, "brittle.ogg");
        File.Copy(Assets.PathOf("Sounds/pop.ogg"), file);
        Loop.Clip = AudioClip.LoadFolder(game.Computer.DataDirectory).Single();
        game.Runtime.Mixer.HasOutput = true;
        Loop.Play();
        File.WriteAllText(file + ".new", "no sound at all");
        // Moving a finished file into place swaps the content whole, instead of truncating the
        // file that the loop may be reading.
        File.Move(file + ".new", file, overwrite: true);

        Mix(seconds: 2);
        game.Step();
        game.ExpectError("The sound 'brittle' cannot be played");

        // A second attempt must be logged again, not swallowed because the first one failed.
        Loop.Play();
        game.Step();
        game.ExpectError("The sound 'brittle' cannot be played");
    }

    [Fact]
    public void A_sound_that_cannot_be_decoded_ahead_is_logged()
    {
        File.WriteAllText(Path.Combine(game.Computer.DataDirectory, "broken.ogg"), "no sound at all");
        game.Runtime.Mixer.HasOutput = true;

        AudioClip.LoadFolder(game.Computer.DataDirectory);

        // Nothing is played here: loading alone must bring up the error. It may come late from
        // decoding in the background, so the game is stepped until it shows, for ten seconds at
        // most.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            game.Step();
            return game.Errors.Count > 0;
        }, TimeSpan.FromSeconds(10)));
        game.ExpectError("The sound 'broken' cannot be loaded");
    }

    float[] Mix(int seconds)
    {
        var samples = new float[2 * Mixer.SampleRate * seconds];
        // Asks for blocks of 1024 values, the last one cut to what is left. The next call carries
        // on where this one ended, which the fade-out test relies on.
        for (var start = 0; start < samples.Length; start += 1024)
            game.Runtime.Mixer.Mix(samples.AsSpan(start, Math.Min(1024, samples.Length - start)));
        return samples;
    }
}

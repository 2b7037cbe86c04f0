/*
 * Tests sound from the AudioSource through the AudioSystem, which works out volume and pan, down
 * to the device. A NullAudioDevice stands in for the sound card and keeps what was played, so the
 * tests can read the voices now playing and the history. Time moves only when a test runs frames
 * of 0.1 seconds, so the expected end of a clip can be counted in frames. Changes to volume or
 * position while a voice plays are checked after a further frame.
 */
using System.Numerics;
using Fistfall.Engine.Audio;

namespace Fistfall.Engine.Tests.Audio;

public class AudioTests
{
    /// <summary>
    /// At 1000 samples a second, 0.25 seconds is 250 samples. They are all zero, since the tests
    /// look at a clip's length and never at its sound.
    /// </summary>
    private static AudioClip Tone(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], sampleRate: 1000);

    /// <summary>
    /// A world with a recording device, set in the constructor before a test can create a source.
    /// Disposing the rig disposes the world.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public readonly TestWorld Test = new(frameTime: 0.1f);
        public readonly NullAudioDevice Device = new();
        public Rig() => Test.World.Audio.Device = Device;
        public AudioSystem Audio => Test.World.Audio;

        /// <summary>
        /// With the defaults the source is flat, so neither distance nor a missing listener affects
        /// tests about volume and time.
        /// </summary>
        public AudioSource Source(Vector3 at = default, float blend = 0f, float minDistance = 1f, float maxDistance = 500f)
        {
            var go = new GameObject("speaker");
            go.Transform.Position = at;
            var s = go.AddComponent(new AudioSource { SpatialBlend = blend, MinDistance = minDistance, MaxDistance = maxDistance });
            Test.World.Spawn(go);
            return s;
        }

        /// <summary>
        /// Fails unless exactly one voice is playing, so a test cannot read the mix of the wrong
        /// one.
        /// </summary>
        public VoiceMix MixOfOnlyVoice() => Assert.Single(Device.Playing).Value;
        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void A_clip_knows_its_length_and_takes_16_bit_samples()
    {
        // Four samples in two channels are two frames, which last 0.5 seconds at a rate of 4.
        // Samples are divided by 32768: 16384 becomes 0.5 and -32768 becomes -1.
        var clip = AudioClip.FromPcm16("beep", [0, 16384, -32768, 0], sampleRate: 4, channels: 2);
        Assert.Equal(0.5f, clip.Length);
        Assert.Equal([0f, 0.5f, -1f, 0f], clip.Samples);
    }

    [Fact]
    public void A_clip_kept_as_16_bit_holds_no_floats_and_plays_its_full_length()
    {
        var clip = AudioClip.Of16Bit("loop", new short[88200], sampleRate: 44100);
        Assert.True(clip.Is16Bit);
        Assert.Empty(clip.Samples);
        Assert.Equal((88200, 2f), (clip.Frames, clip.Length));
        // Three samples cannot be shared out evenly between two channels, so the clip is refused
        // when it is made.
        Assert.Throws<ArgumentException>(() => AudioClip.Of16Bit("odd", new short[3], channels: 2));
    }

    [Fact]
    public void One_shots_overlap_and_each_ends_after_its_own_length()
    {
        using var rig = new Rig();
        var s = rig.Source();
        s.PlayOneShot(Tone("punch", 0.25f));
        s.PlayOneShot(Tone("kick", 0.45f), 0.5f);
        Assert.Equal(["punch", "kick"], rig.Device.History.Select(p => p.Clip));
        Assert.Equal([1f, 0.5f], rig.Device.History.Select(p => p.Mix.Volume));

        // After 0.3 seconds the 0.25 second punch is over and the 0.45 second kick is not; two
        // more frames pass the end of both.
        rig.Test.Frames(3);
        Assert.Single(rig.Device.Playing);
        Assert.True(s.IsPlaying);
        rig.Test.Frames(2);
        Assert.Empty(rig.Device.Playing);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_plays_until_stopped_or_its_source_goes()
    {
        using var rig = new Rig();
        var s = rig.Source();
        s.Clip = Tone("music", 0.2f);
        s.Loop = true;
        s.Play();
        // One second is five times the clip's length, so a clip that did not loop would have ended
        // long before.
        rig.Test.Frames(10);
        Assert.True(s.IsPlaying);
        Assert.True(rig.Device.History.Single().Loop);

        // Switching the object off must stop the voice at once: no frame runs before the checks.
        s.GameObject.SetActive(false);
        Assert.False(s.IsPlaying);
        Assert.Empty(rig.Device.Playing);
    }

    [Fact]
    public void Global_volume_groups_and_source_volume_multiply()
    {
        using var rig = new Rig();
        var s = rig.Source();
        s.Volume = 0.8f;
        s.Output = rig.Audio.Music;
        rig.Audio.Music.Volume = 0.5f;
        s.PlayOneShot(Tone("theme", 10f));
        // 0.8 from the source times 0.5 from the group, with the global and one-shot volumes at 1,
        // makes 0.4.
        Assert.Equal(0.4f, rig.MixOfOnlyVoice().Volume, 4);

        rig.Audio.Volume = 0f;
        rig.Test.Frame();
        Assert.Equal(0f, rig.MixOfOnlyVoice().Volume);

        rig.Audio.Volume = 1f;
        rig.Audio.Effects.Volume = 0f; // another group changes nothing here
        rig.Test.Frame();
        Assert.Equal(0.4f, rig.MixOfOnlyVoice().Volume, 4);
    }

    [Fact]
    public void Global_pause_holds_every_voice_where_it_is()
    {
        using var rig = new Rig();
        var s = rig.Source();
        s.PlayOneShot(Tone("jingle", 0.35f));
        // Plays 0.2 of the 0.35 seconds. The 20 paused frames must not count, so the clip still
        // sounds one frame after the pause, at 0.3, and is over at 0.4.
        rig.Test.Frames(2);
        rig.Audio.Paused = true;
        Assert.True(rig.Device.Paused);
        rig.Test.Frames(20);
        Assert.True(s.IsPlaying);

        rig.Audio.Paused = false;
        Assert.False(rig.Device.Paused);
        rig.Test.Frames(1);
        Assert.True(s.IsPlaying);
        rig.Test.Frames(1);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void A_suspension_holds_the_voices_and_leaves_the_global_pause_as_the_game_set_it()
    {
        using var rig = new Rig();
        var s = rig.Source();
        s.PlayOneShot(Tone("jingle", 0.35f));
        rig.Test.Frames(2);
        rig.Audio.Suspend();
        Assert.True(rig.Device.Paused);
        rig.Test.Frames(20);
        Assert.True(s.IsPlaying);

        // The player mutes and unmutes meanwhile: the suspension still holds.
        rig.Audio.Paused = true;
        rig.Audio.Paused = false;
        // The device stays paused while either the suspension or the game's own pause holds;
        // clearing one must not release the other.
        Assert.True(rig.Device.Paused);
        rig.Audio.Resume();
        Assert.False(rig.Device.Paused);
        rig.Test.Frames(1);
        Assert.True(s.IsPlaying);
        rig.Test.Frames(1);
        Assert.False(s.IsPlaying);

        // A pause the game set before is still on after the suspension.
        rig.Audio.Paused = true;
        rig.Audio.Suspend();
        rig.Audio.Resume();
        Assert.True(rig.Audio.Paused);
        Assert.True(rig.Device.Paused);
    }

    [Theory]
    [InlineData(4f, 2f, 1f)]     // inside the minimum distance: full
    [InlineData(4f, 4f, 1f)]     // at it
    [InlineData(4f, 8f, 0.5f)]   // twice as far: half
    [InlineData(4f, 16f, 0.25f)]
    [InlineData(4f, 600f, 0f)]   // past the maximum: silent
    public void Distance_attenuation_starts_at_the_minimum_distance(float minDistance, float distance, float expected)
    {
        // Beyond the minimum distance the volume is minimum over distance, so 4 / 8 gives 0.5 and
        // 4 / 16 gives 0.25. Nearer than that it stays at 1, and past the maximum of 500 it is 0.
        Assert.Equal(expected, AudioSystem.Attenuation(distance, minDistance, 500f), 4);
    }

    [Theory]
    [InlineData(1f, 8f, 0.5f, 1f)]    // fully 3D, to the right
    [InlineData(0.5f, 8f, 0.75f, 0.5f)]
    [InlineData(0f, 8f, 1f, 0f)]      // flat: no distance, no pan
    [InlineData(1f, -2f, 1f, -1f)]    // close, to the left
    public void A_3d_source_is_attenuated_and_panned_relative_to_the_listener(float blend, float x, float volume, float pan)
    {
        using var rig = new Rig();
        var ears = new GameObject("camera");
        // The listener stands away from the origin, so a mix worked out from the source's world
        // position alone would come out wrong.
        ears.Transform.Position = new Vector3(10, 0, 0);
        ears.AddComponent<AudioListener>();
        rig.Test.World.Spawn(ears);
        // At 8 units with a minimum of 4 the full 3D volume is 0.5. A blend of 0.5 goes half the
        // way there from 1, which gives 0.75, and halves the pan as well.
        var s = rig.Source(new Vector3(10 + x, 0, 0), blend, minDistance: 4f);
        s.PlayOneShot(Tone("thud", 5f));
        var mix = rig.MixOfOnlyVoice();
        Assert.Equal(volume, mix.Volume, 3);
        Assert.Equal(pan, mix.Pan, 3);
    }

    [Fact]
    public void A_3d_source_that_moves_gets_its_new_mix_on_the_next_frame()
    {
        using var rig = new Rig();
        var ears = new GameObject("camera");
        ears.AddComponent<AudioListener>();
        rig.Test.World.Spawn(ears);
        var s = rig.Source(new Vector3(0, 0, 2), blend: 1f, minDistance: 2f);
        s.PlayOneShot(Tone("step", 5f));
        // The source starts at its minimum distance of 2, at full volume, and moves to 8 while the
        // clip plays: 2 / 8 is the 0.25 expected after one frame.
        s.Transform.Position = new Vector3(0, 0, 8);
        rig.Test.Frame();
        Assert.Equal(0.25f, rig.MixOfOnlyVoice().Volume, 3);
    }

    [Fact]
    public void A_device_that_throws_is_dropped_with_one_log_line_and_the_game_goes_on()
    {
        using var rig = new Rig();
        // Replaces the recording device of the rig before anything has played, so the first sound
        // is what meets the failure.
        rig.Audio.Device = new BrokenDevice();
        var s = rig.Source();
        s.PlayOneShot(Tone("a", 1f));
        s.PlayOneShot(Tone("b", 1f));
        rig.Test.Frames(3);
        Assert.Single(rig.Test.Log.Lines, l => l.Contains("BrokenDevice"));
        // A silent device takes the broken one's place, so the second sound and the later frames
        // have somewhere to go and log nothing more.
        Assert.IsType<NullAudioDevice>(rig.Audio.Device);
    }

    /// <summary>
    /// Each call throws, so the test does not depend on which one the audio system makes first.
    /// </summary>
    private sealed class BrokenDevice : IAudioDevice
    {
        public void Play(int voice, AudioClip clip, bool loop, VoiceMix mix) => throw new InvalidOperationException("no sound card");
        public void SetMix(int voice, VoiceMix mix) => throw new InvalidOperationException("no sound card");
        public void Stop(int voice) => throw new InvalidOperationException("no sound card");
        public void SetPaused(bool paused) => throw new InvalidOperationException("no sound card");
        public void Update() => throw new InvalidOperationException("no sound card");
    }
}

using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Sound.Music;

/// <summary>Plays a song's parts into one buffer: a loop that joins without a seam, or a one-shot tune that rings out.</summary>
public static class SongRenderer
{
    /// <summary>Room after the loop's end for releases and echoes, folded back onto its start.</summary>
    public const float TailSeconds = 4f;

    // A one-shot ends once its ring has fallen this far below its loudest moment.
    private const float OneShotSilence = 1e-4f;

    public static float[] RenderLoop(Song song) => Loop(song).ToArray();

    /// <summary>The loop as 16-bit samples, as the game keeps long music; no float copy of it is made on the way.</summary>
    public static short[] RenderLoop16(Song song) => Pcm.To16Bit(Loop(song).Span);

    // The finished loop, folded into the front of the mix it was rendered in.
    private static Memory<float> Loop(Song song)
    {
        var loop = song.LoopSamples;
        var mix = Mix(song, loop + Pcm.Samples(TailSeconds));

        // Everything up to here is linear, so folding the tail back gives the loop's steady state.
        var result = SeamlessLoop.FoldInPlace(mix, loop);
        SeamlessLoop.RemoveOffset(result.Span);
        Level(result.Span, song);
        SeamlessLoop.RemoveOffset(result.Span);
        return result;
    }

    /// <summary>
    /// The song played once from the start, its last notes and echoes ringing out, at the song's loudness; for
    /// jingles and stings, which the bank then finishes as it does every one-shot.
    /// </summary>
    public static float[] RenderOnce(Song song)
    {
        var mix = Mix(song, song.LoopSamples + Pcm.Samples(TailSeconds));
        var peak = Mixer.Peak(mix);
        var end = mix.Length;
        while (end > song.LoopSamples && MathF.Abs(mix[end - 1]) < peak * OneShotSilence) end--;
        var result = mix.AsSpan(0, end).ToArray();
        Level(result, song);
        return result;
    }

    public static float[] RenderTrack(Track track, SongClock clock, int length)
    {
        var bus = new float[length];
        RenderTrack(track, clock, bus);
        return bus;
    }

    /// <summary>Plays the track's notes into <paramref name="bus"/>, which it adds to, then its echo.</summary>
    public static void RenderTrack(Track track, SongClock clock, float[] bus)
    {
        foreach (var note in track.Notes)
        {
            var start = clock.Sample(note.Step);
            if (start >= bus.Length) continue;
            var gate = clock.Sample(note.Step + note.Length) - start;
            track.Instrument.Play(bus, start, Pcm.Seconds(gate), Pcm.MidiToHertz(note.Pitch), note.Velocity);
        }
        track.Echo?.Apply(bus, clock);
    }

    // One scratch bus serves every part in turn: a minute of music is megabytes a part, and only the sum is kept.
    private static float[] Mix(Song song, int length)
    {
        var mix = new float[length];
        var bus = new float[length];
        foreach (var track in song.Tracks)
        {
            Array.Clear(bus);
            RenderTrack(track, song.Clock, bus);
            Mixer.Add(mix, bus, 0, track.Gain);
        }
        return mix;
    }

    private static void Level(Span<float> samples, Song song)
    {
        var rms = Mixer.Rms(samples);
        if (rms > 0f) Mixer.Scale(samples, Mixer.FromDecibels(song.LoudnessDb) / rms);
        for (var i = 0; i < samples.Length; i++) samples[i] = Saturation.Limit(samples[i], song.Ceiling);
    }
}

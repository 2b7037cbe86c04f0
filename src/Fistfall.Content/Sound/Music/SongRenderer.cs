using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Sound.Music;

/// <summary>Plays a song's parts into one buffer that loops without a seam, at the song's loudness.</summary>
public static class SongRenderer
{
    /// <summary>Room after the loop's end for releases and echoes, folded back onto its start.</summary>
    public const float TailSeconds = 4f;

    public static float[] RenderLoop(Song song)
    {
        var loop = song.LoopSamples;
        var length = loop + Pcm.Samples(TailSeconds);
        var mix = new float[length];
        foreach (var track in song.Tracks) Mixer.Add(mix, RenderTrack(track, song.Clock, length), 0, track.Gain);

        // Everything up to here is linear, so folding the tail back gives the loop's steady state.
        var result = SeamlessLoop.Fold(mix, loop);
        SeamlessLoop.RemoveOffset(result);
        var rms = Mixer.Rms(result);
        if (rms > 0f) Mixer.Scale(result, Mixer.FromDecibels(song.LoudnessDb) / rms);
        for (var i = 0; i < result.Length; i++) result[i] = Saturation.Limit(result[i], song.Ceiling);
        SeamlessLoop.RemoveOffset(result);
        return result;
    }

    public static float[] RenderTrack(Track track, SongClock clock, int length)
    {
        var bus = new float[length];
        foreach (var note in track.Notes)
        {
            var start = clock.Sample(note.Step);
            var gate = clock.Sample(note.Step + note.Length) - start;
            track.Instrument.Play(bus, start, Pcm.Seconds(gate), Pcm.MidiToHertz(note.Pitch), note.Velocity);
        }
        track.Echo?.Apply(bus, clock);
        return bus;
    }
}

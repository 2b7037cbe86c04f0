namespace Fistfall.Content.Sound.Synthesis;

/// <summary>
/// Turns one rendered cycle into a buffer that repeats without a seam. A cycle is rendered with room
/// after its end for ringing notes and echoes; folding that tail back onto the start makes sample 0
/// hold exactly what the song would sound like coming round again, so the join is the song itself.
/// </summary>
public static class SeamlessLoop
{
    public static float[] Fold(ReadOnlySpan<float> rendered, int loopLength)
    {
        if (loopLength <= 0) throw new ArgumentOutOfRangeException(nameof(loopLength), "a loop needs at least one sample");
        var loop = new float[loopLength];
        for (var i = 0; i < rendered.Length; i++) loop[i % loopLength] += rendered[i];
        return loop;
    }

    /// <summary>Removes the average, which in a loop is pure offset: no filter state to wrap round.</summary>
    public static void RemoveOffset(Span<float> loop)
    {
        var mean = Mixer.Mean(loop);
        for (var i = 0; i < loop.Length; i++) loop[i] -= mean;
    }
}

namespace Fistfall.Content.Sound.Synthesis;

/// <summary>
/// Turns one rendered cycle into a buffer that repeats without a seam. A cycle is rendered with room
/// after its end for ringing notes and echoes; folding that tail back onto the start makes sample 0
/// hold exactly what the song would sound like coming round again, so the join is the song itself.
/// </summary>
public static class SeamlessLoop
{
    /// <summary>
    /// Folds the tail in <paramref name="rendered"/> itself: its first <paramref name="loopLength"/> samples become the
    /// loop. A minute of music is megabytes, and the tail is not wanted afterwards.
    /// </summary>
    public static Memory<float> FoldInPlace(float[] rendered, int loopLength)
    {
        if (loopLength <= 0) throw new ArgumentOutOfRangeException(nameof(loopLength), "a loop needs at least one sample");
        for (var i = loopLength; i < rendered.Length; i++) rendered[i % loopLength] += rendered[i];
        return rendered.AsMemory(0, Math.Min(loopLength, rendered.Length));
    }

    /// <summary>Removes the average, which in a loop is pure offset: no filter state to wrap round.</summary>
    public static void RemoveOffset(Span<float> loop)
    {
        var mean = Mixer.Mean(loop);
        for (var i = 0; i < loop.Length; i++) loop[i] -= mean;
    }
}

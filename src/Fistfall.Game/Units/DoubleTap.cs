namespace Fistfall.Game.Units;

/// <summary>
/// Tells a run from a walk: a direction pressed, let go and pressed again within <see cref="Window"/> seconds
/// runs, and the run lasts while that direction stays held. It reads one stick position a frame, since the
/// movement event comes once per input device in a frame and only the frame's first reading counts.
/// </summary>
public sealed class DoubleTap
{
    /// <summary>Seconds from the first press to the second for the two to be a double tap.</summary>
    public float Window = 0.25f;

    private int frame = -1;
    private int held;
    private int tapSign;
    private float tapTime = float.NegativeInfinity;

    /// <summary>The side a run goes, +1 or −1 along the stick's x; 0 when walking.</summary>
    public int RunSign { get; private set; }

    /// <summary>A run is under way.</summary>
    public bool Running => RunSign != 0;

    /// <summary>
    /// Takes the stick's horizontal value <paramref name="x"/> in frame <paramref name="frameCount"/> at game time
    /// <paramref name="now"/> (seconds). A stick counts as pushed past half way, as in the air.
    /// </summary>
    public void Feed(int frameCount, float now, float x)
    {
        if (frameCount == frame) return;
        frame = frameCount;
        var sign = x > 0.5f ? 1 : x < -0.5f ? -1 : 0;
        if (sign == held) return;
        held = sign;
        if (sign == 0)
        {
            RunSign = 0;
            return;
        }
        RunSign = sign == tapSign && now - tapTime <= Window ? sign : 0;
        tapSign = sign;
        // A run's own press starts no new double tap: the next tap after it begins afresh.
        tapTime = RunSign != 0 ? float.NegativeInfinity : now;
    }

    /// <summary>Ends a run where it is (an attack, a blow, a jump); the direction must be tapped twice again.</summary>
    public void Stop() => RunSign = 0;
}

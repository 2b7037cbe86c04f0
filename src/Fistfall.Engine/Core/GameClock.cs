namespace Fistfall.Engine;

/// <summary>
/// Game time, frame time and real time of a world. Game time is scaled by <see cref="TimeScale"/> and stands
/// still while the clock is suspended; real time is not. Inside a physics step <see cref="DeltaTime"/> reads
/// the physics step length.
/// </summary>
public sealed class GameClock
{
    private double gameTime;
    private double realTime;
    private float timeScale = 1f;
    private int suspensions;
    private int heldSteps;
    private double heldTime;

    /// <summary>Scale of game time: 0 freezes game time, physics, timed calls and second-waits.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>
    /// True while something outside the game (a full-screen advertisement) holds the clock: game time, physics,
    /// timed calls and second-waits stand still as at time scale 0, frame waits and real time go on.
    /// Kept apart from <see cref="TimeScale"/> so that a pause or a slow motion set before or meanwhile is
    /// found as it was when the last suspension ends.
    /// </summary>
    public bool IsSuspended => suspensions > 0;

    /// <summary>Holds game time until a matching <see cref="Resume"/>; suspensions nest.</summary>
    public void Suspend() => suspensions++;

    /// <summary>Ends one <see cref="Suspend"/>; game time runs again at <see cref="TimeScale"/> when none is left.</summary>
    public void Resume()
    {
        if (suspensions > 0) suspensions--;
    }

    /// <summary>
    /// Physics steps of game time still held (a hit-stop): while any are left, game time, physics, timed calls and
    /// second-waits stand still; frame waits and real time go on. The hold is paid off in game time as it would
    /// have passed (so slow motion makes it longer and a pause stops it), whole steps at a time, so a run at any
    /// frame rate holds the same stretch of the simulation.
    /// </summary>
    public int HeldSteps => heldSteps;

    /// <summary>Holds game time for <paramref name="steps"/> physics steps from now; a longer hold already running is kept, holds never add up.</summary>
    public void Hold(int steps)
    {
        if (steps > heldSteps) heldSteps = steps;
    }

    /// <summary>Length of one physics step in game seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Longest frame the game will simulate; a longer pause (a debugger, a dragged window) is cut to this.</summary>
    public float MaximumDeltaTime { get; set; } = 0.1f;

    /// <summary>Frames per second the host aims for; -1 leaves it to the host (vsync or as fast as possible).</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Seconds of game time of this frame, or the physics step length inside a physics step.</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : ScaledFrameTime;

    /// <summary>Seconds of this frame unscaled, after the spike clamp.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the world started.</summary>
    public float GameTime => (float)gameTime;
    public double GameTimeDouble => gameTime;

    /// <summary>Real seconds since the world started, unaffected by time scale or pauses of game time.</summary>
    public float RealTime => (float)realTime;
    public double RealTimeDouble => realTime;

    /// <summary>Frames begun since the world started; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    public bool InPhysicsStep { get; internal set; }

    internal float ScaledFrameTime { get; private set; }
    internal double PhysicsAccumulator;

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta)) realDelta = 0f;
        realTime += realDelta;
        UnscaledDeltaTime = MathF.Min(realDelta, MaximumDeltaTime);
        ScaledFrameTime = suspensions > 0 ? 0f : UnscaledDeltaTime * timeScale;
        if (heldSteps > 0) ScaledFrameTime = PayHold(ScaledFrameTime);
        gameTime += ScaledFrameTime;
        PhysicsAccumulator += ScaledFrameTime;
        FrameCount++;
    }

    // The frame's game time goes to the hold until whole steps of it are paid; what is left over is this frame's.
    private float PayHold(float frameTime)
    {
        heldTime += frameTime;
        var step = (double)FixedDeltaTime;
        while (heldSteps > 0 && step > 0 && heldTime >= step - 1e-6)
        {
            heldTime -= step;
            heldSteps--;
        }
        if (step <= 0) heldSteps = 0;
        if (heldSteps > 0) return 0f;
        var rest = (float)Math.Max(0.0, heldTime);
        heldTime = 0;
        return rest;
    }
}

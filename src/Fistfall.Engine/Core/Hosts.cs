using System.Diagnostics;

namespace Fistfall.Engine;

/// <summary>Runs a world at a fixed frame time, whatever the wall clock says: tests, replays, headless runs.</summary>
public sealed class FixedStepHost(World world, float frameTime = 1f / 60f)
{
    public World World { get; } = world;
    public float FrameTime { get; } = frameTime;

    public void Step() => World.Frame(FrameTime);

    public void Run(int frames)
    {
        for (var i = 0; i < frames && !World.QuitRequested; i++) World.Frame(FrameTime);
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of frame time have passed.</summary>
    public void RunSeconds(float seconds) => Run((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));
}

/// <summary>Runs a world by the wall clock, sleeping to keep to the target frame rate when one is set.</summary>
public sealed class WallClockHost(World world)
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double last;

    public World World { get; } = world;

    /// <summary>One frame, timed from the end of the previous one.</summary>
    public void Tick()
    {
        var target = World.Time.TargetFrameRate;
        if (target > 0)
        {
            var wait = 1.0 / target - (clock.Elapsed.TotalSeconds - last);
            if (wait > 0.001) Thread.Sleep(TimeSpan.FromSeconds(wait - 0.0005));
        }
        var now = clock.Elapsed.TotalSeconds;
        var dt = (float)(now - last);
        last = now;
        World.Frame(dt);
    }

    public void Run(Func<bool> keepGoing)
    {
        while (keepGoing() && !World.QuitRequested) Tick();
    }
}

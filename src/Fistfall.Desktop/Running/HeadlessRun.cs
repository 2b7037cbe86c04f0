using Fistfall.Engine;
using Fistfall.Engine.Input;

namespace Fistfall.Desktop.Running;

/// <summary>No window and no GL: the world at a fixed frame (1/60 s, or the replay's) until --frames, the replay's last line, or the game quits.</summary>
public static class HeadlessRun
{
    public static int Run(GameSession session)
    {
        session.World.Input.Source = session.InputFrom(new NullInputSource());
        var host = new FixedStepHost(session.World, session.FixedFrameTime ?? 1f / 60f);
        var frames = session.Options.Frames;
        for (var frame = 0; frames == null || frame < frames; frame++)
        {
            if (session.StopRequested) break;
            host.Step();
            if (frames == null && session.ReplayOver) break;
        }
        return 0;
    }
}

using Fistfall.Engine;
using Fistfall.Engine.Input;

namespace Fistfall.Desktop.Running;

/// <summary>No window and no GL: the world at a fixed frame (1/60 s, or the replay's) until --frames or until the game quits.</summary>
public static class HeadlessRun
{
    public static int Run(GameSession session)
    {
        session.World.Input.Source = session.InputFrom(new NullInputSource());
        var host = new FixedStepHost(session.World, session.FixedFrameTime ?? 1f / 60f);
        if (session.Options.Frames is { } frames) host.Run(frames);
        else while (!session.World.QuitRequested) host.Step();
        return 0;
    }
}

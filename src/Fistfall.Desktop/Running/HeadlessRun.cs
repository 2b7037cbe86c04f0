using Fistfall.Engine;

namespace Fistfall.Desktop.Running;

/// <summary>No window and no GL: the world at a fixed 1/60 s frame until --frames or until the game quits.</summary>
public static class HeadlessRun
{
    public static int Run(GameSession session)
    {
        var host = new FixedStepHost(session.World, 1f / 60f);
        if (session.Options.Frames is { } frames) host.Run(frames);
        else while (!session.World.QuitRequested) host.Step();
        return 0;
    }
}

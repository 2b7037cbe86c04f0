namespace Fistfall.Engine;

/// <summary>
/// Statics outlive a world: registries, process-wide events, values carried from scene to scene. Each layer
/// that keeps such state registers here the one routine that puts all of it back, and every world calls them
/// as it is made, so that a world never plays on with what the last one left behind (a guard still held, the
/// enemies of a fight that is over, a chosen level).
/// </summary>
public static class ProcessWideState
{
    private static readonly List<Action> resets = new();

    /// <summary>Has <paramref name="reset"/> run whenever a world is made; registering the same routine again changes nothing.</summary>
    public static void ResetOnWorldStart(Action reset)
    {
        lock (resets)
            if (!resets.Contains(reset)) resets.Add(reset);
    }

    /// <summary>Runs every registered reset; a world calls it as it is made.</summary>
    internal static void WorldStarting()
    {
        Action[] now;
        lock (resets) now = resets.ToArray();
        foreach (var reset in now) reset();
    }
}

namespace Fistfall.Game.Scenery;

/// <summary>A bystander who idles and talks.</summary>
public sealed class TovanAnim1 : PoseLoop
{
    private static readonly (string, float)[] steps = Every(5f, "idle", "talk", "idle", "talk", "idle");

    protected override (string Clip, float Delay)[] Steps => steps;
}

namespace Fistfall.Game.Scenery;

/// <summary>A bystander who talks and idles.</summary>
public sealed class TovanAnim : PoseLoop
{
    private static readonly (string, float)[] steps = Every(5f, "talk", "idle", "talk", "idle", "talk");

    protected override (string Clip, float Delay)[] Steps => steps;
}

namespace Fistfall.Game.Scenery;

/// <summary>A third menu fighter, starting from a hit.</summary>
public sealed class allanimationMale3 : PoseLoop
{
    private static readonly (string, float)[] steps = Every(1f, "hit 1", "dodge", "hit 1", "climb", "deny", "pull", "push", "block", "ready");

    protected override (string Clip, float Delay)[] Steps => steps;
}

namespace Fistfall.Game.Scenery;

/// <summary>A second menu fighter, with the same poses in another order.</summary>
public sealed class allanimationMale2 : PoseLoop
{
    private static readonly (string, float)[] steps = Every(1f, "ready", "block", "ready", "deny", "climb", "pull", "push", "dodge", "hit 1");

    protected override (string Clip, float Delay)[] Steps => steps;
}

namespace Fistfall.Game.Scenery;

/// <summary>A fighter by the menu: ready, deny, block, dodge, a hit, a push, a climb and a pull.</summary>
public sealed class allanimationMale1 : PoseLoop
{
    private static readonly (string, float)[] steps = [("ready", 1f), ("deny", 0.6f), ("ready", 0.6f), ("block", 0.6f), ("dodge", 1f), ("hit 1", 0.6f), ("push", 0.6f), ("climb", 1f), ("pull", 1f)];

    protected override (string Clip, float Delay)[] Steps => steps;
}

namespace Fistfall.Game.Scenery;

/// <summary>A fighter who waits with folded arms, dodging and ducking now and then.</summary>
public sealed class Female1 : PoseLoop
{
    private static readonly (string, float)[] steps = Every(5f, "idle B", "dodgeLeft", "idle B", "duckBlock", "idle B");

    protected override (string Clip, float Delay)[] Steps => steps;
}

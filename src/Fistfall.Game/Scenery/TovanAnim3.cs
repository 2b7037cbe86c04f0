namespace Fistfall.Game.Scenery;

/// <summary>Another bystander with folded arms who talks now and then.</summary>
public sealed class TovanAnim3 : PoseLoop
{
    private static readonly (string, float)[] steps = Every(5f, "idle B", "talk", "idle B", "talk", "idle B");

    protected override (string Clip, float Delay)[] Steps => steps;
}

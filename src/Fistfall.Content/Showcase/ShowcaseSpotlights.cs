using Fistfall.Engine;
using Fistfall.Game.Scenery;

namespace Fistfall.Content.Showcase;

/// <summary>
/// Lights the ride the showcase is on: only its spotlight stays on (the vehicle picker reads which one is), and the
/// speed slider turns it on its stand.
/// </summary>
public sealed class ShowcaseSpotlights : Component
{
    /// <summary>The showcase whose ride is lit.</summary>
    public SimpleAnimController? Showcase;

    /// <summary>One spotlight per ride, in the showcase's order.</summary>
    public GameObject[] Spots = [];

    /// <summary>Degrees per second the ride turns at full speed.</summary>
    public float TurnRate = 90f;

    protected override void OnFrame()
    {
        if (Showcase == null) return;
        for (var i = 0; i < Spots.Length; i++)
        {
            var on = i == Showcase.currentTargetIdx;
            if (Spots[i].ActiveSelf != on) Spots[i].SetActive(on);
        }
        if (Showcase.target is { } ride)
            ride.Transform.LocalRotation = System.Numerics.Quaternion.Normalize(
                MathX.FromEulerDegrees(0f, Showcase.speed * TurnRate * Time.DeltaTime, 0f) * ride.Transform.LocalRotation);
    }
}

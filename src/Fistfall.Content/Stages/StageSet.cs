using Fistfall.Content.Templates;
using Fistfall.Engine;

namespace Fistfall.Content.Stages;

/// <summary>
/// Builds a whole street into a scene from its plan and theme: the floor and raised floors with their colliders
/// on the environment layer (none over the gaps), ramps up to every raised floor, the band's invisible walls,
/// and the look: fronts, signs, lamps, doors, windows, props out of the walking band, lights, sky, fog and ambient,
/// the gaps' water, track or pit, and what narrows the street at each area's end.
/// The level adds everything that plays (spawn, waves, pickups, kill boxes, screens, camera bounds).
/// </summary>
public static class StageSet
{
    /// <summary>The level camera's eye above the fighter's feet, metres: what the foreground clearance is worked out from.</summary>
    public const float CameraHeight = GameCameraTemplate.EyeHeight;

    /// <summary>The level camera's eye in front of the fighter, metres.</summary>
    public const float CameraDistance = GameCameraTemplate.EyeDistance;

    /// <summary>How deep the pavement behind the band is, metres: the back props and lamps stand on it, behind the band's back wall.</summary>
    public const float PavementDepth = 1.6f;

    /// <summary>
    /// Metres of ramp along the street for each metre of height. Gentle enough that a walk carries anybody up: a
    /// fighter stops at anything his look-ahead (a sphere a hand above his soles, a step ahead) finds, so the slope
    /// must stay under about 20 degrees.
    /// </summary>
    public const float RampRunPerMetre = 3.2f;

    /// <summary>How far along the street a ramp up to a raised floor <paramref name="height"/> metres high reaches, metres.</summary>
    public static float RampRun(float height) => height * RampRunPerMetre;

    /// <summary>Builds the street of <paramref name="plan"/> in <paramref name="theme"/>'s look.</summary>
    public static void Build(Scene scene, StageThemeId theme, StagePlan plan) => new StageBuilder(scene, theme, plan).Build();

    /// <summary>
    /// How tall a prop may be at world z <paramref name="z"/> in front of the band (metres above the floor) without
    /// hiding the feet of a fighter on the band's front edge from the level camera; zero on the band itself.
    /// </summary>
    public static float ForegroundClearance(StagePlan plan, float z)
    {
        if (z <= plan.NearZ) return 0f;
        var eyeZ = plan.NearZ + CameraDistance;
        if (z >= eyeZ) return float.MaxValue;
        // The sight line from the eye down to the front edge, with a tenth kept back for the feet's own height.
        return 0.9f * CameraHeight * (z - plan.NearZ) / CameraDistance;
    }
}

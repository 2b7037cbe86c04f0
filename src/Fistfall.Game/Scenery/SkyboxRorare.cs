using Fistfall.Engine;
using Fistfall.Engine.Rendering;

namespace Fistfall.Game.Scenery;

/// <summary>Turns the scene's sky with game time, so the clouds drift.</summary>
public sealed class SkyboxRorare : Component
{
    /// <summary>Degrees the sky turns per second of game time.</summary>
    public float speedMultiplier = 1f;

    protected override void OnFrame() =>
        World.Render.Sky?.SetFloat(Sky.RotationProperty, MathX.Wrap360(Time.GameTime * speedMultiplier));
}

using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Game.Options;

namespace Fistfall.Game.Scenery;

/// <summary>Turns the scene's sky with game time, so the clouds drift; held still for a player who asked for reduced motion.</summary>
public sealed class SkyboxRorare : Component
{
    /// <summary>Degrees the sky turns per second of game time.</summary>
    public float speedMultiplier = 1f;

    private OptionsStore? options;

    protected override void OnFrame()
    {
        if ((options ??= OptionsStore.Of(World)).Current.Gameplay.ReducedMotion) return;
        World.Render.Sky?.SetFloat(Sky.RotationProperty, MathX.Wrap360(Time.GameTime * speedMultiplier));
    }
}

using Fistfall.Engine;
using Fistfall.Engine.Rendering;

namespace Fistfall.Content.Demo;

/// <summary>Turns the scene's sky slowly, so the clouds drift behind the street.</summary>
public sealed class DemoSkyTurner : Component
{
    public float DegreesPerSecond = 3f;

    protected override void OnFrame()
    {
        var sky = World.Render.Sky;
        if (sky == null) return;
        sky.SetFloat(Sky.RotationProperty, MathX.Wrap360(sky.GetFloat(Sky.RotationProperty) + DegreesPerSecond * Time.DeltaTime));
    }
}

using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;

namespace Fistfall.Content.Demo;

/// <summary>Every so often, a puff of dust on the floor or a burst of sparks at head height, somewhere on the street.</summary>
public sealed class DemoPuffEmitter : Component
{
    public float Interval = 1.1f;
    public float AreaHalfWidth = 8f;
    public float AreaNear = 4f;
    public float AreaFar = -4f;
    private float untilNext = 0.3f;
    private int count;

    protected override void OnFrame()
    {
        untilNext -= Time.DeltaTime;
        if (untilNext > 0f) return;
        untilNext += Interval;
        var rng = World.Random;
        var x = rng.Range(-AreaHalfWidth, AreaHalfWidth);
        var z = rng.Range(AreaFar, AreaNear);
        if (count++ % 2 == 0) ParticleBurst.Spawn(World, new Vector3(x, 0.1f, z), ParticleBurst.DustPuff(), "Dust");
        else ParticleBurst.Spawn(World, new Vector3(x, 1.3f, z), ParticleBurst.HitSparks(), "Sparks");
    }
}

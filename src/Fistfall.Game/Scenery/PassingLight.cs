using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;

namespace Fistfall.Game.Scenery;

/// <summary>
/// Sweeps its object's point light along world x now and then, fading in and out at the ends of its run: the glow
/// of a train passing below the platform, a car's lamps along the road.
/// </summary>
public sealed class PassingLight : Component
{
    /// <summary>World x where a pass begins, metres.</summary>
    public float FromX = 20f;

    /// <summary>World x where a pass ends, metres.</summary>
    public float ToX = -120f;

    /// <summary>Metres a second along the run.</summary>
    public float Speed = 24f;

    /// <summary>Seconds of darkness between one pass and the next.</summary>
    public float Interval = 9f;

    /// <summary>The light's intensity in the middle of a pass.</summary>
    public float Intensity = 2f;

    /// <summary>Metres at each end of the run over which the light fades in or out.</summary>
    public float FadeLength = 15f;

    /// <summary>How long one pass takes, seconds.</summary>
    public float PassSeconds => Speed > 0f ? MathF.Abs(ToX - FromX) / Speed : 0f;

    private PointLight? glow;
    private float clock;

    protected override void OnFirstFrame()
    {
        glow = GetComponent<PointLight>();
        // The first pass comes a few seconds after the street opens, so it is seen.
        clock = PassSeconds + Interval * 0.75f;
    }

    protected override void OnFrame()
    {
        if (glow == null) return;
        var run = MathF.Abs(ToX - FromX);
        var passing = PassSeconds;
        clock += Time.DeltaTime;
        if (clock >= passing + Interval) clock -= passing + Interval;
        if (clock >= passing || run < 0.01f)
        {
            glow.Intensity = 0f;
            return;
        }
        var along = clock * Speed;
        var p = Transform.Position;
        Transform.Position = new Vector3(FromX + MathF.Sign(ToX - FromX) * along, p.Y, p.Z);
        var edge = MathF.Min(along, run - along);
        glow.Intensity = Intensity * MathX.Clamp01(edge / MathF.Max(FadeLength, 0.01f));
    }
}

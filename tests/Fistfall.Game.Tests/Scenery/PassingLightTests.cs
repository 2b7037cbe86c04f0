/*
 * Runs a passing light for 240 frames of 0.05 s and judges its path and brightness from a sample
 * taken after each frame.
 */
using System.Numerics;
using Fistfall.Engine.Rendering;
using Fistfall.Game.Scenery;

namespace Fistfall.Game.Tests.Scenery;

public sealed class PassingLightTests : IDisposable
{
    private readonly GameWorld t = new(frameTime: 0.05f);

    public void Dispose() => t.Dispose();

    [Fact]
    public void A_pass_sweeps_the_light_from_one_end_to_the_other_bright_in_the_middle_and_dark_between_passes()
    {
        var glow = new PointLight { Intensity = 0f, Range = 6f };
        var sweep = new PassingLight { FromX = 10f, ToX = -30f, Speed = 20f, Interval = 4f, Intensity = 2f, FadeLength = 5f };
        var go = t.Spawn("Train", glow, sweep);
        go.Transform.Position = new Vector3(10f, 0.4f, 4f);

        var xs = new List<float>();
        var brightest = 0f;
        var darkFrames = 0;
        // Two whole cycles of a two-second pass and four dark seconds.
        for (var frame = 0; frame < 240; frame++)
        {
            t.Frame();
            // Positions count only while the light shines, so where it waits between passes does
            // not affect the range.
            if (glow.Intensity > 0f) xs.Add(go.Transform.Position.X);
            else darkFrames++;
            brightest = MathF.Max(brightest, glow.Intensity);
        }
        Assert.Equal(2f, brightest, 2);
        Assert.InRange(xs.Min(), -30f, -27f);
        Assert.InRange(xs.Max(), 7f, 10f);
        Assert.InRange(go.Transform.Position.Z, 3.99f, 4.01f);
        // A pass covers 40 units at speed 20, which is 40 frames, and the pause is 80. Two cycles
        // give about 160 dark frames, with 10 either way for the edges.
        Assert.InRange(darkFrames, 150, 170);
    }
}

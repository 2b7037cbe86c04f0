/*
 * Checks how fog thickens with distance and how a gradient sky stores its colours and survives
 * cloning.
 */
using Fistfall.Engine.Rendering;

namespace Fistfall.Engine.Tests.Rendering;

public class RenderSettingsTests
{
    /// <summary>
    /// The amount is the distance's share of the fog range, held to 0 to 1: at 50 it is (50 - 20) /
    /// (80 - 20) = 0.5. Disabled fog gives 0 even far beyond the end.
    /// </summary>
    [Theory]
    [InlineData(true, 10f, 0f)]
    [InlineData(true, 20f, 0f)]
    [InlineData(true, 50f, 0.5f)]
    [InlineData(true, 500f, 1f)]
    [InlineData(false, 500f, 0f)]
    public void FogGrowsFromItsStartToItsEnd(bool enabled, float distance, float expected)
    {
        var s = new RenderSettings { FogEnabled = enabled, FogStart = 20f, FogEnd = 80f };
        Assert.Equal(expected, s.FogAmount(distance), 1e-4f);
    }

    [Fact]
    public void ASkyKeepsItsColoursAndTurnsThroughCopies()
    {
        var top = Color.FromHex("#112233");
        var horizon = Color.FromHex("#ddccbb");
        var sky = Sky.Gradient(top, horizon);
        Assert.Equal(top, Sky.TopColor(sky));
        Assert.Equal(horizon, Sky.HorizonColor(sky));
        Assert.Equal(horizon * 0.7f, Sky.BottomColor(sky));
        // Turning the copy must leave the first sky's rotation at 0, so a clone owns its property
        // values.
        var copy = sky.Clone();
        copy.SetFloat(Sky.RotationProperty, 45f);
        Assert.Equal(0f, sky.GetFloat(Sky.RotationProperty));
        Assert.Equal(top, Sky.TopColor(copy));
    }
}

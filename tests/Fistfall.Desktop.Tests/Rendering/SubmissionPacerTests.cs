using Fistfall.Desktop.Rendering;

namespace Fistfall.Desktop.Tests.Rendering;

public class SubmissionPacerTests
{
    [Theory]
    // triangles sent draw by draw, portion, hand-overs expected
    [InlineData(new[] { 1000, 1000, 999 }, 3000, 0)]      // short of a portion: the pass end hands it over
    [InlineData(new[] { 1000, 1000, 1000 }, 3000, 1)]     // exactly a portion
    [InlineData(new[] { 9000 }, 3000, 1)]                 // one big draw is one hand-over, not three
    [InlineData(new[] { 2500, 2500, 2500, 2500 }, 3000, 2)]
    public void HandsOverOncePerPortionBuiltUp(int[] draws, int portion, int expected)
    {
        var flushes = 0;
        var pacer = new SubmissionPacer(portion, () => flushes++);
        foreach (var triangles in draws) pacer.Drew(triangles);
        Assert.Equal(expected, flushes);
        Assert.Equal(expected, pacer.Handovers);
    }

    [Fact]
    public void ANewPassStartsCountingAfresh()
    {
        var flushes = 0;
        var pacer = new SubmissionPacer(3000, () => flushes++);
        pacer.Drew(2500);
        // Binding the next target already handed the 2500 over.
        pacer.PassBegins();
        pacer.Drew(2500);
        Assert.Equal(0, flushes);
    }
}

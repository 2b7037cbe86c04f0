/*
 * Checks how difficulty factors scale points, and that the README has a table row for each
 * difficulty with the factors the code uses.
 */
using System.Globalization;
using Fistfall.Game.Options;

namespace Fistfall.Game.Tests.Options;

public sealed class DifficultyRuleTests
{
    /// <summary>
    /// 0.6f is stored a hair above 0.6, so 10 × 0.6 must still give 6 and not be rounded up to 7.
    /// </summary>
    [Theory]
    [InlineData(10, 0.6f, 6)]
    [InlineData(7, 0.6f, 5)] // 4.2 rounds up
    [InlineData(1, 0.6f, 1)] // a blow that hurt still hurts
    [InlineData(0, 1.5f, 0)] // one that did not, still does not
    [InlineData(20, 1.3f, 26)]
    [InlineData(13, 1f, 13)]
    public void Points_scale_up_to_whole_points_and_never_to_nothing(int points, float factor, int scaled) =>
        Assert.Equal(scaled, DifficultyRule.Scale(points, factor));

    [Fact]
    public void The_README_states_the_rule_the_code_plays()
    {
        var readme = File.ReadAllText(Path.Combine(ControlsHintTests.RepositoryRoot(), "README.md"));
        // Goes through the enum itself, so a newly added difficulty fails here until the README
        // has its row.
        foreach (var difficulty in Enum.GetValues<Difficulty>())
        {
            var r = DifficultyRule.For(difficulty);
            // At most two decimals and always a point, whatever the machine's culture: 0.6 gives
            // "0.6" and 1 gives "1".
            string F(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);
            var row = $"| {difficulty.ToString().ToLowerInvariant()} | × {F(r.Damage)} | × {F(r.Health)} | × {F(r.AttackInterval)} |";
            Assert.True(readme.Contains(row, StringComparison.Ordinal), "README.md lacks the row " + row);
        }
    }
}

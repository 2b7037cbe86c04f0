/*
 * Tests how controller mapping text is checked line by line and then filtered into a clean list
 * with counts of kept and skipped lines.
 */
using Fistfall.Desktop.Platform;

namespace Fistfall.Desktop.Tests.Platform;

public sealed class GamepadMappingsTests
{
    // A made-up pad: the GUID is thirty-two hexadecimal digits of our own.
    private const string Mapping = "0300000012ab00003412000001000000,Fistfall Test Pad,a:b0,b:b1,x:b2,y:b3,leftx:a0,lefty:a1,dpup:h0.1,platform:Linux,";

    /// <summary>
    /// The second row shows that the closing comma is optional; the third has a GUID of only 31
    /// digits.
    /// </summary>
    [Theory]
    [InlineData(Mapping, true)]
    [InlineData("0300000012ab00003412000001000000,Short,a:b0", true)]
    [InlineData("0300000012ab0000341200000100000,Too short a GUID,a:b0,", false)]
    [InlineData("0300000012ab00003412000001000000,No pairs,", false)]
    [InlineData("0300000012ab00003412000001000000,,a:b0,", false)]
    [InlineData("zz00000012ab00003412000001000000,Not hex,a:b0,", false)]
    [InlineData("0300000012ab00003412000001000000,Half a pair,a:,", false)]
    public void A_mapping_is_a_GUID_a_name_and_pairs(string line, bool mapping) => Assert.Equal(mapping, GamepadMappings.IsMapping(line));

    [Fact]
    public void Comments_and_blank_lines_are_passed_over_and_other_lines_left_out_and_counted()
    {
        var text = $"# my pads\n\n{Mapping}\r\nnot a mapping at all\n  {Mapping.Replace("Test Pad", "Second Pad")}  \n";

        var (mappings, kept, skipped) = GamepadMappings.Filter(text);

        // Only 'not a mapping at all' counts as skipped; the comment and the blank line count as
        // neither.
        Assert.Equal((2, 1), (kept, skipped));
        // The carriage return and the padding are gone, and a single line feed separates the
        // entries with none at the end.
        Assert.Equal($"{Mapping}\n{Mapping.Replace("Test Pad", "Second Pad")}", mappings);
    }
}

/*
 * Measures the finished samples of the shared bank in three ways: peaks against a ceiling, edges
 * against silence or a seamless join, and average level of music against hits. One-shots and loops
 * need different edge rules, because a one-shot must begin and end near zero while a loop only has
 * to continue smoothly into its own start.
 */
using Fistfall.Content.Sound;
using Fistfall.Content.Sound.Synthesis;

namespace Fistfall.Content.Tests.Sound;

/// <summary>Levels and edges: nothing clips, nothing clicks, the music stays under the fight.</summary>
public class SoundBankLevelTests
{
    private static readonly float MinusOneDbfs = Mixer.FromDecibels(-1f);

    [Fact]
    public void Every_sample_is_a_number_and_peaks_stay_below_minus_one_dBFS()
    {
        Assert.All(GeneratedBank.Instance.Sounds, s => Assert.All(s.Variants, v =>
        {
            // Checked before the peak because NaN compares false with everything, so a search for
            // the largest sample could pass over it.
            Assert.All(v, x => Assert.True(float.IsFinite(x), $"{s.Name} holds {x}"));
            Assert.True(Mixer.Peak(v) <= MinusOneDbfs, $"{s.Name} peaks at {Mixer.Decibels(Mixer.Peak(v)):F2} dBFS");
        }));
    }

    [Fact]
    public void One_shots_are_audible_and_start_and_end_at_rest()
    {
        Assert.All(GeneratedBank.OneShots, s => Assert.All(s.Variants, v =>
        {
            Assert.True(Mixer.Peak(v) > 0.2f, $"{s.Name} is nearly silent");
            Assert.True(MathF.Abs(v[0]) < 1e-3f, $"{s.Name} starts at {v[0]}");
            Assert.True(MathF.Abs(v[^1]) < 1e-3f, $"{s.Name} ends at {v[^1]}");
        }));
    }

    [Fact]
    public void Music_joins_its_start_without_a_click_and_carries_no_offset()
    {
        Assert.All(GeneratedBank.Loops, s =>
        {
            var loop = s.Variants[0];
            var (join, around) = Signals.JoinJump(loop);
            // The step over the join may be no larger than the mean of the 128 steps around it, 64
            // on either side.
            Assert.True(join <= around, $"{s.Name} jumps {join} at the join, against {around} a sample around it");
            Assert.True(MathF.Abs(Mixer.Mean(loop)) < 1e-3f, $"{s.Name} sits {Mixer.Mean(loop)} off centre");
        });
    }

    [Fact]
    public void Music_sits_well_under_the_blows()
    {
        var blows = GeneratedBank.Instance.Sounds.Where(s => s.Kind == SoundKind.Hit)
            .SelectMany(s => s.Variants).Select(v => Mixer.Decibels(Mixer.Rms(v))).Order().ToArray();
        // The upper median, so one unusually loud or quiet hit does not move the reference: of 10
        // levels it takes the sixth.
        var typicalBlow = blows[blows.Length / 2];
        Assert.All(GeneratedBank.Loops, s =>
        {
            // Volume is applied before converting to decibels: an RMS of 0.1 at volume 0.5 counts
            // as 0.05, about -26 dBFS.
            var music = Mixer.Decibels(Mixer.Rms(s.Variants[0]) * s.Volume);
            Assert.True(music <= typicalBlow - 6f, $"{s.Name} at {music:F1} dBFS against blows at {typicalBlow:F1} dBFS");
        });
    }
}

using Fistfall.Content.Sound;
using Fistfall.Content.Sound.Music;
using Fistfall.Content.Sound.Synthesis;
using Fistfall.Content.Stages;

namespace Fistfall.Content.Tests.Sound;

/// <summary>The level tracks: one per street theme and the boss's, long enough, clean, seamless and under the fight.</summary>
public class MusicTrackTests
{
    private static readonly float MinusOneDbfs = Mixer.FromDecibels(-1f);

    // Written out, not taken from the constants: the game's code asks for these spellings.
    [Theory]
    [InlineData("Music")]
    [InlineData("MusicBoss")]
    public void Names_the_game_code_asks_for_are_tracks(string name)
    {
        Assert.True(MusicLibrary.Shared.Has(name), $"no track {name}");
    }

    [Fact]
    public void Every_theme_has_a_track_of_its_own()
    {
        var themes = Enum.GetValues<StageThemeId>();
        var tracks = themes.Select(MusicCatalogue.ForTheme).ToArray();
        Assert.Equal(themes.Length, tracks.Distinct().Count());
        Assert.All(tracks, t => Assert.True(MusicLibrary.Shared.Has(t), $"no track {t}"));
        Assert.DoesNotContain(MusicNames.Boss, tracks);
    }

    [Fact]
    public void Every_track_has_its_own_key_and_tempo()
    {
        var songs = MusicCatalogue.Tracks.Values.Select(compose => compose()).ToArray();
        Assert.All(songs, s => Assert.False(string.IsNullOrEmpty(s.Key)));
        Assert.Equal(songs.Length, songs.Select(s => s.Key).Distinct().Count());
        Assert.Equal(songs.Length, songs.Select(s => s.Clock.BeatsPerMinute).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(RenderedTracks.Names), MemberType = typeof(RenderedTracks))]
    public void A_track_plays_a_minute_or_more_before_it_loops(string name)
    {
        var clip = RenderedTracks.All[name];
        Assert.True(clip.Is16Bit, $"{name} is kept as floats");
        Assert.Equal(Pcm.SampleRate, clip.SampleRate);
        Assert.True(clip.Length >= 60f, $"{name} repeats every {clip.Length:F1} s");
    }

    [Theory]
    [MemberData(nameof(RenderedTracks.Names), MemberType = typeof(RenderedTracks))]
    public void A_track_never_clips_and_joins_its_start_without_a_click(string name)
    {
        var loop = RenderedTracks.Samples(RenderedTracks.All[name]);
        Assert.True(Mixer.Peak(loop) <= MinusOneDbfs, $"{name} peaks at {Mixer.Decibels(Mixer.Peak(loop)):F2} dBFS");
        // The limiter only rounds the odd drum hit; a mix that leans on it all the time is distorted, not loud.
        var pressed = loop.Count(s => MathF.Abs(s) > 0.7f);
        Assert.True(pressed < loop.Length / 10000, $"{name} has {pressed} samples pressed against its ceiling");

        // 16-bit rounding may add up to a step of its own at the join.
        var (join, around) = Signals.JoinJump(loop);
        Assert.True(join <= around + 2f / 32768f, $"{name} jumps {join} at the join, against {around} a sample around it");
        Assert.True(MathF.Abs(Mixer.Mean(loop)) < 1e-3f, $"{name} sits {Mixer.Mean(loop)} off centre");
    }

    [Theory]
    [MemberData(nameof(RenderedTracks.Names), MemberType = typeof(RenderedTracks))]
    public void A_track_has_sections_and_sits_well_under_the_blows(string name)
    {
        var loop = RenderedTracks.Samples(RenderedTracks.All[name]);
        var blows = GeneratedBank.Instance.Sounds.Where(s => s.Kind == SoundKind.Hit)
            .SelectMany(s => s.Variants).Select(v => Mixer.Decibels(Mixer.Rms(v))).Order().ToArray();
        var music = Mixer.Decibels(Mixer.Rms(loop) * Templates.AudioPlayerTemplate.MusicVolume);
        Assert.True(music <= blows[blows.Length / 2] - 6f, $"{name} at {music:F1} dBFS against blows at {blows[blows.Length / 2]:F1} dBFS");

        // A break and a full chorus are several decibels apart; one bar looped for a minute is not.
        var window = Pcm.Samples(2f);
        var levels = Enumerable.Range(0, loop.Length / window).Select(i => Mixer.Decibels(Mixer.Rms(loop.AsSpan(i * window, window)))).ToArray();
        Assert.True(levels.Max() - levels.Min() >= 6f, $"{name} stays within {levels.Max() - levels.Min():F1} dB from start to end");
    }

    [Fact]
    public void The_same_notes_make_the_same_samples()
    {
        var name = MusicNames.Downtown;
        var again = MusicLibrary.Render(name, MusicCatalogue.Tracks[name]);
        Assert.True(again.Pcm16.AsSpan().SequenceEqual(RenderedTracks.All[name].Pcm16), $"{name} came out different the second time");
    }
}

using Fistfall.Content.Level;
using Fistfall.Content.Sound.Music;
using Fistfall.Content.Stages;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Level.Bootstrap;

namespace Fistfall.Content.Tests.Level;

/// <summary>Each street asks for its theme's track when the level starts.</summary>
public sealed class LevelMusicTests : IDisposable
{
    private readonly LevelWorld w = new();

    public void Dispose() => w.Dispose();

    public static TheoryData<StageThemeId> Themes() => new(Enum.GetValues<StageThemeId>());

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_street_plays_its_themes_track(StageThemeId theme)
    {
        var level = Array.FindIndex(LevelLayouts.All, l => l.Theme == theme) + 1;
        Assert.InRange(level, 1, 20);

        w.OpenLevel(level);
        w.Seconds(1.2f);

        var track = MusicCatalogue.ForTheme(theme);
        Assert.Equal(track, w.World.FindFirst<LevelInit>()!.LevelMusic);
        var deck = GlobalAudioPlayer.audioPlayer!.music!;
        // The track may still be on its worker when the level asks; either way it is the one asked for.
        Assert.Contains(track, new[] { deck.CurrentTrack, deck.WaitingFor });
    }
}

/*
 * Loads the settings file that ships with the game and pins the values that other parts depend on.
 * One test covers completeness and agreement with the local score service, whose own configuration
 * is read from the source tree; the other covers the desktop's advert rules. The tests therefore
 * have to run from somewhere below the repository's root.
 */
using Fistfall.Engine;
using Fistfall.Game.Ads;
using Fistfall.Game.Deployment;

namespace Fistfall.Content.Tests.Deployment;

public class ShippedSettingsTests
{
    [Fact]
    public void The_settings_shipped_with_the_program_are_complete_and_point_at_the_local_score_service()
    {
        using var log = new Log(toStandardError: false);
        var settings = DeploymentSettingsFile.Load(DeploymentSettingsFile.ShippedPath, dataFolder: null, log);

        // Loading reports its complaints to the log, so an empty one is part of the expected
        // result.
        Assert.Empty(log.Lines);
        Assert.Equal("http://127.0.0.1:5087/", settings.LeaderboardAddress);
        Assert.Equal(LocalServiceWriteCode(), settings.LeaderboardWriteCode);
        Assert.Equal(5.0, settings.RewardedVideoSeconds);
        Assert.All(settings.PromotionLinks, link => Assert.StartsWith("https://", link));
        Assert.NotEqual(settings.LeaderboardDefaultName, settings.LeaderboardFallbackName);
        Assert.All(new[] { settings.AdBannerId, settings.AdInterstitialId, settings.AdRewardedVideoId, settings.VideoAdsGameId, settings.StorePage, settings.MakerGamesPage },
            value => Assert.False(string.IsNullOrEmpty(value)));
    }

    [Fact]
    public void The_shipped_desktop_settings_bring_a_full_screen_advert_only_between_levels_and_no_banners_into_the_fight()
    {
        using var log = new Log(toStandardError: false);
        var settings = DeploymentSettingsFile.Load(DeploymentSettingsFile.ShippedPath, dataFolder: null, log);

        // The whole list is compared, so a further advert moment fails as surely as a missing one.
        Assert.Equal([AdvertBreak.LevelComplete], settings.FullScreenAdvertBreaks);
        Assert.Equal(180, settings.FullScreenAdvertGapSeconds);
        Assert.False(settings.BannersInFight);
    }

    // The code the score service ships with for local play: the game's shipped settings must speak it.
    private static string LocalServiceWriteCode()
    {
        // Climbs from the test's output folder to the one holding the solution file. Past the
        // drive's root dir becomes null, and the assertion stops the test before a path is built
        // from it.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Fistfall.slnx"))) dir = dir.Parent;
        Assert.NotNull(dir);
        // By default the JSON parser throws on comments and trailing commas, so both are
        // explicitly allowed for this file.
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(dir!.FullName, "src", "Fistfall.Leaderboard", "appsettings.json")),
            new System.Text.Json.JsonDocumentOptions { CommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true });
        return json.RootElement.GetProperty("Leaderboard").GetProperty("WriteCode").GetString()!;
    }
}

/*
 * Checks how `DeploymentSettingsFile.Load` merges a shipped settings file with an optional copy of
 * the same name in the data folder, and what it logs on the way. The constructor writes a complete
 * shipped file; a test then replaces or deletes it, or adds a copy through `Override`, and calls
 * `Load`. Values the copy lacks or gets wrong come from the shipped file. One log serves the whole
 * test, so an assertion on a single line covers every load made before it.
 */
using Fistfall.Engine;
using Fistfall.Game.Ads;
using Fistfall.Game.Deployment;

namespace Fistfall.Game.Tests.Deployment;

public sealed class DeploymentSettingsFileTests : IDisposable
{
    /// <summary>
    /// A fresh random name for each test instance keeps tests that run side by side out of one
    /// another's files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "fistfall-tests", Guid.NewGuid().ToString("N"));
    private readonly string dataFolder;
    private readonly string shipped;
    private readonly Log log = new(toStandardError: false);

    /// <summary>
    /// Names every setting the loader asks for, so loading it alone logs nothing; take a key out
    /// and the loader reports it as lacking. Several tests repeat these values as the expected
    /// fallback, so a change here must be carried over to them.
    /// </summary>
    private const string Complete = """
        {
          "AdBannerId": "b", "AdInterstitialId": "i", "AdRewardedVideoId": "r", "VideoAdsGameId": "g",
          "StorePage": "https://store.example/game", "MakerGamesPage": "https://store.example/maker",
          "PromotionLinks": ["1", "2", "3", "4", "5", "6", "7"],
          "LeaderboardAddress": "http://127.0.0.1:5087", "LeaderboardWriteCode": "secret-code",
          "LeaderboardDefaultName": "Rookie", "LeaderboardFallbackName": "Nobody",
          "RewardedVideoSeconds": 5, "AdLoadSecondsMin": 0.5, "AdLoadSecondsMax": 2, "AdFailureRate": 0.1,
          "FullScreenAdvertBreaks": ["level-complete"], "FullScreenAdvertGapSeconds": 180, "BannersInFight": false
        }
        """;

    public DeploymentSettingsFileTests()
    {
        dataFolder = Path.Combine(folder, "data");
        Directory.CreateDirectory(dataFolder);
        shipped = Path.Combine(folder, DeploymentSettingsFile.FileName);
        File.WriteAllText(shipped, Complete);
    }

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Reads both files anew on each call, so a test may rewrite them and load again.
    /// </summary>
    private DeploymentSettings Load() => DeploymentSettingsFile.Load(shipped, dataFolder, log);

    /// <summary>
    /// Replaces the whole copy: after a second call nothing of the first text is left.
    /// </summary>
    private void Override(string text) => File.WriteAllText(Path.Combine(dataFolder, DeploymentSettingsFile.FileName), text);

    [Fact]
    public void A_complete_shipped_file_loads_without_a_word()
    {
        var settings = Load();
        Assert.Empty(log.Lines);
        // The shipped address has no closing slash and the loader adds one, which is what lets the
        // write code be appended directly to form the private URL.
        Assert.Equal("http://127.0.0.1:5087/", settings.LeaderboardAddress);
        Assert.Equal("http://127.0.0.1:5087/secret-code", settings.LeaderboardPrivateUrl);
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7"], settings.PromotionLinks);
        Assert.Equal(("Rookie", "Nobody"), (settings.LeaderboardDefaultName, settings.LeaderboardFallbackName));
        Assert.Equal(5.0, settings.RewardedVideoSeconds);
    }

    [Fact]
    public void Files_an_editor_saved_with_a_byte_order_mark_are_read()
    {
        // `File.WriteAllText` writes UTF-8 without a mark unless told otherwise, so this encoding
        // has to be passed for both files.
        var withMark = new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true);
        File.WriteAllText(shipped, Complete, withMark);
        File.WriteAllText(Path.Combine(dataFolder, DeploymentSettingsFile.FileName), """{ "RewardedVideoSeconds": 8 }""", withMark);
        var settings = Load();
        // 8 can only come from the copy and "Rookie" only from the shipped file, so the pair
        // proves that both were read in spite of their marks.
        Assert.Equal((8.0, "Rookie"), (settings.RewardedVideoSeconds, settings.LeaderboardDefaultName));
        Assert.DoesNotContain(log.Lines, l => l.Contains("could not be read"));
    }

    [Fact]
    public void A_copy_in_the_data_folder_overrides_what_it_names_and_keeps_the_rest()
    {
        Override("""{ "RewardedVideoSeconds": 8, "LeaderboardAddress": "https://scores.example/" }""");
        var settings = Load();
        Assert.Equal(8.0, settings.RewardedVideoSeconds);
        // An address that already ends in a slash keeps just that one.
        Assert.Equal("https://scores.example/", settings.LeaderboardAddress);
        Assert.Equal("secret-code", settings.LeaderboardWriteCode);
        Assert.Equal("b", settings.AdBannerId);
        Assert.DoesNotContain(log.Lines, l => l.Contains("unusable", StringComparison.Ordinal));
    }

    /// <summary>
    /// The first text breaks off and cannot be parsed; the second is valid JSON, but an array has
    /// no named settings to take. Either way the copy is passed over as a whole.
    /// </summary>
    [Theory]
    [InlineData("{ \"RewardedVideoSeconds\": ", "could not be read")]
    [InlineData("[1, 2]", "does not hold a JSON object")]
    public void A_damaged_copy_gets_one_line_naming_it_and_the_shipped_values_stand(string text, string problem)
    {
        Override(text);
        var settings = Load();
        var line = Assert.Single(log.Lines, l => l.Contains(problem, StringComparison.Ordinal));
        Assert.Contains(Path.Combine(dataFolder, DeploymentSettingsFile.FileName), line);
        Assert.Contains("the shipped values are used", line);
        Assert.Equal(5.0, settings.RewardedVideoSeconds);
        Assert.Equal("b", settings.AdBannerId);
    }

    [Theory]
    [InlineData("Nameless Brawler")] // sixteen characters: the score service would refuse every submission of it
    [InlineData("   ")] // a blank name is no name: the board would put the fallback in its place
    public void A_board_name_the_board_cannot_take_is_refused_and_the_shipped_one_stands(string name)
    {
        // With two dollar signs a single brace is plain JSON text and only the doubled braces
        // insert the name.
        Override($$"""{ "LeaderboardFallbackName": "{{name}}" }""");
        var settings = Load();
        var line = Assert.Single(log.Lines, l => l.Contains("unusable values", StringComparison.Ordinal));
        Assert.Contains("LeaderboardFallbackName", line);
        Assert.Equal("Nobody", settings.LeaderboardFallbackName);
    }

    [Fact]
    public void A_copy_far_larger_than_any_settings_file_is_not_read_whole()
    {
        // Valid JSON, padded past the limit: only its size keeps it out.
        Override("{ \"AdBannerId\": \"mine\"" + new string(' ', (int)DeploymentSettingsFile.MaxFileBytes) + "}");
        var settings = Load();
        Assert.Single(log.Lines, l => l.Contains("could not be read", StringComparison.Ordinal));
        Assert.Equal("b", settings.AdBannerId);
    }

    [Fact]
    public void Values_of_the_wrong_kind_are_named_and_the_good_ones_still_apply()
    {
        // Three values are unusable: a text where a number belongs, one link where the shipped
        // list has seven, and a failure rate of 3. Each falls back by itself, so the banner id
        // next to them still applies.
        Override("""{ "RewardedVideoSeconds": "long", "PromotionLinks": ["just one"], "AdFailureRate": 3, "AdBannerId": "mine" }""");
        var settings = Load();
        var line = Assert.Single(log.Lines, l => l.Contains("unusable values", StringComparison.Ordinal));
        // The names come in the loader's order, not the copy's, where `RewardedVideoSeconds`
        // stands first; reordering the loader's checks would break this text.
        Assert.Contains("PromotionLinks, RewardedVideoSeconds, AdFailureRate", line);
        Assert.Equal(5.0, settings.RewardedVideoSeconds);
        Assert.Equal(7, settings.PromotionLinks.Count);
        Assert.Equal(0.1, settings.AdFailureRate);
        Assert.Equal("mine", settings.AdBannerId);
    }

    [Fact]
    public void A_phone_copy_lists_its_advert_breaks_and_a_break_nobody_knows_is_refused_whole()
    {
        // "pause" is listed twice and the breaks are in mixed order, yet the result equals the
        // full list. A gap of 0 is accepted, so the lower bound includes zero.
        Override("""{ "FullScreenAdvertBreaks": ["pause", "level-start", "level-failed", "level-complete", "pause"], "FullScreenAdvertGapSeconds": 0, "BannersInFight": true }""");
        var phone = Load();
        Assert.Equal(AdvertBreaks.All, phone.FullScreenAdvertBreaks);
        Assert.Equal((0.0, true), (phone.FullScreenAdvertGapSeconds, phone.BannersInFight));

        // "lunch" spoils the whole list: "pause" is dropped with it and the shipped level-complete
        // stands. The negative gap and the text given for a boolean fall back in the same way.
        Override("""{ "FullScreenAdvertBreaks": ["pause", "lunch"], "BannersInFight": "no", "FullScreenAdvertGapSeconds": -5 }""");
        var settings = Load();
        // The log still holds whatever the first load wrote, so a single match also shows that the
        // phone copy raised no such line.
        var line = Assert.Single(log.Lines, l => l.Contains("unusable values", StringComparison.Ordinal));
        Assert.Contains("FullScreenAdvertBreaks, FullScreenAdvertGapSeconds, BannersInFight", line);
        Assert.Equal([AdvertBreak.LevelComplete], settings.FullScreenAdvertBreaks);
        Assert.Equal((180.0, false), (settings.FullScreenAdvertGapSeconds, settings.BannersInFight));
    }

    [Fact]
    public void A_partial_shipped_file_says_what_it_lacks()
    {
        File.WriteAllText(shipped, """{ "AdBannerId": "b" }""");
        var settings = Load();
        // Everything lacking is gathered into one line, however many settings are absent, and a
        // text without a value becomes an empty string rather than null.
        var line = Assert.Single(log.Lines);
        Assert.Contains(shipped, line);
        Assert.Contains("no value for AdInterstitialId", line);
        Assert.Equal("b", settings.AdBannerId);
        Assert.Equal("", settings.LeaderboardAddress);
    }

    [Fact]
    public void A_missing_shipped_file_is_said_plainly_and_leaves_every_address_empty()
    {
        // No copy exists in the data folder either, so nothing is left to supply a value; loading
        // still returns settings instead of throwing.
        File.Delete(shipped);
        var settings = Load();
        Assert.Contains("is missing", Assert.Single(log.Lines));
        Assert.Equal("", settings.StorePage);
        Assert.Equal("", settings.LeaderboardWriteCode);
    }

    [Fact]
    public void The_write_code_never_shows_in_the_settings_text()
    {
        var settings = Load();
        // The private URL ends in the write code, so it may not appear in the text either; the
        // address without the code may.
        Assert.DoesNotContain("secret-code", settings.ToString());
        Assert.Contains("127.0.0.1:5087", settings.ToString());
    }
}

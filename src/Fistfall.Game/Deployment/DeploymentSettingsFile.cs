using System.Text.Json;
using Fistfall.Engine;
using Fistfall.Game.Ads;
using Fistfall.Game.Leaderboard;

namespace Fistfall.Game.Deployment;

/// <summary>
/// Reads the deployment settings: the file shipped next to the program, then a copy in the data folder
/// that overrides what it sets. A file that cannot be read, is not JSON or holds a value of the wrong kind
/// gets one log line naming it and the problem; the values it could not give come from the shipped file.
/// Nothing here throws: a run always gets settings.
/// </summary>
public static class DeploymentSettingsFile
{
    /// <summary>The settings file's name, next to the program and in the data folder.</summary>
    public const string FileName = "fistfall.settings.json";

    /// <summary>Where the shipped file lies: next to the program.</summary>
    public static string ShippedPath => Path.Combine(AppContext.BaseDirectory, FileName);

    /// <summary>Bytes a settings file may have: the real one is under a kilobyte, and one read whole must not run the game out of memory.</summary>
    public const long MaxFileBytes = 64 << 10;

    private delegate DeploymentSettings? Apply(DeploymentSettings settings, JsonElement value);

    // One row per setting: its name in the file and how a value of the right kind lands in the record.
    private static readonly (string Name, Apply Apply)[] Fields =
    [
        ("AdBannerId", (s, v) => Text(v) is { } t ? s with { AdBannerId = t } : null),
        ("AdInterstitialId", (s, v) => Text(v) is { } t ? s with { AdInterstitialId = t } : null),
        ("AdRewardedVideoId", (s, v) => Text(v) is { } t ? s with { AdRewardedVideoId = t } : null),
        ("VideoAdsGameId", (s, v) => Text(v) is { } t ? s with { VideoAdsGameId = t } : null),
        ("StorePage", (s, v) => Text(v) is { } t ? s with { StorePage = t } : null),
        ("MakerGamesPage", (s, v) => Text(v) is { } t ? s with { MakerGamesPage = t } : null),
        ("PromotionLinks", (s, v) => Links(v) is { } l ? s with { PromotionLinks = l } : null),
        ("LeaderboardAddress", (s, v) => Address(v) is { } t ? s with { LeaderboardAddress = t } : null),
        ("LeaderboardWriteCode", (s, v) => Text(v) is { Length: > 0 } t ? s with { LeaderboardWriteCode = t } : null),
        ("LeaderboardDefaultName", (s, v) => BoardName(v) is { } t ? s with { LeaderboardDefaultName = t } : null),
        ("LeaderboardFallbackName", (s, v) => BoardName(v) is { } t ? s with { LeaderboardFallbackName = t } : null),
        ("RewardedVideoSeconds", (s, v) => Number(v, 0.5, 120) is { } n ? s with { RewardedVideoSeconds = n } : null),
        ("AdLoadSecondsMin", (s, v) => Number(v, 0, 60) is { } n ? s with { AdLoadSecondsMin = n } : null),
        ("AdLoadSecondsMax", (s, v) => Number(v, 0, 60) is { } n ? s with { AdLoadSecondsMax = n } : null),
        ("AdFailureRate", (s, v) => Number(v, 0, 1) is { } n ? s with { AdFailureRate = n } : null),
        ("FullScreenAdvertBreaks", (s, v) => Breaks(v) is { } b ? s with { FullScreenAdvertBreaks = b } : null),
        ("FullScreenAdvertGapSeconds", (s, v) => Number(v, 0, 24 * 3600) is { } n ? s with { FullScreenAdvertGapSeconds = n } : null),
        ("BannersInFight", (s, v) => v.ValueKind is JsonValueKind.True or JsonValueKind.False ? s with { BannersInFight = v.GetBoolean() } : null),
    ];

    /// <summary>The shipped settings overridden by <paramref name="dataFolder"/>'s copy, when it has one.</summary>
    public static DeploymentSettings Load(string shippedPath, string? dataFolder, Log log)
    {
        var shipped = File.Exists(shippedPath)
            ? Read(shippedPath, new DeploymentSettings(), log, overriding: false)
            : Missing(shippedPath, log);
        if (dataFolder == null) return shipped;
        var local = Path.Combine(dataFolder, FileName);
        if (!File.Exists(local)) return shipped;
        var settings = Read(local, shipped, log, overriding: true);
        log.Write($"Deployment settings from {shippedPath}, overridden by {local}");
        return settings;
    }

    private static DeploymentSettings Missing(string path, Log log)
    {
        log.Write($"The deployment settings file {path} is missing; advertising ids, links and the leaderboard address are empty");
        return new DeploymentSettings();
    }

    /// <summary>
    /// <paramref name="baseline"/> with every valid value of the file at <paramref name="path"/> laid over it.
    /// The shipped file should name every setting; an override may name only what it changes.
    /// </summary>
    public static DeploymentSettings Read(string path, DeploymentSettings baseline, Log log, bool overriding)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(BoundedFile.ReadUtf8(path, MaxFileBytes), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Write($"The deployment settings file {path} could not be read ({Echo.Safe(FirstLine(ex.Message), 160)}); {Fallback(overriding)} are used");
            return baseline;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Write($"The deployment settings file {path} does not hold a JSON object; {Fallback(overriding)} are used");
                return baseline;
            }
            var settings = baseline;
            var wrong = new List<string>();
            var missing = new List<string>();
            foreach (var (name, apply) in Fields)
            {
                if (!document.RootElement.TryGetProperty(name, out var value)) { missing.Add(name); continue; }
                if (apply(settings, value) is { } applied) settings = applied;
                else wrong.Add(name);
            }
            if (settings.AdLoadSecondsMax < settings.AdLoadSecondsMin)
            {
                wrong.Add("AdLoadSecondsMax (below AdLoadSecondsMin)");
                settings = settings with { AdLoadSecondsMin = baseline.AdLoadSecondsMin, AdLoadSecondsMax = baseline.AdLoadSecondsMax };
            }
            var problems = new List<string>();
            if (wrong.Count > 0) problems.Add($"unusable values for {string.Join(", ", wrong)}");
            if (missing.Count > 0 && !overriding) problems.Add($"no value for {string.Join(", ", missing)}");
            if (problems.Count > 0)
                log.Write($"The deployment settings file {path} has {string.Join(" and ", problems)}; {Fallback(overriding)} are used for those");
            return settings;
        }
    }

    private static string Fallback(bool overriding) => overriding ? "the shipped values" : "empty values";

    private static string FirstLine(string message)
    {
        var end = message.IndexOf('\n');
        return (end < 0 ? message : message[..end]).TrimEnd('\r', '.');
    }

    private static string? Text(JsonElement v) => v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    // The board takes a name no longer than its name field holds; a longer one would be refused at every submission,
    // and a blank one is no name at all.
    private static string? BoardName(JsonElement v) =>
        Text(v) is { Length: > 0 and <= LeaderBoardSample.NameLength } t && !LeaderBoardSample.IsBlank(t) ? t : null;

    private static string? Address(JsonElement v) =>
        Text(v) is { } t && Uri.TryCreate(t, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https"
            ? (t.EndsWith('/') ? t : t + "/")
            : null;

    private static string[]? Links(JsonElement v)
    {
        if (v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != DeploymentSettings.PromotionLinkCount) return null;
        var links = new string[DeploymentSettings.PromotionLinkCount];
        var i = 0;
        foreach (var item in v.EnumerateArray())
        {
            if (Text(item) is not { } link) return null;
            links[i++] = link;
        }
        return links;
    }

    // A list of break names, each at most once; an unknown name makes the whole list unusable, so a typo is said.
    private static AdvertBreak[]? Breaks(JsonElement v)
    {
        if (v.ValueKind != JsonValueKind.Array) return null;
        var breaks = new List<AdvertBreak>();
        foreach (var item in v.EnumerateArray())
        {
            if (Text(item) is not { } name || AdvertBreaks.Named(name) is not { } moment) return null;
            if (!breaks.Contains(moment)) breaks.Add(moment);
        }
        return breaks.ToArray();
    }

    private static double? Number(JsonElement v, double min, double max) =>
        v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && d >= min && d <= max ? d : null;
}

using System.Text.Json;
using System.Text.Json.Nodes;
using Fistfall.Engine;

namespace Fistfall.Game.Options;

/// <summary>
/// The player's options, kept in <see cref="OptionsFile.FileName"/> beside the progress and written whole, through
/// the same care as the progress (<see cref="AtomicFile"/>), at every change. A file that is not JSON is set aside
/// with one log line and the defaults are used; a file of a newer version is refused with one line and never
/// written over, the changes of this run living in memory only. Components find it as the resource "Options"
/// (<see cref="Of"/>) and hear of changes through <see cref="Changed"/>, so every setting applies at once.
/// </summary>
public sealed class OptionsStore
{
    /// <summary>The resource components find the options under.</summary>
    public const string ResourceName = "Options";

    private readonly Log log;
    private JsonObject kept = new();
    // A newer version's file, or a damaged one that could not be moved: not ours to overwrite.
    private bool refused;
    private string? failure;

    private OptionsStore(string? path, Log log)
    {
        FilePath = path;
        this.log = log;
    }

    /// <summary>The options in force. Change them through <see cref="Change"/>, which saves and tells the listeners.</summary>
    public GameOptions Current { get; private set; } = new();

    /// <summary>The file kept in; null for options that live in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>True when the file is not this game's to write (newer, or damaged in place); changes stay in memory.</summary>
    public bool IsReadOnly => refused;

    /// <summary>After every change, with the options as they now are.</summary>
    public event Action<GameOptions>? Changed;

    /// <summary>Options that never touch the disk, at their defaults.</summary>
    public static OptionsStore InMemory(Log log) => new(null, log);

    /// <summary>
    /// The options in <paramref name="path"/>; with <paramref name="reset"/> (the player asked to start over) the file
    /// there is set aside first and the defaults are used.
    /// </summary>
    public static OptionsStore Open(string path, Log log, bool reset = false)
    {
        var store = new OptionsStore(path, log);
        AtomicFile.RemoveLeftover(path);
        if (!File.Exists(path)) return store;
        if (reset)
        {
            if (AtomicFile.SetAside(path) is { } aside)
                log.Write($"Settings reset: {path} was moved to {aside} and the game starts with the default settings");
            else
            {
                store.refused = true;
                log.Write($"Settings reset: {path} could not be moved aside; the game starts with the default settings and leaves the file as it is");
            }
            return store;
        }
        store.Load();
        return store;
    }

    /// <summary>The options of <paramref name="world"/>; options in memory at their defaults, kept for the world, where none were given.</summary>
    public static OptionsStore Of(World world)
    {
        if (world.Resources.Load<OptionsStore>(ResourceName) is { } store) return store;
        store = InMemory(world.Log);
        world.Resources.Add(ResourceName, store);
        return store;
    }

    /// <summary>
    /// Hands <paramref name="listener"/> the options in force now and after every change, until <see cref="Unfollow"/>:
    /// what a component calls when enabled, so it acts on the options whenever it runs.
    /// </summary>
    public OptionsStore Follow(Action<GameOptions> listener)
    {
        Changed += listener;
        listener(Current);
        return this;
    }

    /// <summary>Stops handing <paramref name="listener"/> the changes: what a component calls when disabled.</summary>
    public void Unfollow(Action<GameOptions> listener) => Changed -= listener;

    /// <summary>Applies <paramref name="change"/>, saves and tells every listener.</summary>
    public void Change(Action<GameOptions> change)
    {
        change(Current);
        Save();
        Changed?.Invoke(Current);
    }

    /// <summary>Puts <paramref name="options"/> in force whole (a reset, a test's fixture), saves and tells every listener.</summary>
    public void Replace(GameOptions options) => Change(_ => Current = options);

    /// <summary>Writes the file now. A failure is logged once and the options stay in force; the next change tries again.</summary>
    public void Save()
    {
        if (FilePath == null || refused) return;
        OptionsFile.Write(Current, kept);
        try
        {
            AtomicFile.Write(FilePath, stream => OptionsFile.WriteTo(kept, stream));
            if (failure != null) log.Write($"Saved {FilePath} again");
            failure = null;
        }
        catch (Exception ex) when (AtomicFile.IsFileFailure(ex))
        {
            if (failure == ex.Message) return;
            failure = ex.Message;
            log.Write($"Could not save the settings to {FilePath}: {ex.Message}; they stay in force for this run and saving is tried again at the next change");
        }
    }

    private void Load()
    {
        var path = FilePath!;
        JsonObject root;
        try
        {
            var node = JsonNode.Parse(BoundedFile.ReadUtf8(path, OptionsFile.MaxFileBytes).Span, documentOptions: new JsonDocumentOptions { MaxDepth = 16 });
            root = node as JsonObject ?? throw new JsonException("the top level is not a table");
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or FileTooLargeException or InvalidOperationException)
        {
            var reason = Echo.Safe(ex.Message, 160);
            if (AtomicFile.SetAside(path) is { } aside)
                log.Write($"The settings in {path} could not be read ({reason}); the file was moved to {aside} and the default settings are used");
            else
            {
                refused = true;
                log.Write($"The settings in {path} could not be read ({reason}) nor moved aside; the default settings are used and the file is left as it is");
            }
            return;
        }

        var version = OptionsFile.VersionOf(root);
        if (version > GameOptions.CurrentVersion)
        {
            refused = true;
            log.Write($"The settings in {path} are version {version}, newer than this game's {GameOptions.CurrentVersion}; the file is left untouched and the default settings are used for this run");
            return;
        }
        var problems = new List<string>();
        Current = OptionsFile.Read(root, problems);
        kept = root;
        if (problems.Count > 0)
            log.Write($"Settings in {path}: {Echo.Safe(string.Join("; ", problems), 600)}; the defaults are used for those");
    }
}

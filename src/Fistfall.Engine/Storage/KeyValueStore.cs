using System.Text.Json;

namespace Fistfall.Engine;

/// <summary>
/// Persistent integers and strings by key. Reads and writes are served from memory; the file is written
/// through a temporary file renamed over the old one, on <see cref="Flush"/>, shortly after writes and
/// when the store is disposed. A file that cannot be loaded is set aside under a name of its own and the
/// store starts empty; a save that fails keeps every value in memory and is tried again.
/// </summary>
public sealed partial class KeyValueStore : IDisposable
{
    /// <summary>The progress file's name in the data folder.</summary>
    public const string FileName = "progress.json";

    /// <summary>Seconds between a write and the automatic flush that follows it.</summary>
    public const double FlushDelay = 1.0;

    /// <summary>Seconds between a save that failed and the next try, when nothing flushes sooner.</summary>
    public const double RetryDelay = 5.0;

    /// <summary>
    /// Bytes a progress file may have. A real one holds a few dozen keys, a few kilobytes; anything near this
    /// is not progress, and reading it whole could run the game out of memory at every start.
    /// </summary>
    public const long MaxFileBytes = 1 << 20;

    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly Log log;
    private readonly TimeProvider clock;
    private bool dirty;
    private double flushAt = -1;
    private double lastTick;
    // The reason of the save failure last logged, so that a failure repeated by every retry is told once.
    private string? failure;
    // A damaged file that could not be set aside: it is not overwritten until it can be.
    private bool damagedFileInPlace;

    private KeyValueStore(string? path, Log log, TimeProvider clock)
    {
        FilePath = path;
        this.log = log;
        this.clock = clock;
        if (path != null) LoadFile(path);
    }

    /// <summary>
    /// A store kept in <paramref name="path"/>; a missing file is an empty store. <paramref name="clock"/> (the
    /// system's by default) dates the name a damaged file is set aside under.
    /// </summary>
    public static KeyValueStore Open(string path, Log log, TimeProvider? clock = null) => new(path, log, clock ?? TimeProvider.System);

    /// <summary>A store that never touches the disk.</summary>
    public static KeyValueStore InMemory(Log log) => new(null, log, TimeProvider.System);

    /// <summary>The file the store is kept in; null for one kept in memory.</summary>
    public string? FilePath { get; }

    /// <summary>Values written since the last save that reached the disk.</summary>
    public bool HasUnsavedChanges => dirty;

    /// <summary>The last save failed; the values wait in memory for the next try.</summary>
    public bool SaveFailing => failure != null;

    /// <summary>The integer under <paramref name="key"/>; 0 when there is none (or the key holds text).</summary>
    public int GetInt(string key) => ints.TryGetValue(key, out var v) ? v : 0;
    /// <summary>The integer under <paramref name="key"/>; <paramref name="defaultValue"/> when there is none.</summary>
    public int GetInt(string key, int defaultValue) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    /// <summary>The text under <paramref name="key"/>; "" when there is none (or the key holds an integer).</summary>
    public string GetString(string key) => strings.TryGetValue(key, out var v) ? v : "";
    /// <summary>The text under <paramref name="key"/>; <paramref name="defaultValue"/> when there is none.</summary>
    public string GetString(string key, string defaultValue) => strings.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>Whether <paramref name="key"/> holds an integer or a text.</summary>
    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>, replacing a text there; saved shortly after.</summary>
    public void SetInt(string key, int value)
    {
        strings.Remove(key);
        if (ints.TryGetValue(key, out var old) && old == value) return;
        ints[key] = value;
        MarkDirty();
    }

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>, replacing an integer there; saved shortly after.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        ints.Remove(key);
        if (strings.TryGetValue(key, out var old) && old == value) return;
        strings[key] = value;
        MarkDirty();
    }

    /// <summary>Removes <paramref name="key"/> and its value, if any.</summary>
    public void DeleteKey(string key)
    {
        if (ints.Remove(key) | strings.Remove(key)) MarkDirty();
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        if (ints.Count + strings.Count == 0) return;
        ints.Clear();
        strings.Clear();
        MarkDirty();
    }

    private void MarkDirty()
    {
        dirty = true;
        if (flushAt < 0) flushAt = lastTick + FlushDelay;
    }

    /// <summary>Called by the frame loop with the real time in seconds; saves a little while after the first unsaved write.</summary>
    public void Tick(double realTime)
    {
        lastTick = realTime;
        if (dirty && flushAt >= 0 && realTime >= flushAt) Flush();
    }

    /// <summary>Writes the file now if anything changed. A failure is logged once and the values stay in memory.</summary>
    public void Flush()
    {
        flushAt = -1;
        if (!dirty || InDemonstration) return;
        if (FilePath == null) { dirty = false; return; }
        if (damagedFileInPlace)
        {
            if (!File.Exists(FilePath)) damagedFileInPlace = false;
            else if (!SetAside(FilePath, "it could not be loaded"))
            {
                Failed("the damaged file there could not be moved aside, and saving would overwrite it");
                return;
            }
        }
        try
        {
            AtomicFile.Write(FilePath, WriteTo);
            dirty = false;
            if (failure != null) log.Write($"Saved {FilePath} again; nothing was lost");
            failure = null;
        }
        catch (Exception ex) when (AtomicFile.IsFileFailure(ex))
        {
            Failed(ex.Message);
        }
    }

    private void Failed(string reason)
    {
        flushAt = lastTick + RetryDelay;
        if (failure == reason) return;
        failure = reason;
        log.Write($"Could not save {FilePath}: {reason}; the values are kept and saving is tried again every {RetryDelay:0} s and at exit");
    }

    private void WriteTo(Stream stream)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        writer.WriteStartObject(IntsField);
        foreach (var (k, v) in ints.OrderBy(p => p.Key, StringComparer.Ordinal)) writer.WriteNumber(k, v);
        writer.WriteEndObject();
        writer.WriteStartObject(StringsField);
        foreach (var (k, v) in strings.OrderBy(p => p.Key, StringComparer.Ordinal)) writer.WriteString(k, v);
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    /// <summary>Saves what is unsaved, a last time; says so when even that fails, since nothing is tried after it.</summary>
    public void Dispose()
    {
        EndDemonstration();
        Flush();
        if (dirty && FilePath != null) log.Write($"The progress since the last save could not be written to {FilePath} before the game ended ({failure})");
    }
}

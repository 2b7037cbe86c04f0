using System.Text.Json;
using System.Text.Json.Nodes;

namespace Fistfall.Engine;

/// <summary>
/// Persistent integers and strings by key. Reads and writes are served from memory; the file is written
/// through a temporary file renamed over the old one, on <see cref="Flush"/>, shortly after writes and
/// when the store is disposed. A file that cannot be read is set aside and the store starts empty.
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    public const string FileName = "progress.json";

    /// <summary>Seconds between a write and the automatic flush that follows it.</summary>
    public const double FlushDelay = 1.0;

    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private readonly Log log;
    private bool dirty;
    private double dirtySince = -1;
    private double lastTick;

    private KeyValueStore(string? path, Log log)
    {
        FilePath = path;
        this.log = log;
        if (path != null) LoadFile(path);
    }

    /// <summary>A store kept in <paramref name="path"/>; a missing file is an empty store.</summary>
    public static KeyValueStore Open(string path, Log log) => new(path, log);

    /// <summary>A store that never touches the disk.</summary>
    public static KeyValueStore InMemory(Log log) => new(null, log);

    public string? FilePath { get; }
    public bool HasUnsavedChanges => dirty;

    public int GetInt(string key) => ints.TryGetValue(key, out var v) ? v : 0;
    public int GetInt(string key, int defaultValue) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key) => strings.TryGetValue(key, out var v) ? v : "";
    public string GetString(string key, string defaultValue) => strings.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        strings.Remove(key);
        if (ints.TryGetValue(key, out var old) && old == value) return;
        ints[key] = value;
        MarkDirty();
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        ints.Remove(key);
        if (strings.TryGetValue(key, out var old) && old == value) return;
        strings[key] = value;
        MarkDirty();
    }

    public void DeleteKey(string key)
    {
        if (ints.Remove(key) | strings.Remove(key)) MarkDirty();
    }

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
        if (dirtySince < 0) dirtySince = lastTick;
    }

    /// <summary>Called by the frame loop with the real time; flushes a little while after the first unsaved write.</summary>
    public void Tick(double realTime)
    {
        lastTick = realTime;
        if (dirty && dirtySince >= 0 && realTime - dirtySince >= FlushDelay) Flush();
    }

    /// <summary>Writes the file now if anything changed. A failure is logged and the values stay in memory.</summary>
    public void Flush()
    {
        dirtySince = -1;
        if (!dirty) return;
        if (FilePath == null) { dirty = false; return; }
        var temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(FilePath))!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                writer.WriteStartObject();
                writer.WriteStartObject("ints");
                foreach (var (k, v) in ints.OrderBy(p => p.Key, StringComparer.Ordinal)) writer.WriteNumber(k, v);
                writer.WriteEndObject();
                writer.WriteStartObject("strings");
                foreach (var (k, v) in strings.OrderBy(p => p.Key, StringComparer.Ordinal)) writer.WriteString(k, v);
                writer.WriteEndObject();
                writer.WriteEndObject();
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, FilePath, overwrite: true);
            dirty = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Write($"Could not save {FilePath}: {ex.Message}; the values are kept and saving is tried again after the next change");
            try { File.Delete(temp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    private void LoadFile(string path)
    {
        // A temporary file left by a crash mid-write is never the truth: the rename did not happen.
        var temp = path + ".tmp";
        if (File.Exists(temp))
        {
            try { File.Delete(temp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        if (!File.Exists(path)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new FormatException("the top level is not an object");
            if (root["ints"] is JsonObject intNode)
                foreach (var (k, v) in intNode) ints[k] = v?.GetValue<int>() ?? throw new FormatException($"'{k}' has no value");
            if (root["strings"] is JsonObject strNode)
                foreach (var (k, v) in strNode) strings[k] = v?.GetValue<string>() ?? throw new FormatException($"'{k}' has no value");
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            ints.Clear();
            strings.Clear();
            var aside = $"{path}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}";
            try
            {
                File.Move(path, aside, overwrite: true);
                log.Write($"The saved progress in {path} could not be read ({ex.Message}); it was moved to {aside} and the game starts fresh");
            }
            catch (Exception moveEx) when (moveEx is IOException or UnauthorizedAccessException)
            {
                log.Write($"The saved progress in {path} could not be read ({ex.Message}) nor moved aside ({moveEx.Message}); the game starts fresh and will not overwrite it until something is saved");
            }
        }
    }

    public void Dispose() => Flush();
}

using System.Text.Json;

namespace Fistfall.Engine;

public sealed partial class KeyValueStore
{
    private const string IntsField = "ints";
    private const string StringsField = "strings";
    // The file is two tables of plain values; anything deeper is not ours.
    private const int MaxDepth = 4;

    /// <summary>A progress file that is well-formed text but not a file this store wrote.</summary>
    private sealed class UnknownShapeException(string problem) : Exception(problem);

    private void LoadFile(string path)
    {
        AtomicFile.RemoveLeftover(path);
        if (!File.Exists(path)) return;
        try
        {
            Read(BoundedFile.ReadUtf8(path, MaxFileBytes));
        }
        // The game must start whatever the file holds: no failure to load it may end the program.
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            ints.Clear();
            strings.Clear();
            var reason = ex is JsonException ? $"it is not valid JSON: {Echo.Safe(ex.Message, 160)}" : Echo.Safe(ex.Message, 200);
            if (!SetAside(path, reason))
            {
                damagedFileInPlace = true;
                log.Write($"The saved progress in {path} could not be loaded ({reason}) nor moved aside; the game starts fresh and will not overwrite it");
            }
        }
    }

    private void Read(ReadOnlyMemory<byte> bytes)
    {
        using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = MaxDepth });
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new UnknownShapeException("the top level is not a table");
        bool seenInts = false, seenStrings = false;
        foreach (var field in root.EnumerateObject())
        {
            switch (field.Name)
            {
                case IntsField:
                    Once(ref seenInts, field);
                    foreach (var p in field.Value.EnumerateObject())
                    {
                        if (p.Value.ValueKind != JsonValueKind.Number || !p.Value.TryGetInt32(out var v))
                            throw new UnknownShapeException($"'{Echo.Safe(p.Name)}' under \"{IntsField}\" is not a whole number that fits 32 bits");
                        Add(ints, p.Name, v);
                    }
                    break;
                case StringsField:
                    Once(ref seenStrings, field);
                    foreach (var p in field.Value.EnumerateObject())
                    {
                        if (p.Value.ValueKind != JsonValueKind.String)
                            throw new UnknownShapeException($"'{Echo.Safe(p.Name)}' under \"{StringsField}\" is not text");
                        Add(strings, p.Name, p.Value.GetString()!);
                    }
                    break;
                default:
                    // Dropping a field at the next save would lose what it held; a file we did not write is kept whole.
                    throw new UnknownShapeException($"it has a field '{Echo.Safe(field.Name)}' this game does not know");
            }
        }
    }

    private static void Once(ref bool seen, JsonProperty field)
    {
        if (seen) throw new UnknownShapeException($"\"{field.Name}\" appears twice");
        seen = true;
        if (field.Value.ValueKind != JsonValueKind.Object) throw new UnknownShapeException($"\"{field.Name}\" is not a table");
    }

    private void Add<T>(Dictionary<string, T> table, string key, T value)
    {
        // One value per key: two of them, of one kind or of both, leave no way to know which is the truth.
        if (ints.ContainsKey(key) || strings.ContainsKey(key) || !table.TryAdd(key, value))
            throw new UnknownShapeException($"the key '{Echo.Safe(key)}' appears twice");
    }

    /// <summary>Moves a file that cannot be loaded out of the way, with a log line; false when it cannot be moved.</summary>
    private bool SetAside(string path, string reason)
    {
        if (AtomicFile.SetAside(path, clock) is not { } aside) return false;
        damagedFileInPlace = false;
        log.Write($"The saved progress in {path} could not be loaded ({reason}); it was moved to {aside} and the game starts fresh");
        return true;
    }
}

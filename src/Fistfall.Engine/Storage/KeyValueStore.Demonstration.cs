namespace Fistfall.Engine;

// A demonstration plays the game on the player's store without leaving a mark on it.
public sealed partial class KeyValueStore
{
    private Dictionary<string, int>? keptInts;
    private Dictionary<string, string>? keptStrings;
    private bool keptDirty;

    /// <summary>A demonstration is running: writes are served from memory, never saved, and undone at its end.</summary>
    public bool InDemonstration => keptInts != null;

    /// <summary>
    /// Starts a demonstration: what is unsaved is saved first, then the game reads and writes as ever, but
    /// nothing reaches the file, and disposing the handle puts every value back as it was. A second call while
    /// one runs returns a handle that does nothing.
    /// </summary>
    public IDisposable BeginDemonstration()
    {
        if (InDemonstration) return new Demonstration(null);
        Flush();
        keptInts = new Dictionary<string, int>(ints, StringComparer.Ordinal);
        keptStrings = new Dictionary<string, string>(strings, StringComparer.Ordinal);
        keptDirty = dirty;
        return new Demonstration(this);
    }

    private void EndDemonstration()
    {
        if (keptInts == null || keptStrings == null) return;
        ints.Clear();
        foreach (var (k, v) in keptInts) ints[k] = v;
        strings.Clear();
        foreach (var (k, v) in keptStrings) strings[k] = v;
        keptInts = null;
        keptStrings = null;
        // Whatever the demonstration wrote is gone; only a save that was already failing is still owed.
        dirty = keptDirty;
        flushAt = dirty ? lastTick + FlushDelay : -1;
    }

    private sealed class Demonstration(KeyValueStore? store) : IDisposable
    {
        private KeyValueStore? store = store;

        public void Dispose()
        {
            store?.EndDemonstration();
            store = null;
        }
    }
}

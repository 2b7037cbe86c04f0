/*
 * Runs a key-value store against a real file in a temporary folder and compares what the store
 * answers with what the file holds. Values are set and saved, a demonstration is begun and
 * overwrites them, and ending it must bring the earlier values back. The disk is checked by
 * reading the raw text or by opening another store on the same path.
 */
namespace Fistfall.Engine.Tests.Core;

/// <summary>A demonstration plays on the player's store and leaves no mark on it, in memory or on disk.</summary>
public sealed class StoreDemonstrationTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("fistfall-demo-store-").FullName;
    private readonly Log log = new(toStandardError: false);
    private string FilePath => Path.Combine(dir, KeyValueStore.FileName);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void What_a_demonstration_writes_is_read_back_during_it_never_saved_and_gone_after_it()
    {
        using var store = KeyValueStore.Open(FilePath, log);
        store.SetInt("totalCash", 40);
        store.SetString("playername", "Ana");
        store.Flush();
        // The text is taken after a flush, so any later difference must come from the
        // demonstration.
        var saved = File.ReadAllText(FilePath);

        var demo = store.BeginDemonstration();
        store.SetInt("totalCash", 140);
        store.SetInt("levels", 3);
        store.DeleteKey("playername");
        Assert.Equal((140, 3, true), (store.GetInt("totalCash"), store.GetInt("levels"), store.InDemonstration));
        // Both ways of getting a save, passing time and an explicit flush, are tried while changes
        // are pending.
        store.Tick(100);
        store.Flush();
        Assert.Equal(saved, File.ReadAllText(FilePath));

        demo.Dispose();
        // Ending a demonstration twice must not undo or restore anything a second time.
        demo.Dispose();
        Assert.Equal((40, false, "Ana"), (store.GetInt("totalCash"), store.HasKey("levels"), store.GetString("playername")));
        Assert.False(store.HasUnsavedChanges);
        Assert.False(store.InDemonstration);
    }

    [Fact]
    public void Progress_unsaved_when_a_demonstration_starts_is_saved_first_and_a_game_ended_during_one_saves_the_player_values()
    {
        var store = KeyValueStore.Open(FilePath, log);
        store.SetInt("levels", 2);
        // The store is disposed inside this block, so the demonstration's own Dispose runs
        // afterwards, on a store already closed, and must not write 9 over the saved 2.
        using (store.BeginDemonstration())
        {
            Assert.Equal(2, KeyValueStore.Open(FilePath, log).GetInt("levels"));
            store.SetInt("levels", 9);
            store.SetInt("Completedscore", 50);
            // The game ends in the middle of the demonstration.
            store.Dispose();
        }
        using var reopened = KeyValueStore.Open(FilePath, log);
        Assert.Equal((2, false), (reopened.GetInt("levels"), reopened.HasKey("Completedscore")));
    }
}

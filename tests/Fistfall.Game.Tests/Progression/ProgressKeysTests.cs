/*
 * Pins the names under which progress is saved, and the rules for the numbers stored under them.
 * The key tests compare constants and numbered key families with spellings written out by hand,
 * because a changed spelling would no longer find what an earlier save holds. The rest run shop
 * slots, fighter progress and running totals against an in-memory store, first putting a value in
 * and then checking what the rule returns and what the store holds afterwards.
 */
using System.Reflection;
using Fistfall.Engine;
using Fistfall.Game.Progression;

namespace Fistfall.Game.Tests.Progression;

public class ProgressKeysTests
{
    // Written out: earlier saves hold these spellings, odd ones included.
    [Theory]
    [InlineData(nameof(ProgressKeys.TotalCash), "totalCash")]
    [InlineData(nameof(ProgressKeys.FreeCash), "freecash")]
    [InlineData(nameof(ProgressKeys.Character), "character")]
    [InlineData(nameof(ProgressKeys.CharSelected), "charselected")]
    [InlineData(nameof(ProgressKeys.CompletedScore), "Completedscore")]
    [InlineData(nameof(ProgressKeys.GameCondition), "gamecondition")]
    [InlineData(nameof(ProgressKeys.Sound), "Sound")]
    [InlineData(nameof(ProgressKeys.SoundSetting), "soundd")]
    [InlineData(nameof(ProgressKeys.SoundCheck), "soundcheck")]
    [InlineData(nameof(ProgressKeys.GameOver), "gameover")]
    [InlineData(nameof(ProgressKeys.SaveName), "savename")]
    [InlineData(nameof(ProgressKeys.GetReward), "GetReward")]
    [InlineData(nameof(ProgressKeys.ChechStatus), "chechstatus")]
    [InlineData(nameof(ProgressKeys.CompletNext), "completNext")]
    [InlineData(nameof(ProgressKeys.Car), "car")]
    public void Every_key_keeps_its_saved_spelling(string constant, string key) =>
        Assert.Equal(key, typeof(ProgressKeys).GetField(constant)!.GetRawConstantValue());

    /// <summary>
    /// Fighter 1 has the bare name and 2 to 30 add their number. A number outside 1 to 30 gives
    /// null instead of a key, so callers must check for it.
    /// </summary>
    [Theory]
    [InlineData(1, "levels")]
    [InlineData(2, "levels2")]
    [InlineData(24, "levels24")]
    [InlineData(30, "levels30")]
    [InlineData(0, null)]
    [InlineData(31, null)]
    [InlineData(-1, null)]
    public void Level_progress_is_levels_for_fighter_1_and_numbered_up_to_30(int fighter, string? key) =>
        Assert.Equal(key, ProgressKeys.LevelProgress(fighter));

    [Fact]
    public void No_fighter_has_a_levels1_key()
    {
        // The second argument is a count, so this covers -2 to 37: every valid fighter and some
        // numbers past both ends.
        var keys = Enumerable.Range(-2, 40).Select(ProgressKeys.LevelProgress);
        Assert.DoesNotContain("levels1", keys);
    }

    /// <summary>
    /// The rows hold the first and the last valid number of each family. Lock markers start at 2
    /// and shop slots at 1; both end at 31, one past the last fighter with level progress.
    /// </summary>
    [Theory]
    [InlineData(2, "lock2", 1, "unlock1")]
    [InlineData(31, "lock31", 31, "unlock31")]
    public void Lock_markers_and_shop_slots_are_numbered_from_their_first(int fighter, string lockKey, int slot, string slotKey)
    {
        Assert.Equal(lockKey, ProgressKeys.LockMarker(fighter));
        Assert.Equal(slotKey, ProgressKeys.ShopSlot(slot));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(32)]
    public void No_lock_marker_for_fighter_1_or_past_31(int fighter) => Assert.Null(ProgressKeys.LockMarker(fighter));

    [Fact]
    public void No_two_keys_share_a_spelling()
    {
        // Reads the constants by reflection, so a newly added string constant is checked without a
        // change here.
        var named = typeof(ProgressKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);
        // Runs from 0 to 32, past both ends of each family; OfType then drops the nulls that stand
        // for numbers without a key.
        var families = Enumerable.Range(0, 33)
            .SelectMany(n => new[] { ProgressKeys.LevelProgress(n), ProgressKeys.LockMarker(n), ProgressKeys.ShopSlot(n) })
            .OfType<string>();
        var all = named.Concat(families).ToList();
        // A shared spelling would make the distinct count smaller. The comparison is ordinal, so
        // keys that differ only in case count as different.
        Assert.Equal(all.Count, all.Distinct(StringComparer.Ordinal).Count());
    }

    /// <summary>
    /// A slot counts as bought only when it holds its own number, so a 1 in slot 3 is not a
    /// purchase, although it is not zero.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(1, false)]
    [InlineData(0, false)]
    public void A_bought_slot_stores_its_own_number(int stored, bool bought)
    {
        using var log = new Log(toStandardError: false);
        var store = KeyValueStore.InMemory(log);
        store.SetInt("unlock3", stored);
        Assert.Equal(bought, ShopSlots.IsBought(store, 3));
    }

    [Fact]
    public void Buying_slot_3_stores_3()
    {
        using var log = new Log(toStandardError: false);
        var store = KeyValueStore.InMemory(log);
        ShopSlots.MarkBought(store, 3);
        // Slot 32 is past the last one: the call neither throws nor writes a key.
        ShopSlots.MarkBought(store, 32);
        Assert.Equal(3, store.GetInt("unlock3"));
        Assert.False(store.HasKey("unlock32"));
    }

    /// <summary>
    /// Replaying the level already reached reports true although the stored value stays 6; only a
    /// lower level is refused.
    /// </summary>
    [Theory]
    [InlineData(24, 6, 7, true, 7)]
    [InlineData(24, 6, 6, true, 6)]
    [InlineData(24, 6, 3, false, 6)]
    [InlineData(24, 6, 5, false, 6)] // the level just below: the closest a replay comes to lowering it
    public void Fighter_progress_records_the_level_played_and_never_goes_down(int fighter, int stored, int level, bool recorded, int after)
    {
        using var log = new Log(toStandardError: false);
        var store = KeyValueStore.InMemory(log);
        // The null-forgiving mark holds only for fighters 1 to 30, so a row outside that range
        // does not belong in this test.
        store.SetInt(ProgressKeys.LevelProgress(fighter)!, stored);
        Assert.Equal(recorded, FighterProgress.TryRecord(store, fighter, level));
        Assert.Equal(after, FighterProgress.Cleared(store, fighter));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(31)]
    public void A_fighter_number_without_progress_records_nothing(int fighter)
    {
        using var log = new Log(toStandardError: false);
        var store = KeyValueStore.InMemory(log);
        Assert.False(FighterProgress.TryRecord(store, fighter, 5));
        // The refusal comes before any write, so the store is not even marked as changed. Reading
        // such a fighter gives 0, the same as no progress.
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(0, FighterProgress.Cleared(store, fighter));
    }

    /// <summary>
    /// The sum stops at the limit instead of wrapping round: 100 added to a total 40 below the
    /// maximum would pass it by 60 and gives the maximum. Negative amounts are allowed, and the
    /// floor is int.MinValue, not zero.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 40, 100, int.MaxValue)]
    [InlineData(int.MaxValue, 5, int.MaxValue)]
    [InlineData(250, 100, 350)]
    [InlineData(250, -250, 0)]
    [InlineData(int.MinValue + 10, -100, int.MinValue)]
    public void Totals_stop_at_the_ends_of_their_range(int stored, int amount, int after)
    {
        using var log = new Log(toStandardError: false);
        var store = KeyValueStore.InMemory(log);
        store.SetInt(ProgressKeys.TotalCash, stored);
        Totals.Add(store, ProgressKeys.TotalCash, amount);
        Assert.Equal(after, store.GetInt(ProgressKeys.TotalCash));
    }
}

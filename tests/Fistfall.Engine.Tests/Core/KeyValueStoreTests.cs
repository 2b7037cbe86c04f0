/*
 * Runs KeyValueStore against real files, in a folder made for each test because xUnit builds a new
 * instance per test and disposes it afterwards. Time moves only through the numbers passed to
 * Tick, while Flush and Dispose save at once. The tests then look at the file, the log lines and
 * often a second store on the same path, since values read from the first could come from memory
 * alone. Failures are provoked with broken or oversized files and with folders standing where a
 * file has to go.
 */
namespace Fistfall.Engine.Tests.Core;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("fistfall-store-").FullName;
    private readonly Log log = new(toStandardError: false);
    private string FilePath => Path.Combine(dir, KeyValueStore.FileName);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>A clock stopped at one moment, so that the name a damaged file is set aside under is known in advance.</summary>
    private sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
        /// <summary>
        /// Fixing the zone to UTC makes the stamp in the set-aside name the same on any machine,
        /// whether it is built from local or universal time.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    [Fact]
    public void Values_survive_a_reopen_and_missing_keys_read_as_zero_or_empty()
    {
        // The block has to end before the reopen, because disposal is what saves here: nothing
        // calls Tick or Flush.
        using (var store = KeyValueStore.Open(FilePath, log))
        {
            store.SetInt("cash", 250);
            store.SetString("playername", "Ana | \"quoted\"");
            store.SetInt("gamecondition", 2);
            store.DeleteKey("gamecondition");
        }
        using var reopened = KeyValueStore.Open(FilePath, log);
        Assert.Equal(250, reopened.GetInt("cash"));
        Assert.Equal("Ana | \"quoted\"", reopened.GetString("playername"));
        Assert.False(reopened.HasKey("gamecondition"));
        Assert.Equal((0, "", 7), (reopened.GetInt("nothing"), reopened.GetString("nothing"), reopened.GetInt("nothing", 7)));
    }

    [Fact]
    public void Writes_reach_the_file_shortly_after_they_happen()
    {
        using var store = KeyValueStore.Open(FilePath, log);
        // The first Tick gives the store its time, so the write counts from 10: still unsaved at
        // 10.5, in the file by 11.01.
        store.Tick(10);
        store.SetInt("cash", 5);
        store.Tick(10.5);
        Assert.False(File.Exists(FilePath));
        store.Tick(11.01);
        Assert.True(File.Exists(FilePath));
        Assert.False(store.HasUnsavedChanges);
    }

    [Fact]
    public void A_half_written_temporary_file_never_replaces_the_good_file()
    {
        using (var store = KeyValueStore.Open(FilePath, log)) store.SetInt("cash", 100);
        // This is what a crash in the middle of a save leaves behind. Opening must read the good
        // file and clear the leftover away.
        File.WriteAllText(FilePath + ".tmp", "{\"ints\":{\"cash\":");
        using var reopened = KeyValueStore.Open(FilePath, log);
        Assert.Equal(100, reopened.GetInt("cash"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    /// <summary>
    /// Each entry has to be refused as a whole, even where part of it could be read: the last one
    /// holds a usable cash of 5, yet the store must start without it. 4294967296 is 2 to the power
    /// 32, beyond an int, and 1e400 is beyond a double.
    /// </summary>
    public static TheoryData<string> DamagedFiles => new()
    {
        "not json at all",
        "{\"ints\":{\"cash\":\"lots\"}}",
        "[1,2,3]",
        // Well-formed JSON the store cannot take as it stands.
        "{\"ints\":{\"cash\":1,\"cash\":2}}",
        "{\"ints\":{\"cash\":1},\"strings\":{\"cash\":\"x\"}}",
        "{\"ints\":{},\"ints\":{\"cash\":5}}",
        "{\"ints\":{\"cash\":[100]}}",
        "{\"ints\":{\"cash\":{\"value\":100}}}",
        "{\"ints\":{\"cash\":1e400}}",
        "{\"ints\":{\"cash\":4294967296}}",
        "{\"ints\":{\"cash\":2.5}}",
        "{\"strings\":{\"savename\":null}}",
        "{\"ints\":{\"a\":" + new string('[', 5000) + new string(']', 5000) + "}}",
        // Shapes this store never writes: saving over them would drop what they hold.
        "{\"ints\":[1,2]}",
        "{\"ints\":{\"cash\":5},\"version\":2}",
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_file_that_cannot_be_loaded_is_set_aside_with_a_log_line_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(FilePath, content);
        using var store = KeyValueStore.Open(FilePath, log);
        Assert.False(store.HasKey("cash"));
        var aside = Directory.GetFiles(dir, KeyValueStore.FileName + ".damaged-*");
        Assert.Single(aside);
        // The text must come through the move unchanged, so that starting empty loses nothing.
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.Contains(log.Lines, l => l.Contains("could not be loaded") && l.Contains("starts fresh"));
    }

    [Fact]
    public void Damaged_files_set_aside_in_the_same_second_each_keep_their_own_name()
    {
        // The system clock is used, so the passes normally fall within one second. If they
        // straddle two, the names differ anyway and the assertion still holds. The contents are
        // sorted because a folder listing has no promised order.
        for (var i = 0; i < 3; i++)
        {
            File.WriteAllText(FilePath, $"damaged {i}");
            using var store = KeyValueStore.Open(FilePath, log);
        }
        var kept = Directory.GetFiles(dir, KeyValueStore.FileName + ".damaged-*").Select(File.ReadAllText).Order();
        Assert.Equal(["damaged 0", "damaged 1", "damaged 2"], kept);
    }

    [Fact]
    public void A_file_far_beyond_any_real_size_is_set_aside_unread()
    {
        // SetLength gives the file its size without any content being written, one byte past the
        // limit.
        using (var huge = File.Create(FilePath)) huge.SetLength(KeyValueStore.MaxFileBytes + 1);
        using var store = KeyValueStore.Open(FilePath, log);
        Assert.False(File.Exists(FilePath));
        Assert.Single(Directory.GetFiles(dir, KeyValueStore.FileName + ".damaged-*"));
        Assert.Contains(log.Lines, l => l.Contains("bytes, far more than such a file ever holds"));
    }

    [Theory]
    [InlineData(".tmp")] // the temporary file cannot be made: a full or read-only disk looks the same
    [InlineData("")] // the progress file's name is taken by a folder
    public void A_save_that_fails_keeps_the_values_logs_once_and_succeeds_at_a_later_try(string blockedSuffix)
    {
        var blocked = Directory.CreateDirectory(FilePath + blockedSuffix).FullName;
        // With a file inside, the folder cannot be cleared by a plain, non-recursive delete, so
        // the obstacle stays until the test removes it.
        File.WriteAllText(Path.Combine(blocked, "keep"), "");
        using var store = KeyValueStore.Open(FilePath, log);
        store.Tick(0);
        store.SetInt("cash", 300);
        // The store is pushed three times while blocked: by a Tick past the delay, by a Flush and
        // by a much later Tick. The values must stay readable and the log must hold one failure
        // line, not one per push.
        store.Tick(1.5);
        store.Flush();
        store.Tick(30);
        Assert.True(store.HasUnsavedChanges && store.SaveFailing);
        Assert.Equal(300, store.GetInt("cash"));
        Assert.Single(log.Lines, l => l.StartsWith("Could not save"));

        Directory.Delete(blocked, recursive: true);
        // Nothing is set after the obstacle goes, so the pending save has to be retried by Tick
        // itself.
        store.Tick(40);
        Assert.False(store.HasUnsavedChanges);
        Assert.Contains(log.Lines, l => l.Contains("again; nothing was lost"));
        using var reopened = KeyValueStore.Open(FilePath, log);
        Assert.Equal(300, reopened.GetInt("cash"));
    }

    [Fact]
    public void A_save_that_failed_is_tried_again_at_exit()
    {
        var blocked = Directory.CreateDirectory(FilePath + ".tmp").FullName;
        // There is no using here because the test picks the moment of disposal: after the obstacle
        // is gone, so that Dispose makes the attempt that succeeds.
        var store = KeyValueStore.Open(FilePath, log);
        store.SetString("savename", "Ana");
        store.Flush();
        Assert.True(store.SaveFailing);
        Directory.Delete(blocked);
        store.Dispose();
        using var reopened = KeyValueStore.Open(FilePath, log);
        Assert.Equal("Ana", reopened.GetString("savename"));
    }

    [Fact]
    public void A_file_an_editor_saved_with_a_byte_order_mark_is_read_not_set_aside()
    {
        // The three leading bytes are the UTF-8 byte order mark, which is not part of the JSON.
        // They are written as raw bytes so that the file starts with exactly these.
        File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. "{\"ints\":{\"totalCash\":250},\"strings\":{\"savename\":\"Ana\"}}"u8]);
        using var store = KeyValueStore.Open(FilePath, log);
        Assert.Equal((250, "Ana"), (store.GetInt("totalCash"), store.GetString("savename")));
        Assert.Empty(Directory.GetFiles(dir, KeyValueStore.FileName + ".damaged-*"));
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_aside_is_never_overwritten_by_a_save()
    {
        var clock = new StoppedClock(new DateTimeOffset(2027, 1, 1, 12, 0, 0, TimeSpan.Zero));
        // Every name the set-aside may take in that second is held by a folder, so the file has to stay where it is.
        var stem = FilePath + ".damaged-20270101-120000";
        // The first name is the bare stem and the later ones count from 2: stem, stem-2, stem-3
        // and so on up to the limit.
        var blockers = Enumerable.Range(1, AtomicFile.SetAsideNamesPerSecond).Select(n => n == 1 ? stem : $"{stem}-{n}").ToArray();
        foreach (var b in blockers) Directory.CreateDirectory(b);
        const string damaged = "{\"ints\":{\"totalCash\":";
        File.WriteAllText(FilePath, damaged);

        using var store = KeyValueStore.Open(FilePath, log, clock);
        Assert.Contains(log.Lines, l => l.Contains("nor moved aside") && l.Contains("will not overwrite it"));
        store.SetInt("totalCash", 100);
        store.Flush();
        Assert.Equal(damaged, File.ReadAllText(FilePath));
        Assert.True(store.SaveFailing && store.HasUnsavedChanges);

        // Once a name is free, the next save moves the damaged file there first, then saves.
        Directory.Delete(blockers[^1]);
        store.Flush();
        Assert.Equal(damaged, File.ReadAllText(blockers[^1]));
        // The first store is still open here, so the 100 can only have come from the Flush and not
        // from a save at disposal.
        using var reopened = KeyValueStore.Open(FilePath, log, clock);
        Assert.Equal(100, reopened.GetInt("totalCash"));
    }

    [Fact]
    public void A_save_replaces_the_file_whole_so_a_reader_of_the_old_one_still_reads_it_whole()
    {
        using var store = KeyValueStore.Open(FilePath, log);
        store.SetInt("totalCash", 100);
        store.Flush();
        var before = File.ReadAllBytes(FilePath);
        // A copy over the old file would write into the very file this reader holds; a rename leaves it alone.
        using var reader = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        store.SetString("savename", new string('a', 4000));
        store.Flush();
        // The buffer is one byte longer than the old file. Had the save with its 4000 characters
        // gone into the file the reader holds, the read would fill the buffer and the count would
        // be one too high.
        var held = new byte[before.Length + 1];
        Assert.Equal(before.Length, reader.ReadAtLeast(held, held.Length, throwOnEndOfStream: false));
        Assert.Equal(before, held[..before.Length]);
        using var reopened = KeyValueStore.Open(FilePath, log);
        Assert.Equal(new string('a', 4000), reopened.GetString("savename"));
        Assert.False(File.Exists(AtomicFile.TemporaryOf(FilePath)));
    }

    [Fact]
    public void Writes_every_frame_still_reach_the_file_one_delay_after_the_first_of_them()
    {
        using var store = KeyValueStore.Open(FilePath, log);
        // The leaderboard writes the name each frame: if every write pushed the save back, it would never come.
        var saved = double.NaN;
        // Frames 0 to 180 at 60 a second cover three seconds, so the loop ends even if no save
        // ever comes, and the NaN left in saved then fails the range check.
        for (var frame = 0; frame <= 180 && double.IsNaN(saved); frame++)
        {
            var now = 10 + frame / 60.0;
            // Tick runs before the write, so the first write is counted from 10 exactly.
            store.Tick(now);
            store.SetString("savename", $"Ana{frame}");
            if (File.Exists(FilePath)) saved = now;
        }
        // The extra 0.05 seconds is three frames, room for the Tick that first passes the delay.
        Assert.InRange(saved, 10 + KeyValueStore.FlushDelay, 10 + KeyValueStore.FlushDelay + 0.05);
    }
}

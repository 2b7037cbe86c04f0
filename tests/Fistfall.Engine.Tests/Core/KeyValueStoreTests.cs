namespace Fistfall.Engine.Tests.Core;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("fistfall-store-").FullName;
    private readonly Log log = new(toStandardError: false);
    private string FilePath => Path.Combine(dir, KeyValueStore.FileName);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Values_survive_a_reopen_and_missing_keys_read_as_zero_or_empty()
    {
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
        File.WriteAllText(FilePath + ".tmp", "{\"ints\":{\"cash\":");
        using var reopened = KeyValueStore.Open(FilePath, log);
        Assert.Equal(100, reopened.GetInt("cash"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"ints\":{\"cash\":\"lots\"}}")]
    [InlineData("[1,2,3]")]
    public void A_damaged_file_is_set_aside_with_a_log_line_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(FilePath, content);
        using var store = KeyValueStore.Open(FilePath, log);
        Assert.False(store.HasKey("cash"));
        var aside = Directory.GetFiles(dir, KeyValueStore.FileName + ".damaged-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.Contains(log.Lines, l => l.Contains("could not be read") && l.Contains("starts fresh"));
    }
}

/*
 * Exercises AtomicFile.Write on real files, once with a callback that throws and once with a
 * missing folder. xUnit builds a new instance for each test, so each one works in its own
 * temporary folder, which Dispose removes with all it holds.
 */
namespace Fistfall.Engine.Tests.Core;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("fistfall-atomic-").FullName;
    private string FilePath => Path.Combine(dir, "options.json");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void A_write_cut_short_leaves_the_old_file_as_it_was_and_no_temporary_file()
    {
        File.WriteAllText(FilePath, "old");
        var ex = Assert.Throws<IOException>(() => AtomicFile.Write(FilePath, s =>
        {
            // Bytes have already been written when the callback throws, so the old text can
            // survive only if they went somewhere other than the target.
            s.Write("new, half"u8);
            throw new IOException("the disk is full");
        }));
        Assert.Equal("the disk is full", ex.Message);
        Assert.Equal("old", File.ReadAllText(FilePath));
        Assert.False(File.Exists(AtomicFile.TemporaryOf(FilePath)));
    }

    [Fact]
    public void A_write_makes_a_missing_folder_and_replaces_the_file()
    {
        var nested = Path.Combine(dir, "a", "b", "options.json");
        AtomicFile.Write(nested, s => s.Write("one"u8));
        AtomicFile.Write(nested, s => s.Write("two"u8));
        Assert.Equal("two", File.ReadAllText(nested));
        Assert.Equal(["options.json"], Directory.GetFiles(Path.GetDirectoryName(nested)!).Select(Path.GetFileName));
    }
}

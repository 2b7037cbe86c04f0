namespace Fistfall.Engine.Tests.Core;

public class DataFolderTests
{
    public static TheoryData<string?, string?, string?> LinuxHomes => new()
    {
        // home, XDG_DATA_HOME → the game's folder
        { "/home/ana", null, "/home/ana/.local/share/fistfall" },
        { "/home/ana", "/data", "/data/fistfall" },
        { "/home/ana", "relative/data", "/home/ana/.local/share/fistfall" },
        { null, "/data", "/data/fistfall" },
        // No full path anywhere: never a folder under wherever the game was started.
        { null, null, null },
        { "", "", null },
        { "home/ana", null, null },
        { "  ", "relative", null },
    };

    [SkippableTheory]
    [MemberData(nameof(LinuxHomes))]
    public void The_user_folder_is_a_full_path_or_none(string? home, string? xdg, string? expected)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the XDG rule is Linux's");
        Assert.Equal(expected, DataFolder.UserFolder(home, xdg));
    }
}

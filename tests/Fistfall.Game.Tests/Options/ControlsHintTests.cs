/*
 * Compares the control hints with the bindings they are built from, and the README's table with
 * the one the code generates. The hints read the current bindings, so a rebind shows up in the
 * text at once. RepositoryRoot finds the README and is also used by the difficulty tests.
 */
using Fistfall.Engine.Input;
using Fistfall.Game.Options;

namespace Fistfall.Game.Tests.Options;

public sealed class ControlsHintTests
{
    [Fact]
    public void The_README_shows_the_shipped_controls_as_the_code_has_them()
    {
        // Line endings are made uniform first, since a checkout with CRLF would otherwise never
        // contain the table.
        var readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md")).ReplaceLineEndings("\n");
        var table = ControlsHint.ReadmeTable();
        Assert.True(readme.Contains(table, StringComparison.Ordinal), "README.md's controls table differs from the code's; put this one in its place:\n" + table);
    }

    [Theory]
    [InlineData(1, "ARROWS move   Z punch   X kick   C guard   SPACE jump", "P or ESC to fight on")]
    [InlineData(2, "WASD move   F punch   G kick   H guard   T jump", "TAB or ESC to fight on")]
    public void Each_player_s_hint_names_their_own_keys(int player, string moves, string resume)
    {
        var controls = new ControlBindings();
        Assert.Equal(moves, ControlsHint.Moves(controls, player));
        Assert.Equal(resume, ControlsHint.Resume(controls, player));
    }

    [Fact]
    public void Directions_off_the_usual_clusters_are_named_one_by_one_and_the_pad_line_follows_its_bindings()
    {
        var controls = new ControlBindings();
        // One direction off the arrows is enough to lose the short name ARROWS, so all four are
        // spelled out. The call without a player number below shows player 1's keys.
        controls.BindKey(1, ControlAction.Left, Key.J);
        controls.BindPad(ControlAction.Punch, 9);

        Assert.StartsWith("J/RIGHT/UP/DOWN move", ControlsHint.Moves(controls));
        Assert.Equal("STICK move   R TRIGGER punch   PAD TOP kick   PAD RIGHT guard   PAD BOTTOM jump   START pauses   L SHOULDER back attack   R SHOULDER special", ControlsHint.Pad(controls));
    }

    /// <summary>
    /// Climbs from the test's output folder to the first folder holding Fistfall.slnx, so it does
    /// not depend on the working directory. It throws when no parent has the file.
    /// </summary>
    internal static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Fistfall.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the repository's root (Fistfall.slnx) is not above " + AppContext.BaseDirectory);
    }
}

/*
 * Works the leaderboard panel by keyboard and pad, with no pointer, and checks where the focus
 * goes and what the board does. The constructor builds the panel with the name Rook in a
 * MenuWorld, opens it, and keeps its name field, focus and board for the tests. Each test starts
 * with the focus on the submit button and moves from there.
 */
using Fistfall.Content.Leaderboard;
using Fistfall.Engine.Input;
using Fistfall.Engine.UI;
using Fistfall.Game.Leaderboard;
using Fistfall.Game.Menus.Navigation;

namespace Fistfall.Content.Tests.Menus;

public sealed class LeaderboardPanelTests : IDisposable
{
    private readonly MenuWorld m = new();
    private readonly UiInputField field;
    private readonly ScreenFocus focus;
    private readonly LeaderBoardSample board;
    private readonly Engine.GameObject panel;

    public LeaderboardPanelTests()
    {
        // Nothing listens on port 1: a tab pressed here reads a board that cannot be reached, and says so.
        panel = m.World.Spawn(LeaderboardPanel.Build("http://127.0.0.1:1/", "http://127.0.0.1:1/code", "Rook", "Unnamed"));
        LeaderboardPanel.Open(panel);
        // The opened panel gets two frames before its parts are looked up and a test reads the
        // focus.
        m.Frames(2);
        field = panel.GetComponentInChildren<UiInputField>()!;
        focus = panel.GetComponent<ScreenFocus>()!;
        board = panel.GetComponent<LeaderBoardSample>()!;
    }

    public void Dispose() => m.Dispose();

    [Fact]
    public void The_keys_reach_the_name_field_type_into_it_and_let_go_of_it()
    {
        Assert.Equal("Submit", focus.Focused!.Name);
        m.Press(Key.Up);
        Assert.Equal("NameField", focus.Focused!.Name);

        m.Press(Key.Return);
        Assert.True(field.IsFocused);
        // The field starts with the name given to Build, and typing adds to it instead of
        // replacing it.
        Assert.Equal("Rook", field.Text);
        m.Input.Type("Kim");
        m.Frames(1);
        // Letters that are also menu keys (W, S, Z) go into the name, not to the focus or a button.
        m.Input.Type("wsz");
        m.Frames(1);
        Assert.Equal("RookKimwsz", field.Text);
        Assert.Equal("NameField", focus.Focused!.Name);

        // The first Escape only leaves the field, keeping the typed name as playerName; it takes a
        // second one to close the panel.
        m.Press(Key.Escape);
        Assert.False(field.IsFocused);
        Assert.True(panel.ActiveSelf);
        Assert.Equal("RookKimwsz", board.playerName);
        m.Press(Key.Escape);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void The_pad_reaches_the_name_field_and_its_right_button_lets_go()
    {
        m.Input.DPad(0f, 1f);
        m.Frames(2);
        // The pad goes back to the middle, so the push counts as one step and the focus does not
        // run on.
        m.Input.DPad(0f, 0f);
        m.Frames(1);
        Assert.Equal("NameField", focus.Focused!.Name);
        m.Input.HoldButton(0);
        m.Frames(1);
        // Each button is let go after one frame, so the next press counts as a new one.
        m.Input.HoldButton(0, false);
        m.Frames(1);
        Assert.True(field.IsFocused);
        m.Input.HoldButton(1);
        m.Frames(1);
        m.Input.HoldButton(1, false);
        m.Frames(1);
        Assert.False(field.IsFocused);
        Assert.True(panel.ActiveSelf);
    }

    [Fact]
    public void The_tabs_come_with_the_board_and_one_reached_by_the_keys_shows_its_board()
    {
        Assert.DoesNotContain(focus.Buttons, b => b.Name.StartsWith("Tab ", StringComparison.Ordinal));
        // Return presses the submit button that holds the focus, and the board's state changes at
        // once; the tabs join the buttons a frame later.
        m.Press(Key.Return);
        Assert.Equal(gameState.leaderboard, board.gs);
        m.Frames(1);
        Assert.Contains(focus.Buttons, b => b.Name == "Tab THIS WEEK");
        m.Press(Key.Up);
        m.Press(Key.Up);
        Assert.StartsWith("Tab ", focus.Focused!.Name, StringComparison.Ordinal);
        // Two steps up may land on any of the tabs, so this walks left until the wanted one has
        // the focus, three steps at most.
        for (var i = 0; i < 3 && focus.Focused!.Name != "Tab THIS WEEK"; i++) m.Press(Key.Left);
        m.Press(Key.Return);
        Assert.Equal(BoardTab.Week, board.boardTab);
        // The board could not be read, yet the panel stays on the leaderboard and the tab is still
        // chosen.
        Assert.Equal(gameState.leaderboard, board.gs);
    }
}

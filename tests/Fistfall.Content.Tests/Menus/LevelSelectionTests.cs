/*
 * Opens the main menu on the level selection and checks which buttons are open, which page and
 * button come up first, and how a chosen level starts to load. OpenLevels writes the fighter and
 * the signal for the level panel, then opens the scene, so stored progress must be set before it
 * is called. The other helpers read the grid back: child n - 1 of the levels panel is level n, and
 * a lock is shown over each level still closed.
 */
using Fistfall.Content.Menus;
using Fistfall.Engine.UI;
using Fistfall.Game.Menus;
using Fistfall.Game.Progression;

namespace Fistfall.Content.Tests.Menus;

/// <summary>The level buttons open by the fighter's progress, page by page, and a chosen level loads behind the loading panel.</summary>
[Collection(MenuCollection.Name)]
public sealed class LevelSelectionTests : IDisposable
{
    private readonly MenuWorld m = new();

    public void Dispose() => m.Dispose();

    private GuiManagers OpenLevels(int fighter)
    {
        m.Store.SetInt(ProgressKeys.Character, fighter);
        // This value sends the menu straight to the level selection instead of its main panel.
        m.Store.SetInt(ProgressKeys.CharSelected, ProgressKeys.CharSelectedOpenLevels);
        m.Open(MenuScenes.MainMenu);
        return m.Find<GuiManagers>();
    }

    /// <summary>
    /// Gives the numbers of the buttons that can be pressed, counted from 1, so child 0 is level 1.
    /// </summary>
    private static List<int> OpenLevelNumbers(GuiManagers gm)
    {
        var open = new List<int>();
        for (var i = 0; i < gm.levelsPanel!.Transform.ChildCount; i++)
            if (gm.levelsPanel.Transform.GetChild(i).GameObject.GetComponent<UiButton>()!.Interactable) open.Add(i + 1);
        return open;
    }

    private static int LocksShown(GuiManagers gm) =>
        gm.levelLockedPanel!.Transform.Children.Count(c => c.GameObject.ActiveSelf);

    [Fact]
    public void A_fresh_installation_opens_level_one_only()
    {
        var gm = OpenLevels(fighter: 0);
        // No fighter chosen yet: the buttons stay as the scene has them, all locked.
        Assert.Empty(OpenLevelNumbers(gm));

        m.Store.SetInt(ProgressKeys.Character, 1);
        // The stored fighter changed while the menu was open, so the buttons have to be worked out
        // again.
        gm.OpenLevelButtons();
        Assert.Equal([1], OpenLevelNumbers(gm));
        Assert.False(gm.levelLockedPanel!.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(MainMenuScene.LevelCount - 1, LocksShown(gm));
    }

    [Theory]
    [InlineData(2, 6)] // "levels2" = 5 opens levels 1 … 6 for fighter 2
    [InlineData(3, 1)] // a fighter without progress has level 1 only
    public void Progress_opens_one_level_past_the_last_cleared(int fighter, int expectedOpen)
    {
        // Progress is stored for fighter 2 in both cases, so the case for fighter 3 shows that it
        // is not shared.
        m.Store.SetInt(ProgressKeys.LevelProgress(2)!, 5);
        var gm = OpenLevels(fighter);
        Assert.Equal(Enumerable.Range(1, expectedOpen), OpenLevelNumbers(gm));
        Assert.Equal(MainMenuScene.LevelCount - expectedOpen, LocksShown(gm));
    }

    [Theory]
    [InlineData(199)]
    [InlineData(200)]
    [InlineData(250)]
    public void Progress_at_or_beyond_the_last_button_opens_them_all(int progress)
    {
        // Progress 199 opens level 200 by the usual rule of one more; 200 and 250 would point past
        // the last button and must stop at it.
        m.Store.SetInt(ProgressKeys.LevelProgress(4)!, progress);
        var gm = OpenLevels(4);
        Assert.Equal(MainMenuScene.LevelCount, OpenLevelNumbers(gm).Count);
        Assert.Equal(0, LocksShown(gm));
    }

    /// <summary>
    /// Adding one to int.MaxValue would wrap to a negative number, so that case checks that the top
    /// is held too. An expected page of -1 stands for the last page, as the number of pages is
    /// asked of LevelPages.
    /// </summary>
    [Theory]
    [InlineData(-1, 1, 0)]
    [InlineData(int.MinValue, 1, 0)]
    [InlineData(int.MaxValue, MainMenuScene.LevelCount, -1)]
    public void A_stored_progress_out_of_any_range_still_opens_level_one_and_a_real_page(int progress, int expectedOpen, int expectedPage)
    {
        m.Store.SetInt(ProgressKeys.LevelProgress(1)!, progress);
        var gm = OpenLevels(1);
        Assert.True(gm.IsShown(GuiManagers.LevelPanel));
        Assert.Equal(Enumerable.Range(1, expectedOpen), OpenLevelNumbers(gm));
        var pages = m.Find<LevelPages>();
        Assert.Equal(expectedPage < 0 ? pages.PageCount - 1 : expectedPage, pages.Page);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(31)]
    [InlineData(-3)]
    public void The_level_signal_with_no_fighter_in_play_shows_the_main_menu_not_a_locked_grid(int fighter)
    {
        var gm = OpenLevels(fighter);
        Assert.True(gm.IsShown(GuiManagers.MainPanel));
        Assert.False(gm.IsShown(GuiManagers.LevelPanel));
        // The signal is used up even when it is refused, so it does not open the levels on a later
        // visit.
        Assert.Equal(0, m.Store.GetInt(ProgressKeys.CharSelected));
    }

    [Fact]
    public void The_selection_opens_on_the_page_of_the_next_level_and_draws_only_that_page()
    {
        m.Store.SetInt(ProgressKeys.LevelProgress(1)!, 45);
        OpenLevels(1);
        var pages = m.Find<LevelPages>();
        // With 20 levels a page, level 46 falls on page (46 - 1) / 20 = 2, counted from 0, which
        // holds levels 41 to 60.
        Assert.Equal(2, pages.Page); // level 46 is on the third page
        // Enabled tells whether a button is drawn on this page; whether its level is open is a
        // separate matter, read from Interactable.
        var drawn = m.Find<GuiManagers>().levelsPanel!.Transform.Children
            .Where(c => c.GameObject.GetComponent<UiButton>()!.Enabled).Select(c => c.GameObject.GetComponent<LevelButton>()!.level).ToList();
        Assert.Equal(Enumerable.Range(41, 20), drawn);
        Assert.Equal(LevelState.Cleared, Level(45).State);
        Assert.Equal(LevelState.Open, Level(46).State);

        m.Press(Fistfall.Engine.Input.Key.PageUp);
        Assert.Equal(1, pages.Page);
        // Level 47 keeps its state while its page is not the one drawn.
        Assert.Equal(LevelState.Locked, Level(47).State);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 6)]
    [InlineData(45, 46)] // on the third page
    [InlineData(200, 200)] // every level cleared: the last one
    public void The_grid_opens_with_the_focus_on_the_next_level_to_play(int cleared, int focused)
    {
        m.Store.SetInt(ProgressKeys.LevelProgress(1)!, cleared);
        OpenLevels(1);
        var focus = m.Named("Level selection").GetComponent<Fistfall.Game.Menus.Navigation.ScreenFocus>()!;
        Assert.Equal($"Level {focused}", focus.Focused!.Name);

        // Return has to start the level that has the focus, which ties the highlight to what is
        // really chosen.
        m.Press(Fistfall.Engine.Input.Key.Return);
        Assert.Equal(focused, GuiManagers.lvlNumber);
    }

    private LevelButton Level(int n) => m.Find<GuiManagers>().levelsPanel!.Transform.GetChild(n - 1).GameObject.GetComponent<LevelButton>()!;

    [Fact]
    public void A_chosen_level_shows_the_loading_panel_and_asks_for_the_level_scene_after_101_frames()
    {
        // Progress 6 opens level 7, the one chosen below.
        m.Store.SetInt(ProgressKeys.LevelProgress(1)!, 6);
        var gm = OpenLevels(1);
        gm.lvlSelection(7);
        Assert.Equal(7, GuiManagers.lvlNumber);
        Assert.True(gm.IsShown(GuiManagers.LoadingPanel));
        Assert.False(gm.IsShown(GuiManagers.LevelPanel));

        // One frame short of the mark: the scene has not been asked for, and the bar stands just
        // under 0.9.
        m.Frames(GuiManagers.SceneLoadFrames - 1);
        Assert.False(m.Logged($"Scene '{MenuScenes.Level}'"));
        Assert.True(gm.LoadProgress is > 0.85f and < 0.9f);
        // Four more frames carry the count past the mark and leave the failed load time to bring
        // the levels back.
        m.Frames(4);
        // Where the level scene is registered the load can succeed, so the checks for a missing
        // scene do not apply.
        if (m.World.Scenes.Has(MenuScenes.Level)) return;
        // Without the level scene the load is logged as missing and the choice comes back, never a bar stuck full.
        Assert.True(m.Logged($"Scene '{MenuScenes.Level}' couldn't be loaded"));
        Assert.True(gm.IsShown(GuiManagers.LevelPanel));
        Assert.False(gm.IsShown(GuiManagers.LoadingPanel));
    }
}

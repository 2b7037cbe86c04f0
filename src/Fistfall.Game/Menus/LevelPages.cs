using System.Globalization;
using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Engine.UI;
using Fistfall.Game.Menus.Navigation;
using Fistfall.Game.Progression;

namespace Fistfall.Game.Menus;

/// <summary>
/// Shows the level buttons a page at a time, opening on the page of the next level to play with the focus on
/// that level's button, and gives each button its locked, open or cleared look. Off-page buttons and their locks stay in the scene (the level
/// buttons' order and lock state belong to <see cref="GuiManagers"/>); they are only not drawn and not pressable.
/// PageUp / PageDown and the shoulder of the grid (its arrow buttons) turn pages.
/// </summary>
public sealed class LevelPages : Component
{
    /// <summary>The menu whose level buttons and locks are paged.</summary>
    public GuiManagers? gui;
    /// <summary>Level buttons on a page.</summary>
    public int perPage = 20;
    /// <summary>The line naming the levels and the page on show.</summary>
    public UiText? pageLabel;

    /// <summary>The grid's keyboard and pad focus, put on the next level to play when the grid opens.</summary>
    public ScreenFocus? focus;

    /// <summary>The page-turning buttons; each stops taking presses at its end of the pages.</summary>
    public UiButton? previousButton, nextButton;

    private readonly List<UiGraphic> graphics = new();
    private int page = -1;

    /// <summary>The page on show, from 0; -1 before the first.</summary>
    public int Page => page;
    /// <summary>Pages there are; at least one.</summary>
    public int PageCount => Math.Max(1, (LevelCount + perPage - 1) / perPage);
    private int LevelCount => gui?.levelsPanel?.Transform.ChildCount ?? 0;

    private int enabledFrame;
    private bool lookPending;

    protected override void OnEnabled()
    {
        enabledFrame = Time.FrameCount;
        lookPending = true;
        ShowPage(StartPage());
        FocusNextLevel();
    }

    protected override void OnFrame()
    {
        // The buttons are opened by the menu's start, which may run after this panel was switched on:
        // the looks are taken again once that frame is over.
        if (lookPending && Time.FrameCount > enabledFrame)
        {
            lookPending = false;
            ShowPage(StartPage());
            FocusNextLevel();
        }
        if (World.Input.GetKeyDown(Key.PageDown)) NextPage();
        else if (World.Input.GetKeyDown(Key.PageUp)) PreviousPage();
    }

    /// <summary>The page holding the next level the fighter in play has to clear.</summary>
    public int StartPage() => (NextLevel() - 1) / perPage;

    // Progress beyond the last button (a file edited by hand) is the last level, not a wrap past int's end.
    /// <summary>The next level the fighter in play has to clear (from 1), kept to the levels there are.</summary>
    public int NextLevel() => Math.Clamp(Math.Min(FighterProgress.ClearedInPlay(World.Store), LevelCount) + 1, 1, Math.Max(1, LevelCount));

    // Enter on a fresh grid plays on from where the fighter left off, not level 1 again.
    private void FocusNextLevel()
    {
        if (focus == null || gui?.levelsPanel is not { } levels || LevelCount == 0) return;
        if (levels.Transform.GetChild(NextLevel() - 1).GameObject.GetComponent<UiButton>() is not { Interactable: true } next) return;
        focus.First = next;
        focus.FocusOn(next);
    }

    /// <summary>Turns to the next page; nothing on the last.</summary>
    public void NextPage() => ShowPage(page + 1);
    /// <summary>Turns to the page before; nothing on the first.</summary>
    public void PreviousPage() => ShowPage(page - 1);

    /// <summary>Shows page <paramref name="index"/> (from 0, kept inside the pages there are) and refreshes every button's look.</summary>
    public void ShowPage(int index)
    {
        if (gui?.levelsPanel == null) return;
        page = Math.Clamp(index, 0, PageCount - 1);
        var buttons = gui.levelsPanel.Transform;
        var locks = gui.levelLockedPanel?.Transform;
        var cleared = FighterProgress.ClearedInPlay(World.Store);
        for (var i = 0; i < buttons.ChildCount; i++)
        {
            var onPage = i / perPage == page;
            var button = buttons.GetChild(i).GameObject;
            Show(button, onPage);
            if (locks != null && i < locks.ChildCount) Show(locks.GetChild(i).GameObject, onPage);
            if (button.GetComponent<LevelButton>() is { } look)
            {
                var open = button.GetComponent<UiButton>() is { Interactable: true };
                look.Show(!open ? LevelState.Locked : i + 1 <= cleared ? LevelState.Cleared : LevelState.Open);
            }
        }
        if (previousButton != null) previousButton.Interactable = page > 0;
        if (nextButton != null) nextButton.Interactable = page < PageCount - 1;
        if (pageLabel != null)
        {
            var first = page * perPage + 1;
            var last = Math.Min(LevelCount, first + perPage - 1);
            pageLabel.Text = string.Create(CultureInfo.InvariantCulture, $"LEVELS {first}-{last}   ·   PAGE {page + 1} OF {PageCount}");
        }
    }

    private void Show(GameObject go, bool shown)
    {
        graphics.Clear();
        go.GetComponentsInChildren(graphics, includeInactive: true);
        foreach (var g in graphics) g.Enabled = shown;
        if (go.GetComponent<UiButton>() is { } b) b.Enabled = shown;
    }
}

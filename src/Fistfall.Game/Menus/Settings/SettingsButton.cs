using Fistfall.Engine;

namespace Fistfall.Game.Menus.Settings;

/// <summary>
/// What one button of the settings screen does: open a page, step a line, or wait for a binding. Held as fields
/// rather than a closure, so a copy of the screen made from a template presses its own screen, not the template's.
/// </summary>
public sealed class SettingsButton : Component
{
    /// <summary>The screen the button belongs to.</summary>
    public SettingsScreen? screen;
    /// <summary>The page a tab opens.</summary>
    public SettingsPage? page;
    /// <summary>The line a value or arrow button steps, by <see cref="step"/>.</summary>
    public SettingLine? line;
    /// <summary>+1 for the value and "&gt;" buttons, −1 for "&lt;".</summary>
    public int step = 1;
    /// <summary>The binding a cell of the controls table waits for.</summary>
    public BindingTarget? target;

    /// <summary>The button's click.</summary>
    public void Press()
    {
        if (screen == null) return;
        if (target is { } t) screen.BeginCapture(t);
        else if (line != null) screen.Step(line, step);
        else if (page is { } p) screen.PickPage(p);
    }
}

using Fistfall.Engine;

namespace Fistfall.Game.Menus.Settings;

/// <summary>
/// One line of a settings page: its name, the value it shows now and what a step does (+1 on, −1 back; a switch
/// flips either way). The screen draws the line and calls <see cref="Step"/>; the line changes the options itself,
/// through the store, so the change is saved and heard at once.
/// </summary>
public sealed class SettingLine(string label, Func<World, string> show, Action<World, int> step, Func<World, string>? explain = null)
{
    /// <summary>The line's name on the page, in capitals.</summary>
    public string Label { get; } = label;

    /// <summary>What the screen says after a step: the line's own account where it has one, "LABEL: value" otherwise.</summary>
    public string Explain(World world) => explain?.Invoke(world) ?? $"{Label}: {Show(world)}";

    /// <summary>The value as the screen shows it: "70 %", "ON", "1920 × 1080".</summary>
    public string Show(World world) => show(world);

    /// <summary>Changes the setting by one step: +1 on, −1 back.</summary>
    public void Step(World world, int by) => step(world, by);
}

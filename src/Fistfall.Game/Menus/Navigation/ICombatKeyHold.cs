namespace Fistfall.Game.Menus.Navigation;

/// <summary>
/// A part of a screen that keeps the fight's keys (punch, kick) from pressing its buttons for a while; the
/// screen's <see cref="ScreenFocus"/> asks it before a punch presses the focused button.
/// </summary>
public interface ICombatKeyHold
{
    /// <summary>True while a punch or a kick must press nothing here.</summary>
    bool HoldsCombatKeys { get; }
}

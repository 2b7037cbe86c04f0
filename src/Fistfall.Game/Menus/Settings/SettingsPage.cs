namespace Fistfall.Game.Menus.Settings;

/// <summary>The settings screen's pages, in the order of their tabs.</summary>
public enum SettingsPage
{
    Controls,
    Audio,
    Display,
    Gameplay,
}

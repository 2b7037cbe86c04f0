using Fistfall.Game.Level.Audio;

namespace Fistfall.Game.Menus;

/// <summary>The one interface click every menu button makes.</summary>
public static class MenuClick
{
    /// <summary>Plays the click; nothing without the sound player.</summary>
    public static void Play() => Bgsoundscript.Instance?.clicksoundplay();
}

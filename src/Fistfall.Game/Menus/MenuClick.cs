using Fistfall.Game.Level.Audio;

namespace Fistfall.Game.Menus;

/// <summary>The one interface click every menu button makes.</summary>
public static class MenuClick
{
    public static void Play() => Bgsoundscript.Instance?.clicksoundplay();
}

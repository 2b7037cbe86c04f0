namespace Fistfall.Game.Options;

/// <summary>The player's volumes, percent (0 to 100); 100 is the mix as the game ships it.</summary>
public sealed class AudioOptions
{
    /// <summary>Everything heard, percent; the sound switch of the level's menus mutes over it.</summary>
    public int Master = 100;
    /// <summary>The music, percent.</summary>
    public int Music = 100;
    /// <summary>Blows, cries, pickups and clicks, percent.</summary>
    public int Effects = 100;
}

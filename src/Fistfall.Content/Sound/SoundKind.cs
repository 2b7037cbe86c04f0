namespace Fistfall.Content.Sound;

/// <summary>What a sound is for; it decides how long it may be and how many variants it needs.</summary>
public enum SoundKind
{
    /// <summary>An impact heard again and again in a fight: short, several variants.</summary>
    Hit,
    /// <summary>Air moved by a swing.</summary>
    Whoosh,
    Footstep,
    /// <summary>A shout, grunt or groan.</summary>
    Voice,
    /// <summary>Something smashed: a crate, an explosion. Longer than a hit.</summary>
    Destruction,
    Pickup,
    /// <summary>A menu or panel button.</summary>
    Interface,
    /// <summary>A short tune for a level's end.</summary>
    Jingle,
    Music,
}

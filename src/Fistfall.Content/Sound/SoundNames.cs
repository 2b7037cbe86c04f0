namespace Fistfall.Content.Sound;

/// <summary>
/// Every sound the bank makes, by the name that combat data, props and screens ask for.
/// Some are asked for by the game's code as literals ("DefendHit", "Drop", …) and must keep their spelling.
/// </summary>
public static class SoundNames
{
    // Blows landing. Attacks name one of these as their hit sound.
    /// <summary>A jab or cross landing.</summary>
    public const string PunchHit = "PunchHit";
    /// <summary>A kick landing: lower and longer than a punch.</summary>
    public const string KickHit = "KickHit";
    /// <summary>A finisher, uppercut or jump kick landing: a double crack and more weight.</summary>
    public const string HeavyHit = "HeavyHit";
    /// <summary>The low weight laid under a hard blow, a finisher or a knockdown, beneath its own hit sound.</summary>
    public const string HeavyThump = "HeavyThump";
    /// <summary>A blow on someone lying on the ground, with the floor under them.</summary>
    public const string EnemyGroundPunchHit = "EnemyGroundPunchHit";
    /// <summary>A blow stopped by a guard: a hard, metallic click.</summary>
    public const string DefendHit = "DefendHit";
    /// <summary>A body hitting the ground at the end of a knock-down, and the dust it raises.</summary>
    public const string Drop = "Drop";

    // Swings and steps.
    /// <summary>A fist or foot cutting the air.</summary>
    public const string Whoosh = "Whoosh";
    /// <summary>A slow, heavy swing.</summary>
    public const string WhooshHeavy = "WhooshHeavy";
    /// <summary>A bat or pipe swung, with the whistle of its edge.</summary>
    public const string WeaponSwing = "WeaponSwing";
    /// <summary>A soft step; also the landing from a jump.</summary>
    public const string FootStep = "FootStep";

    // Voices.
    public const string PlayerAttack = "PlayerAttack";
    /// <summary>The breath at take-off.</summary>
    public const string PlayerJump = "PlayerJump";
    public const string PlayerHurt = "PlayerHurt";
    /// <summary>Knocked off the feet: a longer, strained groan.</summary>
    public const string PlayerKnockdown = "PlayerKnockdown";
    public const string PlayerDeath = "PlayerDeath";
    public const string EnemyAttack = "EnemyAttack";
    public const string EnemyHurt = "EnemyHurt";
    /// <summary>A thug's last groan, ending with the body going down.</summary>
    public const string EnemyDeath = "EnemyDeath";

    // The street's set pieces.
    /// <summary>A set piece about to strike: a two-tone horn with a bell over it, heard through a fight.</summary>
    public const string HazardWarning = "HazardWarning";

    // Weapons, props and thrown things.
    /// <summary>A metal weapon landing: a pipe's clang.</summary>
    public const string HitMetal = "HitMetal";
    /// <summary>A wooden weapon or crate struck.</summary>
    public const string HitWood = "HitWood";
    /// <summary>A blade striking: a ringing scrape.</summary>
    public const string KnifeHit = "KnifeHit";
    /// <summary>Something soft and wet bursting.</summary>
    public const string FruitSquish = "FruitSquish";
    /// <summary>A crate or barrel smashed apart; also the last hit of a wooden weapon.</summary>
    public const string CrateBreak = "CrateBreak";
    public const string Explosion = "Explosion";
    /// <summary>A bottle shattering over someone: a knock, the burst of glass, shards ringing as they land.</summary>
    public const string GlassBreak = "GlassBreak";
    /// <summary>Sheet metal hitting the floor and bouncing: a bin knocked over, a worn pipe dropped.</summary>
    public const string MetalClatter = "MetalClatter";

    // Things picked up.
    /// <summary>A weapon taken up.</summary>
    public const string Pickup = "Pickup";
    public const string HealthPickup = "HealthPickup";
    /// <summary>Money collected.</summary>
    public const string Cash = "Cash";

    // Screens.
    /// <summary>Every menu and panel button.</summary>
    public const string ButtonClick = "ButtonClick";
    /// <summary>Choosing a fighter.</summary>
    public const string ButtonSelect = "ButtonSelect";
    /// <summary>Starting or restarting a level.</summary>
    public const string ButtonStart = "ButtonStart";
    public const string LevelComplete = "LevelComplete";
    public const string LevelFailed = "LevelFailed";
    /// <summary>A small blade tapping something hard, for the menus' scenery.</summary>
    public const string KnifeClink = "KnifeClink";
    /// <summary>Something soft landing, for the menus' scenery.</summary>
    public const string FruitThud = "FruitThud";

    // Music. The level tracks are the music library's (see MusicNames).
    /// <summary>The menus' loop.</summary>
    public const string MenuMusic = "MenuMusic";
}

namespace Fistfall.Content.Sound;

/// <summary>
/// Every sound the bank makes, by the name that combat data, props and screens ask for.
/// Some are asked for by the game's code as literals ("DefendHit", "Drop", …) and must keep their spelling.
/// </summary>
public static class SoundNames
{
    // Blows landing. Attacks name one of these as their hit sound.
    public const string PunchHit = "PunchHit";
    public const string KickHit = "KickHit";
    public const string HeavyHit = "HeavyHit";
    public const string EnemyGroundPunchHit = "EnemyGroundPunchHit";
    public const string DefendHit = "DefendHit";
    public const string Drop = "Drop";

    // Swings and steps.
    public const string Whoosh = "Whoosh";
    public const string WhooshHeavy = "WhooshHeavy";
    public const string WeaponSwing = "WeaponSwing";
    public const string FootStep = "FootStep";

    // Voices.
    public const string PlayerAttack = "PlayerAttack";
    public const string PlayerJump = "PlayerJump";
    public const string PlayerHurt = "PlayerHurt";
    public const string PlayerKnockdown = "PlayerKnockdown";
    public const string PlayerDeath = "PlayerDeath";
    public const string EnemyAttack = "EnemyAttack";
    public const string EnemyHurt = "EnemyHurt";
    public const string EnemyDeath = "EnemyDeath";

    // Weapons, props and thrown things.
    public const string HitMetal = "HitMetal";
    public const string HitWood = "HitWood";
    public const string KnifeHit = "KnifeHit";
    public const string FruitSquish = "FruitSquish";
    public const string CrateBreak = "CrateBreak";
    public const string Explosion = "Explosion";

    // Things picked up.
    public const string Pickup = "Pickup";
    public const string HealthPickup = "HealthPickup";
    public const string Cash = "Cash";

    // Screens.
    public const string ButtonClick = "ButtonClick";
    public const string ButtonSelect = "ButtonSelect";
    public const string ButtonStart = "ButtonStart";
    public const string LevelComplete = "LevelComplete";
    public const string LevelFailed = "LevelFailed";

    // Music.
    public const string Music = "Music";
    public const string MenuMusic = "MenuMusic";
}

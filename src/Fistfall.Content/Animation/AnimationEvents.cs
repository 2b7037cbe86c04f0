namespace Fistfall.Content.Animation;

/// <summary>Operations the clips call on a unit's model (the unit's animation bridge answers them).</summary>
public static class AnimationEvents
{
    public const string Check4Hit = "Check4Hit";
    public const string PlaySFX = "PlaySFX";
    public const string CamShake = "CamShake";
    public const string SpawnProjectile = "SpawnProjectile";
    public const string ShowDustEffectLand = "ShowDustEffectLand";
    public const string ShowDustEffectJump = "ShowDustEffectJump";
}

/// <summary>Sound names the clips ask for; the audio content must provide each.</summary>
public static class AnimationSounds
{
    public const string Whoosh = "Whoosh";
    public const string WhooshHeavy = "WhooshHeavy";
    public const string FootStep = "FootStep";

    public static readonly IReadOnlyList<string> All = [Whoosh, WhooshHeavy, FootStep];
}

/// <summary>Projectile resources the throwing clips spawn.</summary>
public static class ProjectileNames
{
    public const string ThrowingKnife = "ThrowingKnife";
    /// <summary>The knife thrower's knife, flying at the player.</summary>
    public const string EnemyKnife = "EnemyKnife";
    /// <summary>The firebug's burning bottle, bursting into fire where it lands.</summary>
    public const string FireBottle = "FireBottle";
    /// <summary>The fire a bottle leaves on the floor.</summary>
    public const string FireArea = "FireArea";
}

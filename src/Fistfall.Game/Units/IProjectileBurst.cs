namespace Fistfall.Game.Units;

/// <summary>What a projectile leaves where its flight ends (a patch of fire from a bottle), told the attack it carried.</summary>
public interface IProjectileBurst
{
    /// <summary>Starts at the object's place with the projectile's <paramref name="carried"/> attack.</summary>
    void Burst(DamageObject carried);
}

using Fistfall.Engine;
using Fistfall.Game.Units;

namespace Fistfall.Game.Enemies;

// The shield: blows from the front meet it while the enemy stands ready; a blow from behind, one no guard stops
// (a throw), one while its own attack has the shield arm swinging, or one after a hail of blows on it gets through.
public abstract partial class EnemyActions
{
    /// <summary>Carries a shield that stops blows from the side it faces while the enemy stands ready.</summary>
    public bool shieldFront;
    /// <summary>Blows in a row the shield stops before the next one knocks it aside and lands.</summary>
    public int shieldBreakBlocks = 5;
    /// <summary>Seconds without a blow after which the shield's count of blows in a row starts again.</summary>
    public float shieldBreakWindow = 2f;

    private int shieldBlocks;
    private float lastShieldBlockTime = float.NegativeInfinity;

    /// <summary>Whether the shield takes <paramref name="d"/>; counts the blows it takes in a row.</summary>
    public bool ShieldCovers(DamageObject d)
    {
        if (d.DefenceOverride || d.inflictor is not { IsDestroyed: false } from) return false;
        if (enemyState is not (UNITSTATE.IDLE or UNITSTATE.WALK or UNITSTATE.DEFEND)) return false;
        // The way the body actually faces, which turns at its own pace, not the way it means to face.
        var facing = MathF.Sign(Transform.Forward.Z);
        var side = MathF.Sign(from.Transform.Position.X - Transform.Position.X);
        if (facing == 0 || side != facing) return false;
        var now = Time.GameTime;
        if (now - lastShieldBlockTime > shieldBreakWindow) shieldBlocks = 0;
        lastShieldBlockTime = now;
        if (++shieldBlocks <= shieldBreakBlocks) return true;
        // Battered aside: this one lands, and the count starts again.
        shieldBlocks = 0;
        return false;
    }
}

using System.Numerics;
using Fistfall.Game.Tests.Enemies;
using Fistfall.Game.Units;

namespace Fistfall.Game.Tests.Units.Combat;

internal static class GroundedFighter
{
    /// <summary>Puts the fighter on the ground or in the air as its animator and its combat both read it.</summary>
    public static void SetGrounded(this PlayerCombat combat, bool on)
    {
        combat.animator!.SetAnimatorBool("isGrounded", on);
        combat.isGrounded = on;
    }

    /// <summary>Holds the stick at <paramref name="x"/> for <paramref name="frames"/> frames, the fighter kept on the ground.</summary>
    public static void Stick(this FightRig rig, PlayerCombat combat, float x, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            InputManager.InputEvent(new Vector2(x, 0f));
            rig.T.Frame();
            combat.SetGrounded(true);
        }
    }
}

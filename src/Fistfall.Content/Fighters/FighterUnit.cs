using System.Numerics;
using Fistfall.Content.Animation;
using Fistfall.Content.Rigs;
using Fistfall.Content.Templates;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Enemies;
using Fistfall.Game.Units;

namespace Fistfall.Content.Fighters;

/// <summary>
/// A playable fighter ready for a level: the root carries body, capsule, state, health, movement and
/// combat; the model child carries the dressed rig, its state machine and the bridge, turned so that it
/// faces screen-right while the root faces +z.
/// </summary>
public static class FighterUnit
{
    public static int Count => FighterLooks.All.Count;

    /// <summary>Fighter <paramref name="fighter"/> (from 1) standing at <paramref name="feet"/>.</summary>
    public static GameObject Build(int fighter, Vector3 feet, ResourceRegistry resources)
    {
        var n = Math.Clamp(fighter, 1, Count);
        var look = FighterLooks.All[n - 1];
        var root = new GameObject(look.Name) { Tag = Tags.Player, Layer = Layers.Player };
        root.Transform.Position = feet;
        root.AddComponent(new Rigidbody { FreezeRotation = true, Mass = 70f });
        root.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 0.9f, 0f), Radius = 0.32f, Height = 1.8f });
        root.AddComponent(new UnitState());
        var hp = FighterCombat.MaxHp(n);
        root.AddComponent(new HealthSystem { MaxHp = hp, CurrentHp = hp });
        root.AddComponent(new PlayerMovement
        {
            CollisionLayer = Layers.MaskOf(Layers.Environment),
            walkSpeed = Animation.FighterStateMachine.WalkSpeed,
            runSpeed = FighterCombat.RunSpeed(n),
            runJumpSpeed = FighterCombat.RunSpeed(n) * 0.9f,
            JumpForce = 8f,
            jumpUpVoice = "PlayerJump",
        });
        // Thrown a short, heavy way: about half a metre up and two along, so nothing floats.
        var combat = root.AddComponent(new PlayerCombat { KnockdownUpForce = KnockdownArc.UpSpeed, KnockbackForce = KnockdownArc.BackSpeed });
        FighterCombat.Apply(combat, n);

        var model = UnitModels.Fighter(look);
        model.Transform.SetParent(root.Transform, keepWorld: false);
        model.Transform.LocalRotation = MathX.FromEulerDegrees(0f, -90f, 0f);
        model.AddComponent(UnitEffects.Bridge(resources));
        combat.weaponBone = model.Transform.FindDeep(BoneNames.WeaponBone);
        return root;
    }
}

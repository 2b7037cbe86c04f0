using System.Numerics;
using Fistfall.Content.Sound;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Game.Level.Pickups;
using Fistfall.Game.Units;
using static Fistfall.Content.Pickups.PropShapes;
using A = Fistfall.Game.Units.AttackTriggers;

namespace Fistfall.Content.Pickups;

/// <summary>
/// How each weapon fights and wears. Every weapon outreaches a fist; the heavy ones are slow and floor who they
/// hit, the light ones are quick. A bat and a pipe wear out per swing, a knife per hit, a bottle shatters on the
/// swing that uses it, and the throwing knives go one per throw.
/// </summary>
public static class WeaponKit
{
    /// <summary>Whether <paramref name="kind"/> is taken into the hand.</summary>
    public static bool IsWeapon(ItemKind kind) => kind is ItemKind.Bat or ItemKind.Pipe or ItemKind.Knife or ItemKind.Bottle or ItemKind.Thrower;

    /// <summary>A fresh weapon record of <paramref name="kind"/>, its hand model still a template.</summary>
    public static Weapon Create(ItemKind kind) => kind switch
    {
        ItemKind.Bat => new Weapon
        {
            weaponName = "Bat", timesToUse = 6, degenerateType = DEGENERATETYPE.DEGENERATEONUSE,
            damageObject = Swing(6, 0.58f, 1.3f, 1.05f, 1.1f, SoundNames.HitWood, knockDown: true),
            useSound = SoundNames.WeaponSwing, breakSound = SoundNames.CrateBreak,
            WeaponEndState = BatHalves(),
        },
        ItemKind.Pipe => new Weapon
        {
            weaponName = "Pipe", timesToUse = 8, degenerateType = DEGENERATETYPE.DEGENERATEONUSE,
            damageObject = Swing(5, 0.5f, 1.2f, 1f, 1.15f, SoundNames.HitMetal),
            useSound = SoundNames.WeaponSwing, breakSound = SoundNames.MetalClatter,
            WeaponEndState = DroppedPipe(),
        },
        ItemKind.Knife => new Weapon
        {
            weaponName = "Knife", timesToUse = 5, degenerateType = DEGENERATETYPE.DEGENERATEONHIT,
            damageObject = Swing(4, 0.42f, 0.9f, 0.75f, 1.2f, SoundNames.KnifeHit),
            breakSound = SoundNames.HitMetal,
            WeaponEndState = SnappedKnife(),
        },
        ItemKind.Bottle => new Weapon
        {
            weaponName = "Bottle", timesToUse = 1, degenerateType = DEGENERATETYPE.DEGENERATEONHIT,
            // Its one blow is the one that breaks it, so it lands with the shatter.
            damageObject = Swing(8, 0.5f, 1f, 0.85f, 1.3f, SoundNames.GlassBreak, knockDown: true),
            breakSound = SoundNames.GlassBreak,
            WeaponEndState = BottleShards(),
        },
        ItemKind.Thrower => new Weapon
        {
            weaponName = "Throwing knives", timesToUse = 6, degenerateType = DEGENERATETYPE.DEGENERATEONUSE,
            // The throw's clip lets a knife fly from the hand; the knife carries this attack.
            damageObject = new DamageObject(A.Throw, 4, 0.5f, 0f, SoundNames.KnifeHit) { CollSize = 0.6f, collDistance = 0.6f, collHeight = 1.3f },
        },
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a weapon"),
    };

    private static DamageObject Swing(int damage, float duration, float size, float reach, float height, string sfx, bool knockDown = false) =>
        new(A.WeaponAttack, damage, duration, 0f, sfx) { CollSize = size, collDistance = reach, collHeight = height, knockDown = knockDown };

    private static GameObject BatHalves()
    {
        var r = new RemainsBuilder("BrokenBat");
        var handle = r.Piece("BatHandle", new Vector3(0f, 0f, 0f), 0.025f, new Vector3(0, 0, 60));
        r.Parts.Add(handle, "Handle", Mesh.Cylinder, new Vector3(0.12f, 0, 0), new Vector3(0.04f, 0.16f, 0.04f), C("#e2b77a"), new Vector3(0, 0, 90));
        r.Parts.Add(handle, "Tape", Mesh.Cylinder, new Vector3(-0.04f, 0, 0), new Vector3(0.036f, 0.08f, 0.036f), C("#26262e"), new Vector3(0, 0, 90));
        var barrel = r.Piece("BatBarrel", new Vector3(0f, 0.35f, 0f), 0.042f, new Vector3(0, 0, -40));
        r.Parts.Add(barrel, "Barrel", Mesh.Capsule, Vector3.Zero, new Vector3(0.085f, 0.2f, 0.085f), C("#e9c189"), new Vector3(0, 0, 90));
        r.Burst(PickupEffects.Splinters(C("#d9ad72")), new Vector3(0, 0.3f, 0));
        return r.Build(1.2f, 2.5f);
    }

    private static GameObject DroppedPipe()
    {
        var r = new RemainsBuilder("DroppedPipe");
        var pipe = r.Piece("Pipe", new Vector3(0f, 0.3f, 0f), 0.03f, new Vector3(0, 0, 70));
        r.Parts.Add(pipe, "Pipe", Mesh.Cylinder, Vector3.Zero, new Vector3(0.06f, 0.38f, 0.06f), C("#8c969f"), new Vector3(0, 0, 90));
        r.Parts.Add(pipe, "Bend", Mesh.Cylinder, new Vector3(0.4f, 0.0f, 0.06f), new Vector3(0.06f, 0.08f, 0.06f), C("#8c969f"), new Vector3(0, 40, 90));
        return r.Build(0.8f, 1.5f);
    }

    private static GameObject SnappedKnife()
    {
        var r = new RemainsBuilder("SnappedKnife");
        r.Slab("Blade", new Vector3(0f, 0.15f, 0f), new Vector3(0.16f, 0.008f, 0.045f), C("#e6ebf0"), new Vector3(0, 0, 70));
        r.Slab("Handle", Vector3.Zero, new Vector3(0.12f, 0.026f, 0.032f), C("#7a4424"));
        return r.Build(1f, 2f);
    }

    private static GameObject BottleShards()
    {
        var r = new RemainsBuilder("BottleShards");
        for (var i = 0; i < 6; i++)
        {
            var a = i * 60f;
            var at = new Vector3(MathF.Cos(a * MathX.Deg2Rad) * 0.06f, 0.1f + i * 0.02f, MathF.Sin(a * MathX.Deg2Rad) * 0.06f);
            r.Slab("Shard" + i, at, new Vector3(0.05f + i % 3 * 0.015f, 0.006f, 0.035f), C("#1f9d55"), new Vector3(a, a * 0.5f, 30));
        }
        r.Slab("Neck", Vector3.Zero, new Vector3(0.07f, 0.035f, 0.035f), C("#1f9d55"));
        r.Burst(PickupEffects.Shards(), new Vector3(0, 0.15f, 0));
        return r.Build(1.8f, 2.5f);
    }
}

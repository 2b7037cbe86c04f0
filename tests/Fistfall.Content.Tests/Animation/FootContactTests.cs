using System.Numerics;
using Fistfall.Content.Animation;
using Fistfall.Content.Rigs;
using Fistfall.Engine;
using Fistfall.Engine.Animation;

namespace Fistfall.Content.Tests.Animation;

/// <summary>
/// Standing clips keep a foot on the floor on every figure: a sole sunk into the floor or hovering over it
/// shows at once against the floor and the shadow.
/// </summary>
public class FootContactTests
{
    // Leg lengths scale with a figure's height while hip offsets in the clips are in metres, so the
    // shortest and tallest figures meet the floor a little off; beyond this it shows.
    private const float Tolerance = 0.03f;

    private static readonly string[] StandingClips =
    [
        "Idle", "Walk", "WalkBack", "Defend", "Block", "Hit1", "Hit2",
        "Punch1", "Punch2", "Punch3", "Kick1", "Kick2", "GroundKick", "WeaponSwing", "WeaponThrow",
        "ThugJab", "ThugHook", "ThugKick", "BruteHaymaker", "BruteCharge", "KnifeSlash", "KnifeStab", "KnifeToss",
        "ready", "block", "hit 1", "getHit", "meleeAttack04", "meleeAttack05", "talk", "idle", "idle B",
    ];

    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var look in FighterLooks.All.Concat(EnemyLooks.All))
            foreach (var clip in StandingClips) data.Add(look.Name, clip);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_lower_sole_stays_on_the_floor(string figure, string clipName)
    {
        using var h = new Headless();
        var model = UnitModels.Showcase(FighterLooks.All.Concat(EnemyLooks.All).Single(l => l.Name == figure), playOnStart: null);
        h.World.Spawn(model);
        h.Frames(1);
        var player = model.GetComponent<ClipPlayer>()!;
        Assert.True(player.Play(clipName));
        var soles = new[] { model.Transform.FindDeep("Part.Shoe.L")!, model.Transform.FindDeep("Part.Shoe.R")! };
        var length = player.CurrentClip!.Length;
        for (var i = 0; i <= 24; i++)
        {
            player.Seek(length * i / 24f);
            var lower = soles.Min(Bottom);
            Assert.True(MathF.Abs(lower) <= Tolerance, $"{figure} {clipName} at {length * i / 24f:0.000} s: lower sole at {lower:0.000} m");
        }
    }

    private static float Bottom(Transform box)
    {
        var m = box.WorldMatrix;
        var low = float.MaxValue;
        for (var c = 0; c < 8; c++)
        {
            var corner = new Vector3((c & 1) - 0.5f, ((c >> 1) & 1) - 0.5f, ((c >> 2) & 1) - 0.5f);
            low = MathF.Min(low, Vector3.Transform(corner, m).Y);
        }
        return low;
    }
}

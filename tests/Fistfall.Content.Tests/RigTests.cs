/*
 * Builds the rig of each fighter and enemy look and measures it through its transforms: bones
 * present, feet on the ground, head at the stated height, scale kept off the bones. The theories
 * pass looks by name and fetch them again through Look, and a last test compares the looks in
 * pairs without building anything.
 */
using System.Numerics;
using Fistfall.Content.Rigs;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;

namespace Fistfall.Content.Tests;

public class RigTests
{
    public static TheoryData<string> Looks() => new(FighterLooks.All.Concat(EnemyLooks.All).Select(l => l.Name));

    /// <summary>
    /// Single throws on a repeated name, so a name must be unique across fighters and enemies
    /// together.
    /// </summary>
    private static FighterLook Look(string name) => FighterLooks.All.Concat(EnemyLooks.All).Single(l => l.Name == name);

    [Theory]
    [MemberData(nameof(Looks))]
    public void Every_rig_has_every_bone_once(string name)
    {
        var model = RigBuilder.CreateModel(Look(name));
        foreach (var bone in BoneNames.All)
        {
            var t = model.Transform.FindDeep(bone);
            Assert.NotNull(t);
            // Looks for a second bone of the same name directly under the one found.
            Assert.DoesNotContain(t!.Children, c => c.GameObject.Name == bone);
        }
        Assert.Equal(BoneNames.HandR, model.Transform.FindDeep(BoneNames.WeaponBone)!.Parent!.GameObject.Name);
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_figure_stands_on_the_origin_at_its_height(string name)
    {
        var look = Look(name);
        var model = RigBuilder.CreateModel(look);
        var soles = new[] { "Part.Shoe.L", "Part.Shoe.R" }.Select(p => Bottom(model.Transform.FindDeep(p)!)).ToArray();
        Assert.All(soles, y => Assert.Equal(0f, y, 2));
        // Measured on the skull alone, so hair and headgear do not count: a body height of 1.8
        // allows a skull top from 1.7 to 1.9.
        var skull = model.Transform.FindDeep("Part.Skull")!;
        var top = skull.Position.Y + skull.LossyScale.Y / 2f;
        Assert.InRange(top, look.Body.Height - 0.1f, look.Body.Height + 0.1f);
        Assert.InRange(look.Body.Height, 1.6f, 2.0f);
    }

    [Fact]
    public void Parts_never_scale_the_bones_below_them()
    {
        var model = RigBuilder.CreateModel(FighterLooks.Bruno);
        // A scale on a bone would pass down to everything hanging from it, so sizes belong on the
        // "Part." objects, which are also the only ones that may carry a renderer.
        foreach (var bone in BoneNames.All)
            Assert.Equal(Vector3.One, model.Transform.FindDeep(bone)!.LossyScale);
        Assert.All(model.GetComponentsInChildren<MeshRenderer>(), r => Assert.StartsWith("Part.", r.GameObject.Name));
    }

    [Fact]
    public void Each_figure_has_its_own_silhouette_or_colours()
    {
        var all = FighterLooks.All.Concat(EnemyLooks.All).ToList();
        Assert.True(FighterLooks.All.Count >= 6);
        for (var i = 0; i < all.Count; i++)
            for (var j = i + 1; j < all.Count; j++)
            {
                var a = all[i];
                var b = all[j];
                var sameShape = a.Body == b.Body && a.Hair == b.Hair && a.Headgear == b.Headgear && a.Outfit == b.Outfit;
                Assert.False(sameShape && a.Colors.Top == b.Colors.Top, $"{a.Name} and {b.Name} look alike");
                // Stricter than the check above: hair and headgear together must be unique,
                // whatever the body, outfit or colours.
                Assert.False(a.Hair == b.Hair && a.Headgear == b.Headgear, $"{a.Name} and {b.Name} have the same head");
            }
    }

    /// <summary>
    /// Takes the part as an upright shape centred on its position, with its full height as its Y
    /// scale.
    /// </summary>
    private static float Bottom(Transform part) => part.Position.Y - part.LossyScale.Y / 2f;
}

/*
 * Checks that instantiating a template gives a deep, independent copy. Template builds an object
 * with each kind of reference that matters: to its own child, to plain data, to data shared by two
 * fields and to an object outside it. The tests then compare two copies with each other and with
 * the template.
 */
namespace Fistfall.Engine.Tests.Core;

public class InstantiateTests
{
    /// <summary>
    /// Plain data rather than a component, so the copy has to clone it through the fields that hold
    /// it.
    /// </summary>
    public sealed class Attack
    {
        public string animTrigger = "";
        public int damage;
        public GameObject? inflictor;
    }

    private sealed class Fighter : Component
    {
        public List<Attack> Attacks = new();
        public Attack? Current;
        public Transform? Hand;
        public GameObject? ExternalTarget;
        public int CreatedCount;
        protected internal override void OnCreated() => CreatedCount++;
    }

    private static GameObject Template(GameObject external)
    {
        var root = new GameObject("Fighter") { Tag = Tags.Player, Layer = Layers.Player };
        var hand = root.CreateChild("Hand", new(0.4f, 1f, 0));
        var f = root.AddComponent(new Fighter { ExternalTarget = external });
        f.Attacks.Add(new Attack { animTrigger = "Punch1", damage = 2 });
        // Two fields now hold one object; each copy must keep that sharing among its own clones.
        f.Current = f.Attacks[0];
        f.Hand = hand.Transform;
        return root;
    }

    [Fact]
    public void A_copy_is_independent_and_its_references_point_into_the_copy()
    {
        using var t = new TestWorld();
        var external = t.Spawn("Outside");
        var template = Template(external);

        var a = t.World.Instantiate(template, new(1, 0, 0));
        var b = t.World.Instantiate(template);
        var fa = a.GetComponent<Fighter>()!;
        var fb = b.GetComponent<Fighter>()!;

        Assert.Equal((1, 1), (fa.CreatedCount, fb.CreatedCount));
        Assert.Equal(0, template.GetComponent<Fighter>()!.CreatedCount); // templates never run
        Assert.Same(a.Transform.Find("Hand"), fa.Hand);
        // Objects outside the template are not cloned: the reference is carried over as it is.
        Assert.Same(external, fa.ExternalTarget);
        Assert.NotSame(fa.Attacks, fb.Attacks);
        Assert.NotSame(fa.Attacks[0], fb.Attacks[0]);
        Assert.Same(fa.Attacks[0], fa.Current); // shared inside one copy stays shared
        Assert.Equal((Tags.Player, Layers.Player), (a.Tag, a.Layer));
        // The copy's root stands at (1, 0, 0) and the hand sits at (0.4, 1, 0) from it, giving
        // (1.4, 1, 0).
        Assert.Equal(new System.Numerics.Vector3(1.4f, 1f, 0), fa.Hand!.Position);

        // Changes to one copy must show neither in the other copy nor in the template.
        fa.Attacks[0].inflictor = a;
        fa.Attacks[0].damage = 99;
        Assert.Equal(2, fb.Attacks[0].damage);
        Assert.Equal(2, template.GetComponent<Fighter>()!.Attacks[0].damage);
        Assert.Null(fb.Attacks[0].inflictor);
    }

    [Fact]
    public void An_inactive_template_child_stays_inactive_in_the_copy()
    {
        using var t = new TestWorld();
        var template = new GameObject("root");
        template.CreateChild("hidden").SetActive(false);
        var copy = t.World.Instantiate(template);
        Assert.False(copy.Transform.Find("hidden")!.GameObject.ActiveInHierarchy);
        Assert.True(copy.ActiveInHierarchy);
    }
}

/*
 * Checks how a world looks up components and tagged objects, and how layer names become a bit
 * mask. The lookups skip inactive objects and disabled components and return matches in a fixed
 * order.
 */
namespace Fistfall.Engine.Tests.Core;

public class FindTests
{
    private sealed class Marker : Component { }

    [Fact]
    public void Finds_see_only_active_objects_and_enabled_components()
    {
        using var t = new TestWorld();
        // Spawned before the other matches, so a search that ignored activity would return this
        // one first.
        var off = t.Spawn("off", new Marker());
        off.Tag = Tags.Enemy;
        off.SetActive(false);
        var disabled = new Marker { Enabled = false };
        t.Spawn("disabled", disabled);
        var root = t.Spawn("root");
        var child = root.CreateChild("child");
        var marker = child.AddComponent(new Marker());
        child.Tag = Tags.Enemy;
        var other = t.Spawn("other");
        other.Tag = Tags.Enemy;

        Assert.Same(marker, t.World.FindFirst<Marker>());
        Assert.Single(t.World.FindAll<Marker>());
        Assert.Same(child, t.World.FindWithTag(Tags.Enemy));
        // Matches come in the order they were spawned; the inactive enemy is left out.
        Assert.Equal([child, other], t.World.FindAllWithTag(Tags.Enemy));
        Assert.Same(marker, root.GetComponentInChildren<Marker>());
        Assert.Null(t.World.FindWithTag(Tags.Player));
    }

    /// <summary>
    /// Each known name sets the bit at its layer's index, and the bits are joined with OR. An
    /// unknown name adds nothing and does not throw.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Player" }, 1 << Layers.Player)]
    [InlineData(new[] { "Enemy", "DestroyableObject" }, (1 << Layers.Enemy) | (1 << Layers.DestroyableObject))]
    [InlineData(new[] { "Default", "Environment", "NoSuchLayer" }, (1 << Layers.Default) | (1 << Layers.Environment))]
    public void Layer_masks_are_built_from_names(string[] names, int expected) =>
        Assert.Equal(expected, Layers.Mask(names));
}

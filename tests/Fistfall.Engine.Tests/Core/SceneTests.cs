/*
 * Checks how a world swaps scenes: which objects survive, and on which frame a load takes effect.
 * Each test starts from the same two registered scenes, enters the first with LoadNow, then asks
 * for another scene and steps frames by hand. The request alone leaves the current scene in place,
 * so the assertions made before and after each frame are the point of the tests.
 */
namespace Fistfall.Engine.Tests.Core;

public class SceneTests
{
    private sealed class FindsPeer : Component
    {
        public string? Seen;
        /// <summary>
        /// Finds its peer only if Late is already in the world when this hook runs, although Late
        /// is created after the component is added.
        /// </summary>
        protected internal override void OnCreated() => Seen = World.Find("Late")?.Name;
    }

    private static TestWorld WithScenes()
    {
        var t = new TestWorld();
        t.World.Scenes.Register("first", 0, s =>
        {
            s.Create("Early").AddComponent(new FindsPeer());
            s.Create("Late");
        });
        t.World.Scenes.Register("second", 1, s => s.Create("Only"));
        return t;
    }

    [Fact]
    public void A_load_completes_at_the_next_frame_and_replaces_all_but_the_survivors()
    {
        using var t = WithScenes();
        t.World.Scenes.LoadNow("first");
        var keeper = t.Spawn("Keeper");
        // Early and Keeper are both alive at the load; only this call separates their fates.
        t.World.KeepAcrossLoads(keeper);
        var early = t.World.Find("Early")!;
        Assert.Equal("Late", early.GetComponent<FindsPeer>()!.Seen); // whole scene exists before created hooks

        Assert.True(t.World.Scenes.Load(1));
        Assert.Equal("first", t.World.Scenes.CurrentName);
        t.Frame();
        Assert.Equal(("second", 1), (t.World.Scenes.CurrentName, t.World.Scenes.CurrentIndex));
        Assert.True(early.IsDestroyed);
        Assert.NotNull(t.World.Find("Only"));
        Assert.Same(keeper, t.World.Find("Keeper"));
    }

    [Fact]
    public void An_async_load_completes_on_a_later_frame_and_reload_rebuilds_the_scene()
    {
        using var t = WithScenes();
        t.World.Scenes.LoadNow("first");
        var op = t.World.Scenes.LoadAsync("second")!;
        // An asynchronous load needs two frames where Load needs one, so after the first the old
        // scene is still current.
        t.Frame();
        Assert.False(op.IsDone);
        Assert.Equal("first", t.World.Scenes.CurrentName);
        t.Frame();
        Assert.True(op.IsDone);
        Assert.Equal("second", t.World.Scenes.CurrentName);

        var only = t.World.Find("Only");
        t.World.Scenes.ReloadCurrent();
        t.Frame();
        Assert.NotSame(only, t.World.Find("Only"));
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_nothing_changes()
    {
        using var t = WithScenes();
        t.World.Scenes.LoadNow("first");
        Assert.False(t.World.Scenes.Load("nowhere"));
        Assert.Null(t.World.Scenes.LoadAsync(7));
        t.Frame();
        Assert.Equal("first", t.World.Scenes.CurrentName);
        // One line comes from the lookup by name and one from the lookup by index.
        Assert.Equal(2, t.Log.Lines.Count(l => l.Contains("has not been registered")));
    }
}

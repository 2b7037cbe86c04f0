/*
 * Pins down when the world calls a component's hooks: on spawn, on activation, within a frame and
 * on destruction. Recorder components write each hook into a journal list, often shared between
 * objects, so the order of its entries is the order of the calls. Tests clear the journal between
 * steps to look at one stage alone.
 */
namespace Fistfall.Engine.Tests.Core;

public class FrameOrderTests
{
    [Fact]
    public void A_frame_runs_start_physics_frame_after_in_that_order()
    {
        using var t = new TestWorld(frameTime: 0.02f);
        var journal = new List<string>();
        t.Spawn("a", new Recorder { Journal = journal });
        // Spawning alone already runs the created and enabled hooks; the first-frame hook waits
        // for a frame.
        Assert.Equal(["r.created", "r.enabled"], journal);
        journal.Clear();
        t.Frame();
        Assert.Equal(["r.first", "r.physics", "r.frame", "r.after"], journal);
    }

    [Fact]
    public void An_object_activated_mid_frame_is_created_at_once_and_starts_next_frame()
    {
        using var t = new TestWorld(frameTime: 0.02f);
        var journal = new List<string>();
        var late = new GameObject("late");
        late.AddComponent(new Recorder { Journal = journal, Label = "late" });
        // Switched off before the spawn, so that Spawn runs none of its hooks.
        late.SetActive(false);
        t.World.Spawn(late);
        t.Spawn("switch", new ActivateOnFrame { Target = late, Journal = journal });
        t.Frame();
        // The created and enabled hooks run inside the SetActive call, in the middle of the frame.
        // The object gets no frame or after hook until the next one.
        Assert.Equal(["switch.frame", "late.created", "late.enabled"], journal);
        journal.Clear();
        t.Frame();
        // The late object was spawned first, yet its frame hook now runs after the switch's.
        Assert.Equal(["late.first", "late.physics", "switch.frame", "late.frame", "late.after"], journal);
    }

    [Fact]
    public void An_inactive_parent_keeps_its_subtree_inactive_and_switching_it_calls_enabled_and_disabled()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        var parent = new GameObject("parent");
        var child = parent.CreateChild("child");
        child.AddComponent(new Recorder { Journal = journal, Label = "child" });
        parent.SetActive(false);
        t.World.Spawn(parent);
        Assert.Empty(journal);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);
        // Created comes once, on the first activation; enabled and disabled come with each switch
        // of the parent.
        Assert.Equal(["child.created", "child.enabled", "child.disabled", "child.enabled"], journal);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_delayed_destroy_for_its_time()
    {
        using var t = new TestWorld(frameTime: 0.1f);
        var journal = new List<string>();
        var now = t.Spawn("now", new Recorder { Journal = journal, Label = "now" });
        var later = t.Spawn("later", new Recorder { Journal = journal, Label = "later" });
        t.World.Destroy(now);
        // With frames of 0.1 s, a delay of 0.25 s is not over at 0.2 s and is over at 0.3 s, the
        // third frame.
        t.World.Destroy(later, 0.25f);
        Assert.False(now.IsDestroyed);
        t.Frame();
        Assert.True(now.IsDestroyed);
        Assert.Contains("now.destroyed", journal);
        t.Frame();
        Assert.False(later.IsDestroyed);
        t.Frame();
        Assert.True(later.IsDestroyed);
    }

    [Fact]
    public void A_throwing_hook_is_logged_with_object_and_hook_and_the_frame_goes_on()
    {
        using var t = new TestWorld();
        var journal = new List<string>();
        // Spawned ahead of the good object, to show that its exception does not keep later objects
        // from their hooks.
        t.Spawn("bad", new Thrower());
        t.Spawn("good", new Recorder { Journal = journal });
        t.Frame();
        Assert.Contains("r.frame", journal);
        Assert.Contains(t.Log.Lines, l => l.StartsWith("'bad' Thrower.OnFrame threw InvalidOperationException: boom"));
    }

    private sealed class ActivateOnFrame : Component
    {
        public GameObject? Target;
        public List<string> Journal = new();
        protected internal override void OnFrame()
        {
            // Written before the activation, so the journal shows that the target's hooks run
            // inside SetActive. On the second frame the target is already active and the call
            // triggers no hooks.
            Journal.Add("switch.frame");
            Target?.SetActive(true);
        }
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnFrame() => throw new InvalidOperationException("boom");
    }
}

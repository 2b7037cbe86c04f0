/*
 * Compares the clip lists offered by the viewer with the looks, poses and state machines they
 * should cover. The first two tests read ViewerClipLists alone, with MachineOf and ClipsOf working
 * out what a figure's machine plays. The last opens the viewer scene and selects the clips one
 * after another, which shows that a listed name can really be found on the figure.
 */
using Fistfall.Content.Animation;
using Fistfall.Content.Rigs;
using Fistfall.Content.Viewer;
using Fistfall.Engine.Animation;

namespace Fistfall.Content.Tests.Viewer;

public class ViewerClipListTests
{
    /// <summary>
    /// Poses that must be offered on all figures, whether or not a state machine uses them.
    /// </summary>
    private static readonly string[] DecorativePoses =
    [
        "ready", "deny", "block", "dodge", "hit 1", "push", "climb", "pull", "crouch", "jump", "getHit",
        "meleeAttack04", "meleeAttack05", "strafeLeftWithWeapon", "strafeRightWithWeapon", "talk", "idle",
        "idle B", "dodgeLeft", "duckBlock",
    ];

    public static TheoryData<string> Rigs() => new(ViewerClipLists.Rigs.Select(r => r.Name));

    private static StateMachineDefinition MachineOf(string rig)
    {
        // A name that matches no enemy look is taken to be a fighter, and the fighters share one
        // definition.
        var enemy = UnitModels.Enemies.FirstOrDefault(e => e.Look.Name == rig);
        return enemy == null ? FighterStateMachine.Definition : EnemyStateMachine.For(enemy.Motion);
    }

    [Fact]
    public void The_viewer_offers_every_fighter_and_every_enemy()
    {
        var names = ViewerClipLists.Rigs.Select(r => r.Name).ToArray();
        // Order counts here: fighters first, then enemies, each group in the order of its own
        // list.
        Assert.Equal(FighterLooks.All.Select(l => l.Name).Concat(EnemyLooks.All.Select(l => l.Name)), names);
    }

    [Theory]
    [MemberData(nameof(Rigs))]
    public void A_figure_offers_the_decorative_poses_and_every_clip_its_state_machine_plays(string rig)
    {
        var offered = ViewerClipLists.Rigs.Single(r => r.Name == rig).Clips;
        foreach (var pose in DecorativePoses) Assert.Contains(pose, offered);
        foreach (var state in MachineOf(rig).States)
            foreach (var clip in ClipsOf(state.Motion)) Assert.Contains(clip, offered);
        // A pose that is also played by the state machine must still be listed only once.
        Assert.Equal(offered.Count, offered.Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Rigs))]
    public void Every_offered_clip_plays_on_the_figure(string rig)
    {
        using var h = new Headless();
        ViewerScene.Register(h.World.Scenes, 50);
        h.World.Scenes.Load(ViewerScene.Name);
        h.Frames(1);
        var viewer = h.World.FindFirst<ClipViewer>()!;
        viewer.SelectRig(rig);
        foreach (var clip in viewer.ClipNames)
        {
            viewer.SelectClip(clip);
            Assert.Equal(clip, viewer.CurrentClip);
        }
        // The log is read once at the end, so it covers all the selections made above.
        Assert.DoesNotContain(h.World.Log.Lines, l => l.Contains("no clip named"));
    }

    /// <summary>
    /// A blend contributes the clip of each of its points; a motion of another kind contributes
    /// nothing.
    /// </summary>
    private static IEnumerable<string> ClipsOf(Motion motion) => motion switch
    {
        ClipMotion c => [c.Clip],
        BlendMotion b => b.Points.Select(p => p.Clip),
        _ => [],
    };
}

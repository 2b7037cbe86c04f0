/*
 * Checks the behaviour of scenery and showcase objects: arena textures chosen by level number,
 * pose loops, the model showcase and the remembered vehicle. The tests spawn a component with what
 * it needs, step frames so that it starts, and read the result. The level number is static and
 * outlives a test, so the arena tests set it before they spawn anything.
 */
using Fistfall.Engine;
using Fistfall.Engine.Animation;
using Fistfall.Engine.Rendering;
using Fistfall.Game.Menus;
using Fistfall.Game.Progression;
using Fistfall.Game.Scenery;

namespace Fistfall.Game.Tests.Scenery;

public sealed class SceneryTests : IDisposable
{
    private readonly GameWorld t = new();

    private static Texture[] Eight() => Enumerable.Range(0, 8).Select(i => new Texture($"arena{i}", 1, 1)).ToArray();

    /// <summary>
    /// These rows fit (level - 1) % 8: level 8 takes the last texture, index 7, and level 9 starts
    /// again at 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(8, 7)]
    [InlineData(9, 0)]
    [InlineData(16, 7)]
    public void ArenaTexturesFollowTheLevelNumber(int level, int expected)
    {
        var textures = Eight();
        var renderer = new MeshRenderer();
        GuiManagers.lvlNumber = level;
        t.Spawn("Arena", renderer, new changetexture { m_MainTexture = textures });
        t.Frame();
        Assert.Same(textures[expected], renderer.Material.GetTexture(Material.MainTextureName));
    }

    [Fact]
    public void BeyondLevelSixteenOneOfTheFirstSevenIsRolled()
    {
        var textures = Eight();
        for (var i = 0; i < 20; i++)
        {
            var renderer = new MeshRenderer();
            var change = new changetexture { m_MainTexture = textures };
            GuiManagers.lvlNumber = 17 + i;
            t.Spawn("Arena", renderer, change);
            t.Frame();
            // Levels 17 to 36 are tried. The range ends at 6 although there are eight textures, so
            // index 7 is not among the rolls.
            Assert.InRange(change.randd, 0, 6);
            Assert.Same(textures[change.randd], renderer.Material.GetTexture(Material.MainTextureName));
        }
    }

    [Fact]
    public void WithoutAChosenLevelTheSurfaceKeepsItsTexture()
    {
        var renderer = new MeshRenderer();
        GuiManagers.lvlNumber = 0;
        t.Spawn("Arena", renderer, new changetexture { m_MainTexture = Eight() });
        t.Frame();
        // A new renderer has no main texture, so null here means the component left it alone.
        Assert.Null(renderer.Material.GetTexture(Material.MainTextureName));
    }

    [Fact]
    public void APoseLoopGoesRoundAndBackToItsSecondPose()
    {
        var player = new ClipPlayer();
        foreach (var name in new[] { "idle B", "talk" }) player.Clips.Add(new ClipBuilder(name, 1f).Build());
        t.Spawn("Bystander", player, new TovanAnim2());
        t.Frame();
        Assert.Equal("idle B", player.CurrentClip?.Name);
        var seen = new List<string>();
        // 1800 frames, or 30 s, leave time for the six pose changes compared below.
        for (var i = 0; i < 6 * 60 * 5; i++)
        {
            t.Frame();
            // Notes a name only when it differs from the last one, so a pose held for many frames
            // gives a single entry.
            if (player.CurrentClip?.Name is { } n && (seen.Count == 0 || seen[^1] != n)) seen.Add(n);
        }
        // idle B (first), then talk, idle B, talk, idle B, then back to talk …
        Assert.Equal(["idle B", "talk", "idle B", "talk", "idle B", "talk"], seen.Take(6));
    }

    /// <summary>
    /// With one step there is no second pose to go back to, the edge case of the loop.
    /// </summary>
    private sealed class OnePose : PoseLoop
    {
        protected override (string Clip, float Delay)[] Steps => [("idle B", 1f)];
    }

    [Fact]
    public void AFigureOfOnePoseHoldsIt()
    {
        var player = new ClipPlayer();
        player.Clips.Add(new ClipBuilder("idle B", 1f).Build());
        t.Spawn("Bystander", player, new OnePose());
        // Three seconds, well past the single step's delay of 1 s, so the end of the list is
        // reached.
        for (var i = 0; i < 3 * 60; i++) t.Frame();
        Assert.Equal("idle B", player.CurrentClip?.Name);
    }

    [Fact]
    public void AShowcaseWithoutModelsDrawsButChangesNothing()
    {
        var showcase = new SimpleAnimController();
        t.Spawn("Showcase", showcase);
        t.Frames(2);
        showcase.NextTarget();
        showcase.PreviousTarget();
        Assert.Null(showcase.target);
        Assert.Equal(0, showcase.currentTargetIdx);
    }

    [Fact]
    public void TheShowcaseWrapsAroundItsModels()
    {
        var models = new List<GameObject> { t.Spawn("Van"), t.Spawn("Coupe"), t.Spawn("Pickup") };
        var showcase = new SimpleAnimController { targets = models };
        t.Spawn("Showcase", showcase);
        t.Frame();
        // The showcase starts at index 0, the Van. Stepping back wraps to index 2, the Pickup, and
        // stepping forward wraps to 0 again.
        showcase.PreviousTarget();
        Assert.Equal("Pickup", showcase.target?.Name);
        showcase.NextTarget();
        Assert.Equal("Van", showcase.target?.Name);
    }

    /// <summary>
    /// The stored number is the stand's index plus 2. With stands 1 and 2 both active the later one
    /// decides, giving 4 and not 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false, false }, 2)]
    [InlineData(new[] { false, true, true }, 4)]
    public void TheVehicleOnShowIsRemembered(bool[] active, int car)
    {
        // ToArray runs the spawns once, here. A lazy query would spawn new stands each time it was
        // read.
        var stands = active.Select((a, i) => { var s = t.Spawn($"Stand{i}"); s.SetActive(a); return s; }).ToArray();
        var manager = new CarSelectionManager { pos = stands };
        t.Spawn("Showcase", manager);
        t.Frame();
        manager.CarslectionBtn();
        Assert.Equal(car, t.World.Store.GetInt(ProgressKeys.Car));
    }

    public void Dispose() => t.Dispose();
}

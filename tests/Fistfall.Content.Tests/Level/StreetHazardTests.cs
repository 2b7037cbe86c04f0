/*
 * Tests the street hazards in two ways: running in a two-wave street, and as placed by
 * StreetLayout on each layout. The running tests spawn a hazard built by HazardKit, step the world
 * and read the hazard's phase and strike count along with the units' hit points. The placement
 * test steps no frames and only compares coordinates, in a street that runs toward falling X, so
 * an area's entrance has a higher X than its end.
 */
using System.Numerics;
using Fistfall.Content.Level;
using Fistfall.Content.Scenery;
using Fistfall.Content.Sound;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Enemies;
using Fistfall.Game.Level.Hazards;
using Fistfall.Game.Units;

namespace Fistfall.Content.Tests.Level;

/// <summary>The street's set pieces: warned first, then a knockdown for everyone in their area, and nobody else.</summary>
public sealed class StreetHazardTests : IDisposable
{
    private readonly LevelWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Lists the enum's values at run time, so a newly added kind is tested without an edit here.
    /// </summary>
    public static TheoryData<HazardKind> Kinds()
    {
        var data = new TheoryData<HazardKind>();
        foreach (var k in Enum.GetValues<HazardKind>()) data.Add(k);
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_hazard_warns_then_knocks_down_the_fighter_and_an_enemy_in_its_area_and_spares_one_outside(HazardKind kind)
    {
        TwoWaveStreet.Register(w.World.Scenes);
        w.World.Scenes.LoadNow(TwoWaveStreet.Name);
        w.Seconds(2f);
        var at = new Vector3(-6f, 0f, 0f);
        var hazard = w.World.Spawn(HazardKit.Build(kind, at)).GetComponent<StreetHazard>()!;
        // Set right after the spawn, so the warning begins early within the loop's 720 frames.
        hazard.FirstDelay = 0.5f;
        var (width, depth) = HazardKit.AreaOf(kind);
        Assert.Equal(width, hazard.Width);
        var player = w.Player!;
        var enemies = w.Waves!.EnemyWaves[0].EnemyList;
        var inside = enemies[0];
        var outside = enemies[1];
        // In the area's corner, and just past its far edge along the street.
        var inAt = at + new Vector3(width / 2f - 0.3f, 0.05f, 0f);
        // With a width of 4 around X -6 the area runs from -8 to -4: the inside enemy stands at
        // -4.3 and the outside one at -9.2, 1.2 past the edge.
        var outAt = at + new Vector3(-(width / 2f + 1.2f), 0.05f, 0f);
        // The fighter stands 0.3 inside the edge across the street, so depth is tested as well as
        // width.
        var playerAt = at + new Vector3(0f, 0.05f, -(depth / 2f - 0.3f));

        var phases = new List<HazardPhase>();
        int hpIn = Hp(inside), hpOut = Hp(outside), hpPlayer = Hp(player);
        var warnedBeforeStrike = false;
        // Stops at the first counted strike; the frame limit keeps a hazard that never strikes
        // from hanging the test.
        for (var f = 0; f < 60 * 12 && hazard.Strikes == 0; f++)
        {
            // Units walk and fight; keep them still, where the test wants them, until the strike has gone through.
            foreach (var e in enemies) e.GetComponent<EnemyAI>()!.enableAI = false;
            Place(inside, inAt);
            Place(outside, outAt);
            Place(player, playerAt);
            // Adds a phase only when it differs from the last one, so the list holds the order of
            // phases and not their length.
            if (phases.Count == 0 || phases[^1] != hazard.Phase) phases.Add(hazard.Phase);
            if (hazard.Phase == HazardPhase.Warning)
            {
                warnedBeforeStrike = true;
                // Checked on each warning frame, so damage that came early would fail here and not
                // be put down to the strike.
                Assert.Equal((hpIn, hpOut, hpPlayer), (Hp(inside), Hp(outside), Hp(player)));
            }
            w.Frames(1);
        }

        Assert.Equal(1, hazard.Strikes);
        Assert.True(warnedBeforeStrike);
        // The list ends at Striking because the strike is counted only when the hazard is already
        // back at rest, and that ends the loop before another sample.
        Assert.Equal([HazardPhase.Resting, HazardPhase.Warning, HazardPhase.Striking], phases);
        // Exactly one Damage is gone, so a strike that hit on several frames would fail.
        Assert.Equal(hpIn - hazard.Damage, Hp(inside));
        Assert.Equal(hpPlayer - hazard.Damage, Hp(player));
        Assert.Equal(hpOut, Hp(outside));
        Assert.Contains(inside.GetComponent<EnemyActions>()!.enemyState, Down);
        Assert.DoesNotContain(outside.GetComponent<EnemyActions>()!.enemyState, Down);
        Assert.Equal(HazardPhase.Resting, hazard.Phase);
    }

    [Fact]
    public void A_hazard_far_from_every_fighter_never_warns()
    {
        TwoWaveStreet.Register(w.World.Scenes);
        w.World.Scenes.LoadNow(TwoWaveStreet.Name);
        // At X -60 the hazard is far from the units, and fifteen seconds pass without it leaving
        // its rest.
        var hazard = w.World.Spawn(HazardKit.Build(HazardKind.Train, new Vector3(-60f, 0f, 0f))).GetComponent<StreetHazard>()!;
        w.Seconds(15f);
        Assert.Equal(HazardPhase.Resting, hazard.Phase);
        Assert.Equal(0, hazard.Strikes);
    }

    [Fact]
    public void The_warning_is_a_sound_of_the_bank()
    {
        Assert.Contains(SoundCatalogue.All, r => r.Name == SoundNames.HazardWarning);
        Assert.Equal(SoundNames.HazardWarning, new StreetHazard().WarningSFX);
    }

    [Theory]
    [MemberData(nameof(LevelSceneTests.EveryLayout), MemberType = typeof(LevelSceneTests))]
    public void Every_street_has_its_themes_set_piece_inside_an_area_clear_of_its_entrance_and_its_holes(int index)
    {
        var layout = LevelLayouts.All[index];
        var plan = StreetLayout.Plan(layout, index);
        var kind = StreetLayout.HazardOf(layout.Theme, index);
        var (width, depth) = HazardKit.AreaOf(kind);
        var (at, area) = StreetLayout.HazardPlace(layout, plan, index);
        // The first area is entered four units before StartX, a later one where the area before it
        // ends.
        var entrance = area == 0 ? StreetLayout.StartX - 4f : plan.AreaEnds[area - 1];
        // The hazard's near edge is at.X plus half its width; the 0.01 absorbs float rounding.
        Assert.True(entrance - (at.X + width / 2f) >= StreetLayout.HazardClearance - 0.01f, $"{entrance - at.X} from the entrance");
        Assert.True(at.X - width / 2f > plan.AreaEnds[area], "inside its area");
        // The area may reach up to 0.4 past the street's far side, and by the next line as much
        // past the near side.
        Assert.InRange(at.Z - depth / 2f, StreetLayout.FarZ - 0.4f, StreetLayout.NearZ);
        Assert.InRange(at.Z + depth / 2f, StreetLayout.FarZ, StreetLayout.NearZ + 0.4f);
        // A gap's two ends may come in either order, hence Min and Max; the hazard must lie wholly
        // on one side of it.
        foreach (var gap in plan.Gaps)
            Assert.True(at.X + width / 2f < MathF.Min(gap.FromX, gap.ToX) || at.X - width / 2f > MathF.Max(gap.FromX, gap.ToX), "clear of a hole");
    }

    /// <summary>
    /// Both states count as down, since a unit may already have landed when the test looks.
    /// </summary>
    private static readonly UNITSTATE[] Down = [UNITSTATE.KNOCKDOWN, UNITSTATE.KNOCKDOWNGROUNDED];

    private static int Hp(GameObject unit) => unit.GetComponent<HealthSystem>()!.CurrentHp;

    /// <summary>
    /// Moves the unit through its Rigidbody; one without a body stays where it is.
    /// </summary>
    private static void Place(GameObject unit, Vector3 at)
    {
        if (unit.GetComponent<Rigidbody>() is { } body) body.Position = at;
    }
}

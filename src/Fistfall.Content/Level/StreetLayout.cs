using System.Numerics;
using Fistfall.Content.Enemies;
using Fistfall.Content.Pickups;
using Fistfall.Content.Stages;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Enemies;
using Fistfall.Game.Level.Bootstrap;
using Fistfall.Game.Level.Camera;
using Fistfall.Game.Menus;

namespace Fistfall.Content.Level;

/// <summary>
/// One prepared layout of the level scene. It stays an empty switched-off child until the level's layout choice
/// switches it on; then it builds its street, its waves with their area boxes, the kill boxes under its gaps, its
/// pickups and breakables, and sets the camera's bounds. Building only the chosen street keeps the scene's start
/// quick and leaves the look (sky, fog, light) to the one street in play.
/// </summary>
public sealed class StreetLayout : Component
{
    /// <summary>Where every street begins and the fighter enters, world x (metres).</summary>
    public const float StartX = 6f;
    public const float SpawnX = 2f;
    public const float NearZ = 3f;
    public const float FarZ = -3f;
    public const float GapWidth = 1.8f;

    /// <summary>How far a level's enemies see, metres: across the longest area.</summary>
    public const float AreaSight = 40f;

    /// <summary>How widely a level's enemies fan out in depth around the fighter (the kind's own is 2).</summary>
    public const float CrowdSpread = 0.6f;

    // Half the width the level camera sees along the fighting plane; the bounds keep the street's ends and a
    // closed area's box just at the picture's edge.
    public const float HalfView = 5.6f;

    /// <summary>Index of this layout among the scene's layouts (0 … 21).</summary>
    public int Index;

    /// <summary>The wave system this layout built; null until then.</summary>
    public EnemyWaveSystem? Waves { get; private set; }

    // Each opened box's wall behind it, made solid once the fighter has walked through. The walls stand from the
    // start as triggers nobody listens to, so that closing one mid-fight adds nothing to the physics world.
    private readonly List<(BoxCollider Box, BoxCollider Wall)> wayBack = new();

    private GameObject? player;

    protected override void OnFirstFrame() => player = World.FindWithTag(Tags.Player);

    // A wall closes only once the fighter is clear of it, so it never shuts on the fighter standing in it.
    protected override void OnFrame()
    {
        if (player is not { IsDestroyed: false }) return;
        var x = player.Transform.Position.X;
        for (var i = 0; i < wayBack.Count; i++)
        {
            var (box, wall) = wayBack[i];
            if (box.IsDestroyed && wall.isTrigger && x < wall.Transform.Position.X - WallClearance) wall.isTrigger = false;
        }
    }

    // The fighter's capsule radius and a little more, metres.
    private const float WallClearance = 0.6f;

    /// <summary>The wall that closes the way back behind area box <paramref name="index"/>; solid once the box is passed.</summary>
    public BoxCollider WayBackWall(int index) => wayBack[index].Wall;

    protected override void OnCreated()
    {
        var layout = LevelLayouts.At(Index);
        var scene = World.Scenes.Current!;
        var plan = Plan(layout, Index);
        StageSet.Build(scene, layout.Theme, plan);
        foreach (var gap in plan.Gaps) KillBoxUnder(gap);
        // Whatever slips out of the street anywhere else falls onto this one, instead of forever.
        KillBox("KillBoxBelow", new Vector3((plan.StartX + plan.EndX) / 2f, -30f, 0f), new Vector3(layout.Length + 40f, 2f, 60f));
        Waves = BuildWaves(layout, plan);
        PlacePickups(layout, plan);
        SetCamera(plan);
    }

    /// <summary>The street of <paramref name="layout"/>: its ends, gaps, raised floors and area ends, in world x.</summary>
    public static StagePlan Plan(LevelLayout layout, int seed)
    {
        var endX = StartX - layout.Length;
        var section = (layout.Length - 8f) / layout.Waves.Length;
        var areaEnds = new float[layout.Waves.Length];
        for (var i = 0; i < areaEnds.Length; i++) areaEnds[i] = StartX - 4f - (i + 1) * section;
        areaEnds[^1] = endX + 1f;

        // A gap lies where an area ends, under its box: the closed box fills it, so nobody falls in while the wave
        // is fought, and once the wave is beaten the way on is a jump. It is in sight the whole fight before it and
        // never where an area is entered; once crossed, the way back closes.
        var gaps = new List<StageGap>();
        foreach (var f in layout.GapsAt)
        {
            var at = StartX - f * layout.Length;
            var area = 0;
            while (area < areaEnds.Length - 2 && at < areaEnds[area]) area++;
            gaps.Add(new StageGap(areaEnds[area] + GapWidth / 2f, areaEnds[area] - GapWidth / 2f));
        }
        var raised = layout.Raised.Select(r => new StageRaise(StartX - r.From * layout.Length, StartX - r.To * layout.Length, r.Height)).ToArray();
        return new StagePlan
        {
            StartX = StartX, EndX = endX, NearZ = NearZ, FarZ = FarZ,
            Gaps = gaps, Raised = raised, AreaEnds = areaEnds, Seed = seed,
        };
    }

    private void KillBoxUnder(StageGap gap) =>
        KillBox("KillBox", new Vector3((gap.FromX + gap.ToX) / 2f, -3f, 0f), new Vector3(MathF.Abs(gap.FromX - gap.ToX) + 2f, 2f, 12f));

    private void KillBox(string name, Vector3 center, Vector3 size)
    {
        var box = new GameObject(name);
        box.Transform.Position = center;
        box.AddComponent(new BoxCollider { Size = size, isTrigger = true });
        box.AddComponent(new KillBox { RestartOnPlayerKill = true });
        World.Spawn(box);
    }

    private EnemyWaveSystem BuildWaves(LevelLayout layout, StagePlan plan)
    {
        var level = Math.Max(1, GuiManagers.lvlNumber);
        var system = new EnemyWaveSystem { MaxAttackers = layout.MaxAttackers, activateSlowMotionOnLastHit = true };
        var waves = new EnemyWave[layout.Waves.Length];
        var areaStart = StartX - 4f;
        for (var i = 0; i < waves.Length; i++)
        {
            var areaEnd = plan.AreaEnds[i];
            var overGap = OverGap(plan, areaEnd, 0f);
            var wave = new EnemyWave { WaveName = "Wave " + (i + 1), AreaCollider = AreaBox(areaEnd, i, overGap ? GapWidth + 0.1f : 1f) };
            // Just behind the box, or just behind the gap's near edge, so no strip is left where the next wave cannot reach.
            if (i < waves.Length - 1) wayBack.Add((wave.AreaCollider, WayBack(areaEnd + (overGap ? GapWidth / 2f : 0.5f), i)));
            var kinds = layout.Waves[i];
            for (var k = 0; k < kinds.Length; k++)
            {
                var enemy = Enemy(kinds[k], EnemySpot(plan, areaStart, areaEnd, k, kinds.Length, i == 0), level);
                wave.EnemyList.Add(enemy);
            }
            waves[i] = wave;
            areaStart = areaEnd;
        }
        system.EnemyWaves = waves;
        var holder = new GameObject("EnemyWaveSystem");
        holder.AddComponent(system);
        World.Spawn(holder);
        return system;
    }

    private GameObject Enemy(char letter, Vector3 feet, int level)
    {
        var kind = letter switch { 'B' => EnemyKinds.Brute, 'K' => EnemyKinds.Thrower, _ => EnemyKinds.Thug };
        var enemy = EnemyUnit.Build(kind, feet, World.Resources);
        if (enemy.GetComponent<EnemyAI>() is { } ai && enemy.GetComponent<HealthSystem>() is { } hp)
        {
            EnemyStrength.Apply(ai, hp, level);
            // A wave comes for the fighter as one, from anywhere in its area, not only those who happen to be near.
            ai.sightDistance = AreaSight;
            // A crowd of ten spreads over the walking band's depth, not past the back wall where it would
            // press against the props standing there.
            ai.zSpreadMultiplier = CrowdSpread;
        }
        // Asleep from the start, so it never registers before its wave.
        enemy.SetActive(false);
        return World.Spawn(enemy);
    }

    // Spread over the far two thirds of the area, alternating lanes, never over a gap.
    private static Vector3 EnemySpot(StagePlan plan, float areaStart, float areaEnd, int k, int count, bool firstArea)
    {
        var near = firstArea ? SpawnX - 6f : areaStart - 4f;
        var far = areaEnd + 1.5f;
        var x = count == 1 ? (near + far) / 2f : near + (far - near) * k / (count - 1);
        foreach (var gap in plan.Gaps)
            if (x < gap.FromX + 1.5f && x > gap.ToX - 1.5f) x = gap.FromX + 2f;
        // Lanes clear of the props by the back wall and the kerb: enemies walk straight at the fighter.
        float[] lanes = [-1.3f, 1.2f, -0.4f, 1.4f, -0.9f, 0.6f, -1.4f, 0.9f, 0f, -0.6f];
        return new Vector3(x, FloorHeight(plan, x) + 0.05f, lanes[k % lanes.Length]);
    }

    /// <summary>The floor's top at <paramref name="x"/>: a raised floor's height there, 0 elsewhere.</summary>
    public static float FloorHeight(StagePlan plan, float x)
    {
        foreach (var r in plan.Raised)
            if (x <= MathF.Max(r.FromX, r.ToX) && x >= MathF.Min(r.FromX, r.ToX)) return r.Height;
        return 0f;
    }

    private BoxCollider AreaBox(float x, int index, float thickness)
    {
        var go = new GameObject("AreaCollider " + (index + 1));
        go.Transform.Position = new Vector3(x, 3f, (NearZ + FarZ) / 2f);
        var box = go.AddComponent(new BoxCollider { Size = new Vector3(thickness, 6f, NearZ - FarZ + 2f) });
        // Switched on when its wave is the one in play.
        go.SetActive(false);
        World.Spawn(go);
        return box;
    }

    private BoxCollider WayBack(float x, int index)
    {
        var go = new GameObject("WayBack " + (index + 1));
        go.Transform.Position = new Vector3(x + 0.2f, 3f, (NearZ + FarZ) / 2f);
        var wall = go.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 6f, NearZ - FarZ + 2f), isTrigger = true });
        World.Spawn(go);
        return wall;
    }

    private static readonly ItemKind[] Weapons = [ItemKind.Bat, ItemKind.Pipe, ItemKind.Knife, ItemKind.Bottle, ItemKind.Thrower];
    private static readonly BreakableKind[] Props = [BreakableKind.Crate, BreakableKind.Barrel, BreakableKind.Bin];

    private void PlacePickups(LevelLayout layout, StagePlan plan)
    {
        var resources = World.Resources;
        var areaStart = StartX - 4f;
        for (var i = 0; i < layout.Waves.Length; i++)
        {
            var areaEnd = plan.AreaEnds[i];
            if (i < layout.WeaponAreas) Item(Weapons[(Index + i) % Weapons.Length], plan, areaStart - 3f, 1.6f);
            // Food after a wave anchored by a brute, where the next area begins.
            if (i > 0 && layout.Waves[i - 1].Contains('B')) Item(i == layout.Waves.Length - 1 ? ItemKind.FoodLarge : ItemKind.FoodMedium, plan, areaStart - 1.5f, -1.2f);
            areaStart = areaEnd;
        }

        // A breakable every twelve metres along the back, out of the lanes; every other one may drop something.
        var n = 0;
        for (var x = StartX - 9f; x > plan.EndX + 4f; x -= 12f, n++)
        {
            if (OverGap(plan, x, 1.5f)) continue;
            ItemKind? drop = (n % 3) switch { 0 => ItemKind.FoodSmall, 1 => Weapons[n % Weapons.Length], _ => null };
            World.Spawn(PropKit.Breakable(Props[n % Props.Length], new Vector3(x, FloorHeight(plan, x), FarZ + 0.45f), resources, drop, 50));
        }
    }

    private void Item(ItemKind kind, StagePlan plan, float x, float z)
    {
        if (OverGap(plan, x, 1f)) x += GapWidth + 2f;
        World.Spawn(PropKit.Item(kind, new Vector3(x, FloorHeight(plan, x), z), World.Resources));
    }

    private static bool OverGap(StagePlan plan, float x, float margin)
    {
        foreach (var gap in plan.Gaps)
            if (x < MathF.Max(gap.FromX, gap.ToX) + margin && x > MathF.Min(gap.FromX, gap.ToX) - margin) return true;
        return false;
    }

    private void SetCamera(StagePlan plan)
    {
        if (World.FindFirst<CameraFollow>() is not { } follow) return;
        follow.MinLeft = plan.StartX - HalfView;
        follow.MaxRight = plan.EndX + HalfView;
        follow.UseWaveAreaCollider = true;
        follow.AreaColliderViewOffset = HalfView - 0.5f;
        // A brawler's view holds its height: a jump or a raised floor must not swing the picture.
        follow.DampY = 0f;
    }
}

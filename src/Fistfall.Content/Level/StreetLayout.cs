using System.Numerics;
using Fistfall.Content.Scenery;
using Fistfall.Content.Sound.Music;
using Fistfall.Content.Stages;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Enemies;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Level.Bootstrap;
using Fistfall.Game.Level.Camera;

namespace Fistfall.Content.Level;

/// <summary>
/// One prepared layout of the level scene. It stays an empty switched-off child until the level's layout choice
/// switches it on; then it builds its street, its waves with their area boxes, the kill boxes under its gaps, its
/// pickups and breakables, and sets the camera's bounds. Building only the chosen street keeps the scene's start
/// quick and leaves the look (sky, fog, light) to the one street in play.
/// </summary>
public sealed partial class StreetLayout : Component
{
    /// <summary>Where every street begins and the fighter enters, world x (metres).</summary>
    public const float StartX = 6f;
    public const float SpawnX = 2f;
    public const float NearZ = 3f;
    public const float FarZ = -3f;
    public const float GapWidth = 1.8f;

    /// <summary>The least pavement between a gap and its area's entrance or closing box, metres.</summary>
    public const float GapClearance = 7f;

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

    // How far along the street from its start the fight poster stands, metres: in view when the fight begins.
    private const float PosterAhead = 9f;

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
        ChooseMusic(layout.Theme);
        foreach (var gap in plan.Gaps) KillBoxUnder(gap);
        // Whatever slips out of the street anywhere else falls onto this one, instead of forever.
        KillBox("KillBoxBelow", new Vector3((plan.StartX + plan.EndX) / 2f, -30f, 0f), new Vector3(layout.Length + 40f, 2f, 60f));
        Waves = BuildWaves(layout, plan);
        PlacePickups(layout, plan);
        PlaceHazard(layout, plan);
        // Tonight's bill on the pavement just ahead of the spawn; it changes with the level number.
        World.Spawn(FightPoster.Build(new Vector3(StartX - PosterAhead, 0.12f, FarZ - 0.9f)));
        SetCamera(plan);
    }

    // The level's music starts a second after the scene (LevelInit's timed call); the street has been chosen by then,
    // and its track is set going now so that it is made, on its worker, by the time it is asked for.
    private void ChooseMusic(StageThemeId theme)
    {
        var track = MusicCatalogue.ForTheme(theme);
        if (World.FindFirst<LevelInit>() is { } init) init.LevelMusic = track;
        GlobalAudioPlayer.audioPlayer?.prepareMusic(track);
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

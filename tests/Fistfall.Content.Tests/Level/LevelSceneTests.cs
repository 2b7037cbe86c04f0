/*
 * Opens the level scene in a headless world and compares what stands there with the layout table
 * it was built from. Tests that cover the whole table go through OpenLayout, which can also reach
 * the layouts that a level number only gives by chance. Others open a level by number and follow
 * its start, the ready beat, the screen layer, the closing way back, the spawn point and the audio
 * player. The street runs towards smaller X, which the position checks rely on.
 */
using Fistfall.Content.Level;
using Fistfall.Content.Screens;
using Fistfall.Engine;
using Fistfall.Game.Enemies;
using Fistfall.Game.Level.Bootstrap;
using Fistfall.Game.Level.Layouts;
using Fistfall.Game.Level.Screens;

namespace Fistfall.Content.Tests.Level;

/// <summary>The level scene as the game opens it: its start, its layouts, the ready beat and the screens it brings.</summary>
public sealed class LevelSceneTests : IDisposable
{
    private readonly LevelWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Hands out indexes taken from the table's length, so a layout added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<int> EveryLayout()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < LevelLayouts.All.Length; i++) data.Add(i);
        return data;
    }

    // Layouts 21 and 22 are drawn at random above level 20; the draw is set aside and the layout switched on by hand.
    private void OpenLayout(int index)
    {
        // Index 0 opens level 1 and index 19 level 20; indexes 20 and 21 open level 20 as well and
        // are switched over below.
        w.OpenLevel(Math.Min(index + 1, 20));
        var choice = w.World.FindFirst<levelsenabled>()!;
        if (index >= 20)
        {
            var levels = choice.Levels!;
            // Cleared before the first frame, so the component has no set of layouts left to
            // switch when it runs; the reference was kept to reach the wanted child.
            choice.Levels = null;
            levels.Transform.Children[index].GameObject.SetActive(true);
        }
        w.Frames(3);
    }

    [Theory]
    [MemberData(nameof(EveryLayout))]
    public void Every_layout_builds_its_street_with_only_the_first_wave_awake(int index)
    {
        // Levels 1 … 20 own layouts 0 … 19; the last two are only drawn at random above 20, so switch them on by hand.
        OpenLayout(index);

        var layout = LevelLayouts.All[index];
        Assert.Equal(index, w.World.FindFirst<StreetLayout>()!.Index);
        Assert.NotNull(w.Player);
        var waves = w.Waves!;
        Assert.Equal(layout.Waves.Length, waves.EnemyWaves.Length);
        // Equal to the first wave's size only while the later waves' enemies are inactive and so
        // not found.
        Assert.Equal(layout.Waves[0].Length, w.World.FindAll<EnemyAI>().Count);
        Assert.Equal(StreetLayout.Plan(layout, 0).Gaps.Count + 1, w.World.FindAll<KillBox>().Count); // and one under it all
        Assert.DoesNotContain(w.World.Log.Lines, l => l.Contains("Exception") || l.Contains("no menu found"));
    }

    /// <summary>
    /// Filters the table so that the gap test does not pass on layouts where it would have nothing
    /// to check.
    /// </summary>
    public static TheoryData<int> LayoutsWithGaps()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < LevelLayouts.All.Length; i++)
            if (LevelLayouts.All[i].GapsAt.Length > 0) data.Add(i);
        return data;
    }

    // A gap met at an area's entrance, or at its box where the next wave comes on, is where the falls were.
    [Theory]
    [MemberData(nameof(LayoutsWithGaps))]
    public void A_gap_lies_inside_its_area_with_the_area_s_wave_on_its_near_side(int index)
    {
        OpenLayout(index);

        var plan = StreetLayout.Plan(LevelLayouts.All[index], 0);
        var waves = w.Waves!.EnemyWaves;
        foreach (var gap in plan.Gaps)
        {
            // The gap's ends may come in either order; hi is the edge the fighter meets first, as
            // X falls along the way.
            var (hi, lo) = (Math.Max(gap.FromX, gap.ToX), Math.Min(gap.FromX, gap.ToX));
            // The ends fall from area to area, so counting those above the gap gives its area.
            // With ends at 10, -10 and -30 and a gap starting at -15, two lie above, so it is area
            // 2, entered at -10 and ending at -30.
            var area = plan.AreaEnds.Count(end => end > hi);
            // The first area has no earlier end and is entered at the spawn point.
            var entrance = area == 0 ? StreetLayout.SpawnX : plan.AreaEnds[area - 1];
            // The 0.01 forgives float rounding in the planned positions.
            Assert.True(entrance - hi >= StreetLayout.GapClearance - 0.01f, $"gap at {hi} is {entrance - hi:0.0} m from the area's entrance");
            Assert.True(lo - plan.AreaEnds[area] >= StreetLayout.GapClearance - 0.01f, $"gap at {lo} is {lo - plan.AreaEnds[area]:0.0} m from the area's box");
            // A higher X is the near side, so the wave stands at least a metre before the gap and
            // can be fought without crossing it.
            Assert.All(waves[area].EnemyList, e => Assert.True(e!.Transform.Position.X > hi + 1f, $"an enemy waits at {e.Transform.Position.X}, beyond the gap at {hi}"));
        }
        Assert.Equal(plan.Gaps.Count + 1, w.World.FindAll<KillBox>().Count);
    }

    /// <summary>
    /// Level 7 must give exactly index 6, one less than its number. Above 20 the layout is drawn,
    /// so only a range can be checked, and its lower end rises from 10 to 15 between levels 25 and
    /// 150. Level 0 falls back to the first layout.
    /// </summary>
    [Theory]
    [InlineData(7, 6, 6)]
    [InlineData(25, 10, 21)]
    [InlineData(150, 15, 21)]
    [InlineData(0, 0, 0)]
    public void The_level_number_picks_the_layout(int level, int lowest, int highest)
    {
        w.OpenLevel(level);
        w.Frames(1);
        var chosen = w.World.FindFirst<levelsenabled>()!.chosen;
        Assert.InRange(chosen, lowest, highest);
        // One street found means the other layouts are switched off.
        Assert.Single(w.World.FindAll<StreetLayout>());
    }

    [Fact]
    public void The_ready_beat_holds_the_first_wave_until_the_fight_is_on()
    {
        w.OpenLevel(1);
        // Thirty frames are half a second, still within the beat; with the 1.8 seconds below, 2.3
        // have passed and the fight must be on.
        w.Frames(30);
        Assert.True(w.Shown(ReadyBeat.ScreenName));
        Assert.All(w.World.FindAll<EnemyAI>(), ai => Assert.False(ai.enableAI));

        w.Seconds(1.8f);
        Assert.False(w.Shown(ReadyBeat.ScreenName));
        Assert.All(w.World.FindAll<EnemyAI>(), ai => Assert.True(ai.enableAI));
        Assert.True(w.Shown(LevelUi.HudName));
    }

    [Fact]
    public void The_screen_layer_carries_every_screen_the_level_opens_and_survives_a_restart()
    {
        w.OpenLevel(1);
        w.Frames(2);
        var ui = w.Ui!;
        foreach (var name in new[] { "HUD", "GameOver", "LevelComplete", "TouchScreenControls", "Pause", "PauseButton", ReadyBeat.ScreenName })
            Assert.NotNull(ui.Screen(name));

        w.Conditions!.restart();
        w.Seconds(1f);
        // The same object as before the restart, so the reloaded scene neither replaces the layer
        // nor, by the next check, adds a second one.
        Assert.Same(ui, w.Ui);
        Assert.Single(w.World.FindAll<UIManager>());
        Assert.True(w.Shown(LevelUi.HudName));
    }

    [Fact]
    public void Once_the_fighter_walks_through_an_opened_box_the_way_back_closes()
    {
        w.OpenLevel(1);
        w.Seconds(2f);
        var street = w.World.FindFirst<StreetLayout>()!;
        // The box opens once its wave is dead; the copy lets the loop go on if a kill changes the
        // list.
        foreach (var e in w.Waves!.EnemyWaves[0].EnemyList.ToArray()) LevelWorld.Kill(e);
        var wall = street.WayBackWall(0);
        // As a trigger the wall lets the fighter pass; it turns solid only after the fighter has
        // gone through.
        Assert.True(wall.isTrigger);
        w.PutPlayerAt(w.Waves.EnemyWaves[0].AreaCollider!.Transform.Position.X);
        w.Frames(3);
        Assert.False(wall.isTrigger);
        // A smaller X is further along the street, so the wall has closed behind the fighter and
        // not in front.
        Assert.True(w.Player!.Transform.Position.X < wall.Transform.Position.X);
    }

    [Fact]
    public void Without_a_chosen_fighter_the_spawn_point_places_its_default_and_asks_for_one_when_it_has_none()
    {
        w.OpenLevel(1);
        w.Frames(1);
        // LevelWorld clears the chosen fighter when it is built, so this player can only be the
        // default.
        Assert.NotNull(w.Player);

        var spawn = new GameObject("Spawn");
        // Added before the object is spawned, without a default fighter; the message is expected
        // straight from Spawn, with no frame run in between.
        spawn.AddComponent(new PlayerSpawnPoint());
        w.World.Spawn(spawn);
        Assert.Contains(w.World.Log.Lines, l => l.Contains("default player prefab"));
    }

    [Fact]
    public void A_scene_with_its_own_audio_player_gets_none_made_and_no_level_music()
    {
        // The scene brings its own audio player, listed ahead of a LevelInit that is told to
        // create one, so the existing player is the reason none is made.
        w.World.Scenes.Register("OwnAudio", 9, scene =>
        {
            scene.Add(Fistfall.Content.Templates.AudioPlayerTemplate.Build(_ => []));
            scene.Create("LevelInit").AddComponent(new LevelInit { createAudioPlayer = true });
        });
        w.World.Scenes.LoadNow("OwnAudio");
        var init = w.World.FindFirst<LevelInit>()!;
        Assert.Null(init.audioplayer);
        Assert.Single(w.World.FindAll<Fistfall.Game.Level.Audio.AudioPlayer>());
        // Gives a delayed start of the music time to happen and leave its line in the log.
        w.Seconds(1.2f);
        Assert.DoesNotContain(w.World.Log.Lines, l => l.Contains("Music"));
    }
}

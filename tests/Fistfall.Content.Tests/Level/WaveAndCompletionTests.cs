/*
 * Plays a small two-wave street to its end and checks the order of the waves, the time of the
 * completion screen, what is paid and stored, and how enemies leave the count. Open registers and
 * loads the street, with an optional change to its wave system, and returns that system once the
 * ready beat is over. Enemies are killed through LevelWorld.Kill, and results are read from the
 * wave system and the Store. Fighter, level and starting totals are set before Open, so the level
 * runs with them.
 */
using System.Numerics;
using Fistfall.Content.Screens;
using Fistfall.Engine;
using Fistfall.Game.Enemies;
using Fistfall.Game.Level.Bootstrap;
using Fistfall.Game.Level.Camera;
using Fistfall.Game.Level.Conditions;
using Fistfall.Game.Level.Screens;
using Fistfall.Game.Menus;
using Fistfall.Game.Progression;
using Fistfall.Game.Scoring;

namespace Fistfall.Content.Tests.Level;

/// <summary>Waves one after another, the completion with its reward, and enemies that leave without dying.</summary>
public sealed class WaveAndCompletionTests : IDisposable
{
    private readonly LevelWorld w = new();

    public void Dispose() => w.Dispose();

    /// <summary>
    /// The change is handed to the scene's registration, so cutting the street to one wave, as
    /// several tests do, is part of the scene that loads.
    /// </summary>
    private EnemyWaveSystem Open(Action<EnemyWaveSystem>? tune = null)
    {
        TwoWaveStreet.Register(w.World.Scenes, tune);
        w.World.Scenes.LoadNow(TwoWaveStreet.Name);
        w.Seconds(2f); // past the ready beat
        return w.Waves!;
    }

    [Fact]
    public void Two_waves_of_three_run_one_after_the_other_and_the_last_death_reports_the_win()
    {
        var waves = Open();
        var first = waves.EnemyWaves[0];
        var second = waves.EnemyWaves[1];
        var secondEnemies = second.EnemyList.ToArray();
        Assert.All(secondEnemies, e => Assert.False(e.ActiveSelf));

        // The copy is needed because an enemy counted out leaves EnemyList, and a list that
        // changes during a foreach throws.
        foreach (var e in first.EnemyList.ToArray()) LevelWorld.Kill(e);
        // No frame has run since the last kill: the wave count, the opened box and the camera's
        // new area all change within the kill itself.
        Assert.Equal(1, waves.currentWave);
        Assert.True(first.AreaCollider!.isTrigger);
        Assert.NotNull(first.AreaCollider.GetComponent<AreaColliderTrigger>());
        Assert.Same(second.AreaCollider, w.World.FindFirst<CameraFollow>()!.CurrentAreaCollider);
        Assert.True(w.World.FindFirst<HandPointer>()!.HandActive);
        // Waiting alone must not wake the second wave; only the walk into the first box below
        // does.
        w.Seconds(1f);
        Assert.All(secondEnemies, e => Assert.False(e.ActiveSelf));

        w.PutPlayerAt(TwoWaveStreet.FirstBoxX);
        w.Frames(3);
        Assert.All(secondEnemies, e => Assert.True(e.ActiveSelf));
        Assert.True(first.AreaCollider.GameObject.IsDestroyed);
        Assert.False(w.World.FindFirst<HandPointer>()!.HandActive);

        foreach (var e in secondEnemies) LevelWorld.Kill(e);
        // Read before the next frame, because the completion is picked up then and the value turns
        // from completed to taken.
        Assert.Equal(ProgressKeys.ConditionCompleted, w.Store.GetInt(ProgressKeys.GameCondition));
        Assert.Equal(2, waves.currentWave);
        w.Frames(1);
        Assert.Equal(ProgressKeys.ConditionTaken, w.Store.GetInt(ProgressKeys.GameCondition));
    }

    [Theory]
    [InlineData(false, 3f)]
    [InlineData(true, 4.5f)]
    public void The_completion_screen_comes_three_seconds_after_the_last_death_and_slow_motion_adds_its_length(bool slowMotion, float seconds)
    {
        // One wave is enough, as the time is measured from the last death.
        var waves = Open(s => { s.activateSlowMotionOnLastHit = slowMotion; s.EnemyWaves = [s.EnemyWaves[0]]; });
        foreach (var e in waves.EnemyWaves[0].EnemyList.ToArray()) LevelWorld.Kill(e);
        var from = w.World.Time.GameTime;
        while (!w.Shown(LevelUi.LevelCompleteName) && w.World.Time.GameTime - from < 10f) w.Frames(1);
        // Measured in game time: 3 seconds plainly, 4.5 with slow motion, which thus adds 1.5.
        Assert.InRange(w.World.Time.GameTime - from, seconds - 0.05f, seconds + 0.05f);
        // The fighter is gone by the time the completion screen is up.
        Assert.Null(w.Player);
    }

    /// <summary>
    /// A level pays when it is not below the stored progress: with 5 stored, level 5 still pays 100
    /// and leaves 5, while level 4 pays nothing. Fighters 0 and 31 earn nothing at all.
    /// </summary>
    public static TheoryData<int, int, int, int, int, int> ProgressCases() => new()
    {
        // fighter, stored progress, level played → progress after, cash paid, score paid (the level's three blows: 10 + 20 + 30)
        { 3, 4, 5, 5, 100, 60 },
        { 3, 5, 5, 5, 100, 60 },
        { 3, 5, 2, 5, 0, 0 },
        { 3, 5, 4, 5, 0, 0 },
        { 1, 0, 1, 1, 100, 60 },
        { 0, 0, 5, 0, 0, 0 },
        { 31, 0, 5, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(ProgressCases))]
    public void Completing_a_level_pays_and_records_only_the_fighter_in_play(int fighter, int stored, int level, int after, int cash, int score)
    {
        // LevelProgress can give null for a number without a progress slot; such a fighter has
        // nothing to set up or to compare afterwards.
        var key = ProgressKeys.LevelProgress(fighter);
        if (key != null) w.Store.SetInt(key, stored);
        w.Store.SetInt(ProgressKeys.Character, fighter);
        // Totals that start above zero show that a reward is added and not written over: 1000
        // becomes 1100, and 50 becomes 110.
        w.Store.SetInt(ProgressKeys.TotalCash, 1000);
        w.Store.SetInt(ProgressKeys.CompletedScore, 50);
        GuiManagers.lvlNumber = level;
        // Taken after the setup and before the fight, so any difference at the end comes from the
        // completion.
        var others = Snapshot(exceptFighter: fighter);

        var waves = Open(s => s.EnemyWaves = [s.EnemyWaves[0]]);
        var tally = FightScore.In(w.World);
        // The blows must be tallied before the kills, since the completion pays out the score.
        for (var i = 0; i < 3; i++) tally.Landed();
        foreach (var e in waves.EnemyWaves[0].EnemyList.ToArray()) LevelWorld.Kill(e);
        // Half a second more than the three seconds the screen takes to come.
        w.Seconds(3.5f);

        Assert.True(w.Shown(LevelUi.LevelCompleteName));
        Assert.Equal(score, waves.scorePaid);
        if (key != null) Assert.Equal(after, w.Store.GetInt(key));
        Assert.Equal(1000 + cash, w.Store.GetInt(ProgressKeys.TotalCash));
        Assert.Equal(50 + score, w.Store.GetInt(ProgressKeys.CompletedScore));
        Assert.Equal(cash, waves.cashPaid);
        Assert.Equal(others, Snapshot(exceptFighter: fighter));
    }

    [Fact]
    public void A_level_cleared_on_totals_near_the_top_holds_them_at_the_top_instead_of_wrapping_to_a_debt()
    {
        w.Store.SetInt(ProgressKeys.Character, 1);
        // There is room for 40 more cash and the level pays 100; a plain int sum would wrap to a
        // large negative number.
        w.Store.SetInt(ProgressKeys.TotalCash, int.MaxValue - 40);
        w.Store.SetInt(ProgressKeys.CompletedScore, int.MaxValue - 2);
        GuiManagers.lvlNumber = 1;
        var waves = Open(s => s.EnemyWaves = [s.EnemyWaves[0]]);
        FightScore.In(w.World).Landed(); // 10, more than the room left
        foreach (var e in waves.EnemyWaves[0].EnemyList.ToArray()) LevelWorld.Kill(e);
        w.Seconds(3.5f);
        Assert.True(w.Shown(LevelUi.LevelCompleteName));
        Assert.Equal((int.MaxValue, int.MaxValue), (w.Store.GetInt(ProgressKeys.TotalCash), w.Store.GetInt(ProgressKeys.CompletedScore)));
    }

    [Fact]
    public void Progress_of_199_takes_the_next_fighter_s_lock_marker_off()
    {
        // Level 199 comes right after the stored 198, so clearing it lifts fighter 4's progress to
        // 199.
        w.Store.SetInt("levels4", 198);
        w.Store.SetInt(ProgressKeys.Character, 4);
        GuiManagers.lvlNumber = 199;
        var waves = Open(s => s.EnemyWaves = [s.EnemyWaves[0]]);
        foreach (var e in waves.EnemyWaves[0].EnemyList.ToArray()) LevelWorld.Kill(e);
        w.Seconds(3.5f);
        Assert.Equal(ProgressKeys.LockHidden, w.Store.GetInt(ProgressKeys.LockMarker(5)!));
        // Only fighter 5's marker changes; fighter 4's own keeps the 0 it started with.
        Assert.Equal(0, w.Store.GetInt(ProgressKeys.LockMarker(4)!));
    }

    /// <summary>
    /// Joins the stored progress and lock markers of the fighters into one string, so a single
    /// comparison finds any change. It leaves out the given fighter's progress and the next
    /// fighter's marker, the two values a completion may rightly change. Slots without a key are
    /// skipped.
    /// </summary>
    private string Snapshot(int exceptFighter)
    {
        var parts = new List<string>();
        for (var n = 1; n <= ProgressKeys.LastSlot; n++)
        {
            if (n != exceptFighter && ProgressKeys.LevelProgress(n) is { } k) parts.Add(k + "=" + w.Store.GetInt(k));
            if (n != exceptFighter + 1 && ProgressKeys.LockMarker(n) is { } l) parts.Add(l + "=" + w.Store.GetInt(l));
        }
        return string.Join(",", parts);
    }

    [Fact]
    public void Missing_wave_entries_are_dropped_wherever_they_stand()
    {
        var kept = new GameObject("kept");
        var gone = new GameObject("gone");
        // The dead entry stands first, twice in a row at the end, and alone in its wave; the pair
        // would trip a forward removal that skips the entry after each one it drops.
        var waves = new EnemyWaveSystem { EnemyWaves = [new EnemyWave { EnemyList = [gone, kept, gone, gone] }, new EnemyWave { EnemyList = [gone] }] };
        w.World.Spawn(kept);
        w.World.Spawn(gone);
        w.World.Destroy(gone);
        // The destruction gets a frame to go through before the wave system sees the list.
        w.Frames(1);
        w.World.Spawn(new GameObject("Waves")).AddComponent(waves);

        Assert.Equal([kept], waves.EnemyWaves[0].EnemyList);
        Assert.Empty(waves.EnemyWaves[1].EnemyList);
        // The enemy that is kept is also put to sleep as the system starts.
        Assert.False(kept.ActiveSelf);
    }

    [Fact]
    public void An_enemy_that_falls_into_a_kill_box_is_counted_out_so_the_level_can_still_be_won()
    {
        var waves = Open(s => s.EnemyWaves = [s.EnemyWaves[0]]);
        var enemies = waves.EnemyWaves[0].EnemyList.ToArray();
        var box = w.World.Spawn(new GameObject("KillBox"));
        // The box lies below the street and away from the fight, so only the enemy moved into it
        // on purpose is caught.
        box.Transform.Position = new Vector3(30f, -3f, 0f);
        box.AddComponent(new Fistfall.Engine.Physics.BoxCollider { Size = new Vector3(2f, 2f, 2f), isTrigger = true });
        box.AddComponent(new KillBox());

        enemies[0].GetComponent<Fistfall.Engine.Physics.Rigidbody>()!.Position = new Vector3(30f, -3f, 0f);
        w.Frames(3);
        Assert.True(enemies[0].IsDestroyed);
        // The fall takes the enemy off both its wave's list and the global one; if it stayed on,
        // the two kills below could not win the level.
        Assert.Equal(2, waves.EnemyWaves[0].EnemyList.Count);
        Assert.DoesNotContain(enemies[0], EnemyManager.enemyList);

        LevelWorld.Kill(enemies[1]);
        LevelWorld.Kill(enemies[2]);
        Assert.Equal(ProgressKeys.ConditionCompleted, w.Store.GetInt(ProgressKeys.GameCondition));
    }
}

using System.Collections;
using Fistfall.Engine;
using Fistfall.Game.Ads;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Level.Camera;
using Fistfall.Game.Level.Conditions;
using Fistfall.Game.Level.Screens;
using Fistfall.Game.Menus;
using Fistfall.Game.Progression;
using Fistfall.Game.Scoring;
using Fistfall.Game.Units;
using Fistfall.Game.Utilities;

namespace Fistfall.Game.Enemies;

/// <summary>
/// Runs a level's waves one after another: all wave enemies sleep from the start, the first wave wakes at once
/// and each later one when the player walks through the cleared area's box. After the last wave: slow motion if
/// asked, a fade to black, the "LevelComplete" screen, the reward and progress for the fighter in play, the
/// jingle and the advertisements.
/// </summary>
public sealed class EnemyWaveSystem : Component
{
    /// <summary>Reward of a level cleared at or beyond the fighter's progress, in cash.</summary>
    public const int CashReward = 100;
    /// <summary>Progress from which the next fighter's lock marker comes off.</summary>
    public const int UnlockNextFighterAt = 199;

    public int MaxAttackers = 3;
    public EnemyWave[] EnemyWaves = [];
    public int currentWave;
    public bool onetime = true;
    public bool activateSlowMotionOnLastHit;
    /// <summary>Slow motion length, seconds.</summary>
    public float effectDuration = 1.5f;
    public bool loadNewLevel;
    public string levelName = "";

    /// <summary>Cash this level paid on completion (0 for a replayed level).</summary>
    public int cashPaid;
    /// <summary>Score this level paid on completion: what its blows and throws scored (<see cref="FightScore"/>), 0 for a replayed level.</summary>
    public int scorePaid;
    /// <summary>Game time from the first wave to the last enemy's fall, seconds; negative until then.</summary>
    public float timeTaken = -1f;

    private float startedAt;
    // Counted as the level is set up: the pace of the grade is the level's time shared among them.
    private int enemyCount;
    // Made with the level, so the last blow of the fight starts nothing new.
    private Routine? levelCompleteRoutine;
    private IEnumerator? levelComplete;
    private static readonly WaitSeconds OneSecond = new(1f), TwoSeconds = new(2f);
    private WaitSeconds? slowMotionWait;

    protected override void OnCreated() => DisableAllEnemies();

    protected override void OnEnabled() => EnemyActions.OnUnitDestroy += onUnitDestroy;
    protected override void OnDisabled() => EnemyActions.OnUnitDestroy -= onUnitDestroy;

    protected override void OnFirstFrame()
    {
        onetime = true;
        currentWave = 0;
        startedAt = Time.GameTime;
        levelCompleteRoutine ??= KeptRoutine();
        levelComplete ??= LevelComplete();
        Waits.Seconds(ref slowMotionWait, effectDuration);
        UpdateAreaColliders();
        StartNewWave();
    }

    public void DisableAllEnemies()
    {
        enemyCount = 0;
        foreach (var wave in EnemyWaves)
        {
            wave.EnemyList.RemoveAll(static e => e == null || e.IsDestroyed);
            enemyCount += wave.EnemyList.Count;
            foreach (var enemy in wave.EnemyList)
            {
                // Bound while the level is set up, not on the first frame of the wave's fight.
                foreach (var animator in enemy.GetComponentsInChildren<Fistfall.Engine.Animation.Animator>(includeInactive: true)) animator.Prepare();
                enemy.SetActive(false);
            }
        }
    }

    public void StartNewWave()
    {
        World.FindFirst<HandPointer>()?.DeActivateHandPointer();
        if (currentWave < EnemyWaves.Length)
            foreach (var enemy in EnemyWaves[currentWave].EnemyList)
                if (!enemy.IsDestroyed) enemy.SetActive(true);
        CallLater(nameof(SetEnemyTactics), 0.1f);
    }

    public void UpdateAreaColliders()
    {
        if (currentWave > 0 && EnemyWaves[currentWave - 1].AreaCollider is { } cleared && !cleared.IsDestroyed)
        {
            cleared.Enabled = true;
            cleared.isTrigger = true;
            cleared.GameObject.AddComponent(new AreaColliderTrigger { EnemyWaveSystem = this });
        }
        var current = currentWave < EnemyWaves.Length ? EnemyWaves[currentWave].AreaCollider : null;
        current?.GameObject.SetActive(true);
        if (World.FindFirst<CameraFollow>() is { } follow) follow.CurrentAreaCollider = current;
        World.FindFirst<HandPointer>()?.ActivateHandPointer();
    }

    public void onUnitDestroy(GameObject g)
    {
        if (currentWave >= EnemyWaves.Length) return;
        EnemyWaves[currentWave].RemoveEnemyFromWave(g);
        if (!EnemyWaves[currentWave].waveComplete()) return;
        currentWave++;
        if (allWavesCompleted())
        {
            // A fighter who died (or fell) first has lost the level: the last enemy's fall pays nothing then.
            if (!LevelOutcome.In(World).Decide(LevelResult.Won)) return;
            timeTaken = Time.GameTime - startedAt;
            var maxHp = World.FindWithTag(Tags.Player)?.GetComponent<HealthSystem>()?.MaxHp ?? 1;
            var tally = FightScore.In(World);
            var grade = tally.Finish(timeTaken, enemyCount, maxHp);
            World.Log.Write($"Level cleared in {timeTaken:F1} s: score {tally.Score}, best chain {tally.BestChain}, damage taken {tally.DamageTaken}, grade {grade}");
            World.Store.SetInt(ProgressKeys.GameCondition, ProgressKeys.ConditionCompleted);
            levelCompleteRoutine = RestartRoutine(levelCompleteRoutine, levelComplete ?? LevelComplete());
            levelComplete = null;
        }
        else UpdateAreaColliders();
    }

    public bool allWavesCompleted()
    {
        foreach (var wave in EnemyWaves)
            if (!wave.waveComplete()) return false;
        return true;
    }

    public void SetEnemyTactics() => EnemyManager.SetEnemyTactics();

    public IEnumerator LevelComplete()
    {
        if (activateSlowMotionOnLastHit && CamSlowMotionDelay.OnMainCamera(World) is { } slow)
        {
            slow.StartSlowMotionDelay(effectDuration);
            yield return Waits.Seconds(ref slowMotionWait, effectDuration);
        }
        yield return OneSecond;
        var ui = World.FindFirst<UIManager>();
        if (ui != null)
        {
            ui.FadeOut(2f, 0f);
            yield return TwoSeconds;
        }
        foreach (var player in World.FindAllWithTag(Tags.Player)) World.Destroy(player);

        if (loadNewLevel)
        {
            if (levelName.Length > 0) LevelExit.In(World).GoTo(levelName, 0f, byPlayer: false);
            yield break;
        }
        if (ui == null) yield break;
        ui.DisableAllScreens();
        ui.ShowMenu(ScreenNames.LevelComplete);
        if (!onetime) yield break;
        ApplyProgressRule();
        onetime = false;
    }

    /// <summary>Pays and records a level cleared by the fighter in play; a replayed lower level pays nothing but still plays the jingle and the advertisements.</summary>
    private void ApplyProgressRule()
    {
        var store = World.Store;
        var fighter = store.GetInt(ProgressKeys.Character);
        if (ProgressKeys.LevelProgress(fighter) == null) return;
        if (FighterProgress.TryRecord(store, fighter, GuiManagers.lvlNumber))
        {
            var score = FightScore.In(World).Score;
            Totals.Add(store, ProgressKeys.CompletedScore, score);
            Totals.Add(store, ProgressKeys.TotalCash, CashReward);
            cashPaid = CashReward;
            scorePaid = score;
        }
        if (FighterProgress.Cleared(store, fighter) >= UnlockNextFighterAt && ProgressKeys.LockMarker(fighter + 1) is { } lockKey)
            store.SetInt(lockKey, ProgressKeys.LockHidden);
        StartRoutine(completeads());
    }

    public IEnumerator completeads()
    {
        MusicCues.LevelCleared();
        return LevelAdverts.After(LevelAdverts.AfterResultFrames, AdvertBreak.LevelComplete);
    }
}

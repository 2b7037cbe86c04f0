using Fistfall.Engine;

namespace Fistfall.Game.Progression;

/// <summary>The one rule for a fighter's level progress: it records the level played and never goes down.</summary>
public static class FighterProgress
{
    /// <summary>
    /// Records <paramref name="level"/> as fighter <paramref name="fighter"/>'s progress when it is not below the
    /// stored value. True when the level was recorded (raised or repeated); false for a lower level or a fighter
    /// number without a progress key (0, 31 and beyond), which change nothing.
    /// </summary>
    public static bool TryRecord(KeyValueStore store, int fighter, int level)
    {
        if (ProgressKeys.LevelProgress(fighter) is not { } key) return false;
        if (store.GetInt(key) > level) return false;
        store.SetInt(key, level);
        return true;
    }

    /// <summary>
    /// The highest level fighter <paramref name="fighter"/> has cleared or skipped; 0 for a number without a progress
    /// key. A negative stored value (a file edited by hand) counts as 0, so that level 1 is always open.
    /// </summary>
    public static int Cleared(KeyValueStore store, int fighter) =>
        ProgressKeys.LevelProgress(fighter) is { } key ? Math.Max(0, store.GetInt(key)) : 0;

    /// <summary>The highest level the fighter in play (<see cref="ProgressKeys.Character"/>) has cleared or skipped.</summary>
    public static int ClearedInPlay(KeyValueStore store) => Cleared(store, store.GetInt(ProgressKeys.Character));
}

using Fistfall.Engine;

namespace Fistfall.Game.Units;

/// <summary>
/// The objects tagged "Player" right now, as one array shared by everything that asks while they stay the
/// same: a pickup woken mid-fight takes the roster without making a list and an array of its own.
/// </summary>
public static class PlayerRoster
{
    // Per thread: worlds on other threads (tests) keep rosters of their own.
    [ThreadStatic] private static List<GameObject>? found;
    [ThreadStatic] private static GameObject[]? last;

    /// <summary>Every active object tagged "Player" in <paramref name="world"/>; the array must not be changed.</summary>
    public static GameObject[] Now(World world)
    {
        found ??= [];
        world.FindAllWithTag(Tags.Player, found);
        if (last == null || !Same(found, last)) last = found.ToArray();
        found.Clear();
        return last;
    }

    private static bool Same(List<GameObject> found, GameObject[] last)
    {
        if (found.Count != last.Length) return false;
        for (var i = 0; i < last.Length; i++)
            if (found[i] != last[i]) return false;
        return true;
    }
}

using Fistfall.Engine;
using Fistfall.Game.Progression;

namespace Fistfall.Game.Menus;

/// <summary>Hides the padlock of every fighter whose lock key says so; a padlock, once gone, is not shown again here.</summary>
public sealed class locksc : Component
{
    /// <summary>Element i is the lock marker of fighter i + 2.</summary>
    public GameObject?[] locks = [];

    protected override void OnFrame()
    {
        for (var k = 2; k <= 30; k++)
            if (k - 2 < locks.Length && locks[k - 2] is { ActiveSelf: true } marker
                && World.Store.GetInt(ProgressKeys.LockMarker(k)!) == ProgressKeys.LockHidden)
                marker.SetActive(false);
    }
}

using System.Runtime.CompilerServices;
using Fistfall.Engine;
using Fistfall.Game.Ads;
using Fistfall.Game.Enemies;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Level.Camera;
using Fistfall.Game.Level.Conditions;
using Fistfall.Game.Menus;
using Fistfall.Game.Menus.Navigation;
using Fistfall.Game.Units;

namespace Fistfall.Game;

/// <summary>
/// Every piece of the game's state that lives in statics and so outlives a world, put back in one place as
/// each world starts: the same fight run twice in one process must play the same, whatever the first left
/// set. A static added anywhere in the game that a world writes belongs in <see cref="Reset"/>.
/// Caches of what never changes (shared waits, built tables) and the screenshot writers still at work on
/// other threads are not world state and stay.
/// </summary>
public static class GameStatics
{
    /// <summary>Puts back every static a world of the game writes. Worlds call it as they are made.</summary>
    public static void Reset()
    {
        InputManager.ResetForNewWorld();
        HealthSystem.ResetForNewWorld();
        EnemyActions.ResetForNewWorld();
        LevelAdverts.ResetForNewWorld();
        EnemyManager.enemyList.Clear();
        EnemyManager.activeEnemies.Clear();
        LyingRoom.Clear();
        GlobalAudioPlayer.audioPlayer = null;
        Bgsoundscript.ResetForNewWorld();
        AdsManager.ResetForNewWorld();
        CamShake.ResetForNewWorld();
        CamSlowMotionDelay.ResetForNewWorld();
        ScreenFocus.ResetForNewWorld();
        GuiManagers.lvlNumber = 0;
        GlobalPlayerData.Player1Prefab = null;
        GlobalPlayerData.PlayerHUDPortrait = null;
    }

    // The game's statics exist only once this assembly has loaded, and this runs as it loads: every world made
    // after the game's first use of them starts clean; one made before had nothing to clean.
#pragma warning disable CA2255 // the reset must be in place before any code of the game can write a static
    [ModuleInitializer]
    internal static void RegisterReset() => ProcessWideState.ResetOnWorldStart(Reset);
#pragma warning restore CA2255
}

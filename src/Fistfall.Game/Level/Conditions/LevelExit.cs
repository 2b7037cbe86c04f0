using System.Collections;
using Fistfall.Engine;
using Fistfall.Game.Level.Screens;

namespace Fistfall.Game.Level.Conditions;

/// <summary>
/// The one way out of a level. The panels' buttons, the fail prompt's punch, a fall into a gap and the return
/// after a skipped level all leave through here, so a level leaves once: the first way out taken is the one
/// that happens, and every later ask is refused. The one exception is a way out the level took by itself (a
/// fall): until it loads, a choice the player makes on the pause panel takes its place.
/// </summary>
public sealed class LevelExit : Component
{
    private Routine? way;
    private bool chosen;

    /// <summary>A way out is under way; the level is about to go.</summary>
    public bool IsLeaving { get; private set; }

    /// <summary>The way out under way was the player's own choice, which nothing replaces.</summary>
    public bool IsFinal => IsLeaving && chosen;

    /// <summary>The exit of the level in <paramref name="world"/>, made with its scene when nothing has asked before.</summary>
    public static LevelExit In(World world) =>
        world.FindFirst<LevelExit>() ?? world.Spawn(new GameObject(nameof(LevelExit))).AddComponent(new LevelExit());

    /// <summary>
    /// Plays the level again: after <paramref name="delay"/> seconds the picture goes dark over
    /// <paramref name="fade"/> seconds (through <paramref name="fader"/>, else the screen layer's), then the level
    /// scene loads anew. False when the level is already leaving.
    /// </summary>
    public bool Restart(float fade, bool byPlayer, float delay = 0f, UIFader? fader = null) =>
        Take(DarkenThenLoad(null, fade, delay, fader), byPlayer);

    /// <summary>
    /// Leaves for <paramref name="scene"/> through a fade of <paramref name="fade"/> seconds. False, with a log
    /// line, for a scene the game does not have, so the panel that asked stays and the player can choose again;
    /// false as well when the level is already leaving.
    /// </summary>
    public bool GoTo(string scene, float fade, bool byPlayer)
    {
        if (!World.Scenes.Has(scene))
        {
            World.Log.Write($"Scene '{scene}' couldn't be loaded because it has not been registered");
            return false;
        }
        return Take(DarkenThenLoad(scene, fade, 0f, null), byPlayer);
    }

    /// <summary>
    /// Takes the way out <paramref name="routine"/> (a routine that ends by asking for a scene) if the level may
    /// still leave that way; true when it runs.
    /// </summary>
    public bool Take(IEnumerator routine, bool byPlayer)
    {
        if (IsLeaving && (chosen || !byPlayer)) return false;
        // The level's own way out gives way to the player's choice; its fade is taken over from where it got to.
        StopRoutine(way);
        IsLeaving = true;
        chosen = byPlayer;
        way = StartRoutine(routine);
        return true;
    }

    private IEnumerator DarkenThenLoad(string? scene, float fade, float delay, UIFader? fader)
    {
        fader ??= World.FindFirst<UIManager>()?.UI_fader;
        if (fader is { IsDark: false } && fade + delay > 0f)
        {
            fader.GameObject.SetActive(true);
            fader.Darken(fade, delay);
            yield return new WaitSeconds(delay + fade);
        }
        if (scene != null) World.Scenes.LoadAsync(scene);
        else World.Scenes.LoadAsync(World.Scenes.CurrentIndex);
    }
}

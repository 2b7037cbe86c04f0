using Fistfall.Engine;
using Fistfall.Game.Enemies;
using Fistfall.Game.Level.Screens;

namespace Fistfall.Game.Level.Bootstrap;

/// <summary>
/// A short beat at level start while the picture comes up: "READY", then "FIGHT!", and no enemy acts until it
/// is over, so nobody is struck before the player can see.
/// </summary>
public sealed class ReadyBeat : Component
{
    /// <summary>The screen that carries the words.</summary>
    public const string ScreenName = ScreenNames.Ready;

    /// <summary>Seconds of game time before the enemies may act.</summary>
    public float duration = 1.8f;

    /// <summary>The words of the beat's two halves.</summary>
    public string readyWord = "READY";
    /// <summary>The word of the second half, when the enemies may act.</summary>
    public string fightWord = "FIGHT!";

    private float endsAt;
    private Engine.UI.UiText? words;
    private bool over;

    /// <summary>True once the beat is over and the fight is on.</summary>
    public bool IsOver => over;

    protected override void OnFirstFrame()
    {
        endsAt = Time.GameTime + duration;
        var ui = World.FindFirst<UIManager>();
        ui?.ShowMenu(ScreenName, false);
        words = ui?.Screen(ScreenName)?.GetComponentInChildren<Engine.UI.UiText>();
        if (words != null) words.Text = readyWord;
        HoldEnemies(false);
    }

    protected override void OnFrame()
    {
        if (over) return;
        if (Time.GameTime < endsAt)
        {
            if (words != null && endsAt - Time.GameTime < duration * 0.35f) words.Text = fightWord;
            HoldEnemies(false);
            return;
        }
        over = true;
        HoldEnemies(true);
        World.FindFirst<UIManager>()?.CloseMenu(ScreenName);
    }

    private static void HoldEnemies(bool free)
    {
        var enemies = EnemyManager.enemyList;
        for (var i = 0; i < enemies.Count; i++)
            if (!enemies[i].IsDestroyed && enemies[i].GetComponent<EnemyAI>() is { isDead: false } ai) ai.enableAI = free;
    }
}

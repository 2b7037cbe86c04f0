using System.Globalization;
using Fistfall.Engine;

namespace Fistfall.Game.Bot;

/// <summary>
/// How the bot gets through the screens: it closes a panel in its way, goes on after a cleared level, tries a
/// lost one again, and takes the menus into a fight, picking the level it was asked for or the highest one
/// open. It presses a button as a person would: the pointer over it, down and up, a moment after it appears.
/// </summary>
public sealed class ScreenBrain
{
    /// <summary>The buttons that keep the game going, most wanted first.</summary>
    public static readonly string[] GoOn = ["Close", "Resume", "Next", "Restart", "Fight", "Play"];

    /// <summary>What the log calls an advertisement's close button.</summary>
    public const string AdvertClose = "close the advertisement";

    /// <summary>The prefix of a level selection button's name, followed by its level number.</summary>
    public const string LevelButtonPrefix = "Level ";

    /// <summary>Frames the bot looks at a button before pressing it.</summary>
    public int Patience = 24;

    /// <summary>Frames the bot waits after a press before it presses a button still there again, as a person whose press did not take.</summary>
    public int PressAgainAfter = 90;

    private int pressAt = -1;
    private string? aimedAt;

    /// <summary>The level to pick in level selection; null picks the highest one open.</summary>
    public int? Level { get; set; }

    /// <summary>The name of the button pressed last.</summary>
    public string LastPressed { get; private set; } = "";

    /// <summary>Buttons pressed so far.</summary>
    public int Presses { get; private set; }

    /// <summary>Presses on; true while a button is being aimed at or clicked, when the fight keys must rest.</summary>
    public bool Decide(ScreenView v, BotPad pad, int frame)
    {
        if (pad.Clicking) return true;
        if (v.AdvertUp) return Advert(v, pad, frame);
        var wanted = Choose(v);
        if (wanted is not { } button) { aimedAt = null; return false; }
        if (aimedAt != button.Name)
        {
            aimedAt = button.Name;
            pressAt = Math.Max(pressAt, frame + Patience);
        }
        if (frame < pressAt) return true;
        pad.Click(button.Centre);
        LastPressed = button.Name;
        Presses++;
        pressAt = frame + PressAgainAfter;
        aimedAt = null;
        return true;
    }

    /// <summary>An advertisement holds every input until it is closed: wait for its close button, then click it.</summary>
    private bool Advert(ScreenView v, BotPad pad, int frame)
    {
        if (v.AdvertClose is not { } close) { aimedAt = null; return true; }
        if (aimedAt != AdvertClose)
        {
            aimedAt = AdvertClose;
            pressAt = Math.Max(pressAt, frame + Patience);
        }
        if (frame < pressAt) return true;
        pad.Click(close);
        LastPressed = AdvertClose;
        Presses++;
        pressAt = frame + PressAgainAfter;
        aimedAt = null;
        return true;
    }

    private SeenButton? Choose(ScreenView v)
    {
        foreach (var name in GoOn)
            if (v.Named(name) is { } b) return b;
        return LevelChoice(v);
    }

    private SeenButton? LevelChoice(ScreenView v)
    {
        SeenButton? best = null;
        var bestLevel = 0;
        foreach (var b in v.Buttons)
        {
            if (!b.Reachable || !TryLevel(b.Name, out var level)) continue;
            if (Level is { } wanted ? level == wanted : level > bestLevel) { best = b; bestLevel = level; }
        }
        if (best == null && Level != null && bestLevel == 0 && v.Named("Next page") is { } next && AnyLevelBelow(v, Level.Value)) return next;
        return best;
    }

    private static bool AnyLevelBelow(ScreenView v, int level)
    {
        foreach (var b in v.Buttons)
            if (TryLevel(b.Name, out var n) && n < level) return true;
        return false;
    }

    private static bool TryLevel(string name, out int level)
    {
        level = 0;
        return name.StartsWith(LevelButtonPrefix, StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(LevelButtonPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out level);
    }
}

using System.Globalization;
using Fistfall.Engine;
using Fistfall.Engine.Input;

namespace Fistfall.Game.Bot;

/// <summary>
/// How the bot gets through the screens: it closes a panel in its way, goes on after a cleared level, tries a
/// lost one again, and takes the menus into a fight, picking the level it was asked for or the highest one
/// open. It presses a button as a person would, a moment after it appears: with the pointer over it, down and up,
/// or, on a screen with a focus, by moving the focus to it with the arrows and pressing Enter.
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

    private readonly RandomSource dice;
    private int pressAt = -1;
    private string? aimedAt;
    private bool? byKeys;
    private int keySteps;

    public ScreenBrain(RandomSource dice) => this.dice = dice;

    /// <summary>How likely a screen is played with the keys (the focus moved by the arrows, Enter pressed) rather than the pointer.</summary>
    public float KeysChance = 0.5f;

    /// <summary>The level to pick in level selection; null picks the highest one open.</summary>
    public int? Level { get; set; }

    /// <summary>The name of the button pressed last.</summary>
    public string LastPressed { get; private set; } = "";

    /// <summary>The last press went by the focus and Enter rather than the pointer.</summary>
    public bool LastPressedByKeys { get; private set; }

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
            byKeys = null;
            keySteps = 0;
        }
        if (frame < pressAt) return true;
        // Decided once the screen has settled: a menu's focus shows a frame or two after the menu.
        byKeys ??= v.Focused != null && dice.Chance(KeysChance);
        if (byKeys == true && v.Focused != null && keySteps < 12)
        {
            if (v.Focused != button.Button)
            {
                // One step at a time, looking where the focus went before the next.
                pad.Tap(StepToward(v, button));
                keySteps++;
                pressAt = frame + ScreenView.LookEvery + 2;
                return true;
            }
            pad.Tap(Key.Return);
            LastPressedByKeys = true;
        }
        else
        {
            pad.Click(button.Centre);
            LastPressedByKeys = false;
        }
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
        LastPressedByKeys = false;
        Presses++;
        pressAt = frame + PressAgainAfter;
        aimedAt = null;
        return true;
    }

    private static Key StepToward(ScreenView v, SeenButton target)
    {
        if (v.FocusInRow)
        {
            var to = v.RowIndexOf(target.Button);
            return to >= 0 && to < v.FocusIndex ? Key.Left : Key.Right;
        }
        var from = v.Buttons.Find(b => b.Button == v.Focused).Centre;
        var d = target.Centre - from;
        return MathF.Abs(d.X) >= MathF.Abs(d.Y) ? d.X < 0f ? Key.Left : Key.Right : d.Y < 0f ? Key.Up : Key.Down;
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

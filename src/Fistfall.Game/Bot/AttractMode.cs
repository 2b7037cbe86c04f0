using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Game.Menus;
using Fistfall.Game.Menus.Navigation;
using Fistfall.Game.Units;

namespace Fistfall.Game.Bot;

/// <summary>
/// The title screen's demonstration, as an arcade cabinet shows itself: after <see cref="IdleSeconds"/> of
/// nobody touching anything on the main menu's own panel, the bot plays a level under a "DEMO" banner; any key, click or
/// pad button brings the main menu back at once, and that press does nothing else. A demonstration runs on
/// the store's demonstration mode (<see cref="KeyValueStore.BeginDemonstration"/>), so progress, cash, score and
/// settings are as they were before it, and the chosen fighter and level are put back too.
/// </summary>
public sealed class AttractMode : IInputSource
{
    /// <summary>The scene whose quiet starts a demonstration, and that an interrupted one returns to.</summary>
    public const string MenuScene = MenuScenes.MainMenu;

    private readonly World world;
    private readonly IInputSource person;
    private readonly int seed;
    private readonly Action<int> startLevel;
    private readonly RawInput last = new();
    private float quietSince;
    private bool swallowing;
    private IDisposable? demonstration;
    private bool restorePending;
    private DemoBanner? banner;
    private float startedAt;
    private bool levelSeen;
    private int keptLevel;
    private GameObject? keptFighter;
    private Engine.Rendering.Texture? keptPortrait;
    private GuiManagers? menu;

    /// <param name="world">The world whose store and scenes the demonstration borrows.</param>
    /// <param name="person">The devices a person plays with.</param>
    /// <param name="seed">The run's seed; each demonstration's bot rolls from it and the demonstration's number.</param>
    /// <param name="startLevel">Opens the demonstration's level, given the demonstration's number from 0.</param>
    public AttractMode(World world, IInputSource person, int seed, Action<int> startLevel)
    {
        this.world = world;
        this.person = person;
        this.seed = seed;
        this.startLevel = startLevel;
    }

    /// <summary>Seconds of quiet on the main menu before a demonstration starts.</summary>
    public float IdleSeconds { get; init; } = 30f;

    /// <summary>Seconds a demonstration plays at most before the main menu comes back by itself.</summary>
    public float LongestDemonstration { get; init; } = 120f;

    /// <summary>A demonstration is under way.</summary>
    public bool Demonstrating => Bot != null;

    /// <summary>The bot of the demonstration under way, or null.</summary>
    public PlayerBot? Bot { get; private set; }

    /// <summary>Demonstrations started so far.</summary>
    public int Started { get; private set; }

    /// <summary>Reads the person's devices, or the bot's hands during a demonstration.</summary>
    public void Read(RawInput frame)
    {
        person.Read(frame);
        var now = world.Time.RealTime;
        var pressed = Pressed(frame, last);
        var busy = pressed || Held(frame) || PointerMoved(frame, last);
        frame.CopyTo(last);
        last.TypedCount = 0;

        if (restorePending && world.Scenes.CurrentName == MenuScene) RestoreWhatWasKept();

        if (Demonstrating)
        {
            if (pressed)
            {
                Stop("interrupted");
                swallowing = true;
                quietSince = now;
                Clear(frame);
                return;
            }
            var scene = world.Scenes.CurrentName;
            levelSeen |= scene != MenuScene;
            // The level over (the game has gone back to the menus) or played long enough: the title screen again.
            if (levelSeen && scene == MenuScene || now - startedAt > LongestDemonstration)
            {
                Stop("over");
                quietSince = now;
                Clear(frame);
                return;
            }
            Bot!.Read(frame);
            return;
        }

        if (swallowing)
        {
            // The press that ended the demonstration is not also a press on the menu.
            if (Held(frame)) { Clear(frame); return; }
            swallowing = false;
        }

        if (busy || !OnMainPanel() || restorePending) quietSince = now;
        else if (now - quietSince >= IdleSeconds) Start(frame);
    }

    /// <summary>
    /// Quiet counts on the title screen itself only: a player reading the level grid, the board or the exit
    /// question is not gone, and a demonstration would throw them out of it. Nothing may lie over the main
    /// panel either (a screen opened over it takes the keys).
    /// </summary>
    private bool OnMainPanel()
    {
        if (world.Scenes.CurrentName != MenuScene) return false;
        if (menu is not { IsDestroyed: false, IsAttached: true }) menu = world.FindFirst<GuiManagers>();
        if (menu?.Panel(GuiManagers.MainPanel) is not { ActiveInHierarchy: true } main) return false;
        return ScreenFocus.TopIn(world) is not { } top || top.GameObject == main;
    }

    private void Start(RawInput frame)
    {
        keptLevel = GuiManagers.lvlNumber;
        keptFighter = GlobalPlayerData.Player1Prefab;
        keptPortrait = GlobalPlayerData.PlayerHUDPortrait;
        demonstration = world.Store.BeginDemonstration();
        Bot = new PlayerBot(world, unchecked(seed + Started));
        startedAt = world.Time.RealTime;
        levelSeen = false;
        world.Log.Write($"Demonstration {Started + 1} starts after {IdleSeconds:0} s without input on the main menu");
        startLevel(Started++);
        banner = DemoBanner.Show(world);
        Clear(frame);
    }

    private void Stop(string why)
    {
        Bot = null;
        banner?.Hide();
        banner = null;
        world.Log.Write($"Demonstration {why}; back to the main menu");
        world.Scenes.Load(MenuScene);
        // The level's objects leave with the load; whatever they write as they go is still the demonstration's.
        restorePending = true;
    }

    private void RestoreWhatWasKept()
    {
        restorePending = false;
        demonstration?.Dispose();
        demonstration = null;
        GuiManagers.lvlNumber = keptLevel;
        GlobalPlayerData.Player1Prefab = keptFighter;
        GlobalPlayerData.PlayerHUDPortrait = keptPortrait;
    }

    /// <summary>A key, pad button or pointer went down this frame.</summary>
    private static bool Pressed(RawInput now, RawInput before)
    {
        for (var i = 1; i < now.Keys.Length; i++)
            if (now.KeyWentDown(i, before)) return true;
        for (var i = 0; i < now.GamepadButtons.Length; i++)
            if (now.GamepadButtons[i] && !before.GamepadButtons[i]) return true;
        for (var i = 0; i < now.Pointers.Length; i++)
            if (now.Pointers[i].Held && !before.Pointers[i].Held) return true;
        return false;
    }

    private static bool Held(RawInput frame)
    {
        foreach (var k in frame.Keys) if (k) return true;
        foreach (var b in frame.GamepadButtons) if (b) return true;
        foreach (var p in frame.Pointers) if (p.Held) return true;
        return frame.LeftStick.LengthSquared() > 0.25f || frame.DPad != default;
    }

    private static bool PointerMoved(RawInput now, RawInput before) =>
        now.Pointers[0].Present && before.Pointers[0].Present && now.Pointers[0].Position != before.Pointers[0].Position;

    /// <summary>Nothing pressed or held; the mouse stays where the person left it, so the menu sees no move of it either.</summary>
    private static void Clear(RawInput frame)
    {
        var mouse = frame.Pointers[0];
        NullInputSource.Instance.Read(frame);
        frame.TypedCount = 0;
        frame.Pointers[0] = mouse with { Held = false };
    }
}

using System.Numerics;
using Fistfall.Content.Level;
using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Game.Enemies;
using Fistfall.Game.Level.Conditions;
using Fistfall.Game.Level.Screens;
using Fistfall.Game.Menus;
using Fistfall.Game.Units;

namespace Fistfall.Content.Tests.Level;

/// <summary>
/// A headless world with the game's resources and the level scene registered, keys the test holds between
/// frames, and the process-wide registries cleared before and after.
/// </summary>
public sealed class LevelWorld : IDisposable, IInputSource
{
    private readonly Headless t = new();
    private readonly RawInput held = new();

    public LevelWorld()
    {
        Fistfall.Game.GameStatics.Reset();
        GameResources.Register(World.Resources);
        LevelScene.Register(World.Scenes);
        World.Input.Source = this;
    }

    public World World => t.World;
    public KeyValueStore Store => World.Store;
    public UIManager? Ui => World.FindFirst<UIManager>();
    public gameconditions? Conditions => World.FindFirst<gameconditions>();
    public EnemyWaveSystem? Waves => World.FindFirst<EnemyWaveSystem>();
    public GameObject? Player => World.FindWithTag(Tags.Player);

    public void Frames(int n) => t.Frames(n);
    public void Seconds(float s) => t.Seconds(s);

    /// <summary>Opens level <paramref name="level"/> as the level selection would.</summary>
    public void OpenLevel(int level)
    {
        GuiManagers.lvlNumber = level;
        World.Scenes.LoadNow(LevelScene.Name);
    }

    /// <summary>Holds <paramref name="key"/> for one frame, then lets it go for one.</summary>
    public void Tap(Key key)
    {
        held.Keys[(int)key] = true;
        Frames(1);
        held.Keys[(int)key] = false;
        Frames(1);
    }

    /// <summary>Holds <paramref name="key"/> down until <see cref="Release"/>.</summary>
    public void Hold(Key key) => held.Keys[(int)key] = true;

    public void Release(Key key) => held.Keys[(int)key] = false;

    /// <summary>Holds pad button <paramref name="button"/> for one frame, then lets it go for one.</summary>
    public void TapPad(int button)
    {
        held.GamepadButtons[button] = true;
        Frames(1);
        held.GamepadButtons[button] = false;
        Frames(1);
    }

    public void Read(RawInput frame) => held.CopyTo(frame);

    /// <summary>Kills an enemy as a last blow would.</summary>
    public static void Kill(GameObject enemy)
    {
        var hp = enemy.GetComponent<HealthSystem>()!;
        hp.invulnerable = false;
        hp.SubstractHealth(hp.MaxHp);
    }

    /// <summary>Kills every enemy of every wave, the last blow of the level.</summary>
    public void KillEveryEnemy()
    {
        foreach (var wave in Waves!.EnemyWaves)
            foreach (var e in wave.EnemyList.ToArray()) Kill(e);
    }

    /// <summary>Takes all the fighter's health at once.</summary>
    public void KillFighter() => Player!.GetComponent<HealthSystem>()!.SubstractHealth(10_000);

    public bool Shown(string screen) => Ui?.Screen(screen) is { ActiveSelf: true };

    public string LogText() => string.Join("\n", World.Log.Lines);

    public void Dispose()
    {
        t.Dispose();
        Fistfall.Game.GameStatics.Reset();
    }

    /// <summary>Puts the player at <paramref name="x"/> on the floor, as if it had walked there.</summary>
    public void PutPlayerAt(float x)
    {
        var body = Player!.GetComponent<Fistfall.Engine.Physics.Rigidbody>()!;
        body.Position = new Vector3(x, 0.05f, 0f);
    }
}

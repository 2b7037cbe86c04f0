using Fistfall.Content.Level;
using Fistfall.Content.Menus;
using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Engine.UI;
using Fistfall.Game.Ads;
using Fistfall.Game.Ads.Simulated;
using Fistfall.Game.Enemies;
using Fistfall.Game.Menus;
using Fistfall.Game.Options;
using Fistfall.Game.Units;
using Fistfall.Testing;

namespace Fistfall.Content.Tests.Menus;

/// <summary>The game's scenes in a headless world with input a test holds by hand, as the program registers them.</summary>
public sealed class MenuWorld : IDisposable
{
    public MenuWorld()
    {
        Host = new HeadlessWorld();
        GameResources.Register(World.Resources);
        MenuSceneList.Register(World.Scenes);
        LevelScene.Register(World.Scenes);
        OptionsInForce.Bind(World);
        Input = TestInput.On(World);
        Fistfall.Game.GameStatics.Reset();
    }

    public HeadlessWorld Host { get; }
    public World World => Host.World;
    public KeyValueStore Store => World.Store;
    public TestInput Input { get; }

    public void Frames(int n) => Host.Frames(n);

    /// <summary>Loads a scene as a scene load in the game does, and runs its first frames.</summary>
    public void Open(string scene)
    {
        World.Scenes.LoadNow(scene);
        Frames(2);
    }

    /// <summary>A key pressed for one frame and let go the next.</summary>
    public void Press(Key key)
    {
        Input.Hold(key);
        Frames(1);
        Input.Release(key);
        Frames(1);
    }

    /// <summary>
    /// Binds the simulated advertising services and launches from the boot scene, as the program does: the facade,
    /// then the splash with the banners' one-time set-up. The set-up's once-only switch is reset on the way in.
    /// </summary>
    public SimulatedAdScreen BootWithSimulatedAds(SimulatedAdOptions options)
    {
        adInitialize.initializeOnce = true;
        SimulatedAds.Bind(World, options);
        World.Resources.Load<Fistfall.Engine.Ads.AdServices>(Fistfall.Engine.Ads.AdServices.ResourceName);
        var screen = SimulatedAds.ScreenIn(World)!;
        Store.SetInt(Fistfall.Game.Progression.ProgressKeys.Character, 1);
        World.Scenes.Load(MenuScenes.BootIndex);
        Frames(30);
        return screen;
    }

    public T Find<T>() where T : class => World.FindFirst<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} in '{World.Scenes.CurrentName}'.");

    public GameObject Named(string name) => World.Find(name) ?? throw new InvalidOperationException($"No '{name}' in '{World.Scenes.CurrentName}'.");

    public UiButton Button(string name) => Named(name).GetComponent<UiButton>()!;

    public bool Logged(string text) => Host.Log.Lines.Any(l => l.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        adInitialize.initializeOnce = true;
        Host.Dispose();
        Fistfall.Game.GameStatics.Reset();
    }
}

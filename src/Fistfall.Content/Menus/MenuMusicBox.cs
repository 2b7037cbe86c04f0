using Fistfall.Content.Sound;
using Fistfall.Content.Templates;
using Fistfall.Engine;
using Fistfall.Engine.Audio;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Menus;

namespace Fistfall.Content.Menus;

/// <summary>
/// The menus' music: one loop that keeps playing from the main menu to the fighters and back, and stops
/// when a scene that is not a menu opens (a level has music of its own).
/// </summary>
public sealed class MenuMusicBox : Component
{
    private static MenuMusicBox? playing;

    protected override void OnCreated()
    {
        if (playing is { IsDestroyed: false } && playing.IsAttached && playing.GameObject.World == World)
        {
            World.Destroy(GameObject);
            return;
        }
        playing = this;
        World.KeepAcrossLoads(GameObject);
        World.Scenes.Loaded += OnSceneLoaded;
        var clips = BankClips.Shared.Variants(SoundNames.MenuMusic);
        if (clips.Length == 0) return;
        var source = GameObject.AddComponent(new AudioSource { Clip = clips[0], Loop = true, Volume = 0.45f, Output = World.Audio.Music });
        source.Play();
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.Name is MenuScenes.MainMenu or MenuScenes.MainMenuAlias or MenuScenes.CharacterSelection) return;
        World.Destroy(GameObject);
    }

    protected override void OnDestroyed()
    {
        if (playing != this) return;
        playing = null;
        World.Scenes.Loaded -= OnSceneLoaded;
    }

    /// <summary>
    /// Adds the music and the interface sounds to a menu scene; copies already playing from the last menu scene
    /// keep going instead. Both come from the sound bank the splash has made, so the boot frame never waits for it.
    /// </summary>
    public static void AddTo(Scene scene)
    {
        scene.Create("Menu music").AddComponent(new MenuMusicBox());
        if (Bgsoundscript.Instance == null) scene.Add(MenuSoundsTemplate.Build());
    }
}

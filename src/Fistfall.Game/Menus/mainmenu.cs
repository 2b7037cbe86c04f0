using Fistfall.Engine;
using Fistfall.Game.Progression;

namespace Fistfall.Game.Menus;

/// <summary>
/// A simpler main-menu panel: play, rate, the maker's other games, a sound switch that only remembers its icon
/// ("soundcheck") and a quit confirmation. Its sound-on button changes no volume, as the panel always did.
/// </summary>
public sealed class mainmenu : Component
{
    /// <summary>The sound-on icon.</summary>
    public GameObject? soundonGO;
    /// <summary>The sound-off icon.</summary>
    public GameObject? soundoffGO;
    /// <summary>The quit confirmation.</summary>
    public GameObject? quitpanel;

    /// <summary>The game's own store page; a deployment setting.</summary>
    public string storePage = "";

    /// <summary>The store page that lists the maker's games; a deployment setting.</summary>
    public string makerPage = "";

    protected override void OnFirstFrame()
    {
        ShowSoundIcon(World.Store.GetInt(ProgressKeys.SoundCheck) == 1);
    }

    /// <summary>On to the character selection.</summary>
    public void play() => World.Scenes.LoadAsync(MenuScenes.CharacterSelection);

    /// <summary>Opens the game's store page.</summary>
    public void rateus() => ExternalLink.Open(World, storePage, "store page");

    /// <summary>Opens the page of the maker's games.</summary>
    public void more() => ExternalLink.Open(World, makerPage, "more games");

    /// <summary>The sound-on icon pressed: the sound-off icon shows, and is remembered.</summary>
    public void soundon() => RememberSoundIcon(on: false);

    /// <summary>The sound-off icon pressed: the sound-on icon shows, is remembered, and the volume is full.</summary>
    public void soundoff()
    {
        RememberSoundIcon(on: true);
        World.Audio.Volume = 1f;
    }

    private void RememberSoundIcon(bool on)
    {
        ShowSoundIcon(on);
        World.Store.SetInt(ProgressKeys.SoundCheck, on ? 1 : 0);
    }

    private void ShowSoundIcon(bool on)
    {
        soundoffGO?.SetActive(!on);
        soundonGO?.SetActive(on);
    }

    /// <summary>Asks whether to quit.</summary>
    public void quit() => quitpanel?.SetActive(true);

    /// <summary>Quits the game.</summary>
    public void yes() => World.RequestQuit();

    /// <summary>Closes the quit confirmation.</summary>
    public void no() => quitpanel?.SetActive(false);
}

using Fistfall.Engine;
using Fistfall.Game.Progression;

namespace Fistfall.Game.Menus;

/// <summary>
/// A simpler main-menu panel: play, rate, the maker's other games, a sound switch that only remembers its icon
/// ("soundcheck") and a quit confirmation. Its sound-on button changes no volume, as the panel always did.
/// </summary>
public sealed class mainmenu : Component
{
    public GameObject? soundonGO;
    public GameObject? soundoffGO;
    public GameObject? quitpanel;

    /// <summary>The game's own store page; a deployment setting.</summary>
    public string storePage = "";

    /// <summary>The store page that lists the maker's games; a deployment setting.</summary>
    public string makerPage = "";

    protected override void OnFirstFrame()
    {
        var on = World.Store.GetInt(ProgressKeys.SoundCheck) == 1;
        soundoffGO?.SetActive(!on);
        soundonGO?.SetActive(on);
    }

    public void play() => World.Scenes.LoadAsync(MenuScenes.CharacterSelection);

    public void rateus() => ExternalLink.Open(World, storePage, "store page");

    public void more() => ExternalLink.Open(World, makerPage, "more games");

    public void soundon()
    {
        soundonGO?.SetActive(false);
        soundoffGO?.SetActive(true);
        World.Store.SetInt(ProgressKeys.SoundCheck, 0);
    }

    public void soundoff()
    {
        soundonGO?.SetActive(true);
        soundoffGO?.SetActive(false);
        World.Store.SetInt(ProgressKeys.SoundCheck, 1);
        World.Audio.Volume = 1f;
    }

    public void quit() => quitpanel?.SetActive(true);

    public void yes() => World.RequestQuit();

    public void no() => quitpanel?.SetActive(false);
}

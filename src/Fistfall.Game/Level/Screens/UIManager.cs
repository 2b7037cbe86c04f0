using Fistfall.Engine;
using Fistfall.Game.Level.Bootstrap;
using Fistfall.Game.Units;

namespace Fistfall.Game.Level.Screens;

/// <summary>
/// The level's screen layer: named screens switched on and off, and one fader every screen change fades through.
/// It survives scene loads, so a reloaded level finds it with the picture still dark and brings it up again.
/// </summary>
public sealed class UIManager : Component, IScreenSwitcher, IDeathScreens
{
    /// <summary>The layer's fader; every <see cref="ShowMenu(string, bool)"/> fades in through it.</summary>
    public UIFader? UI_fader;

    /// <summary>The screens; several may carry the same name.</summary>
    public UI_Screen[] UIMenus = [];

    protected override void OnCreated()
    {
        DisableAllScreens();
        World.KeepAcrossLoads(GameObject);
        World.Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDestroyed() => World.Scenes.Loaded -= OnSceneLoaded;

    // The layer belongs to levels: a scene without a level start (the menus) gets a clear picture and no
    // level screens left standing over it.
    private void OnSceneLoaded(Scene scene)
    {
        if (World.FindFirst<LevelInit>() != null) return;
        DisableAllScreens();
        if (UI_fader?.img is { } veil)
        {
            UI_fader.StopAllRoutines();
            veil.Enabled = false;
        }
    }

    /// <summary>Opens the screen named <paramref name="name"/> (the last of that name), after switching every screen off when asked; always fades in.</summary>
    public void ShowMenu(string name, bool disableAllScreens)
    {
        if (disableAllScreens) DisableAllScreens();
        if (Screen(name) is { } go) go.SetActive(true);
        else World.Log.Write("no menu found with name: " + name);

        if (UI_fader == null) return;
        UI_fader.GameObject.SetActive(true);
        UI_fader.Fade(UIFader.FADE.FadeIn, 1f, 0.3f);
    }

    /// <summary>Switches every screen off, then opens <paramref name="name"/>.</summary>
    public void ShowMenu(string name) => ShowMenu(name, true);

    /// <summary>Switches off every screen named <paramref name="name"/>.</summary>
    public void CloseMenu(string name)
    {
        foreach (var screen in UIMenus)
            if (screen.UI_Name == name) screen.UI_Gameobject?.SetActive(false);
    }

    /// <summary>Switches every screen off; a screen without its object is logged.</summary>
    public void DisableAllScreens()
    {
        foreach (var screen in UIMenus)
        {
            if (screen.UI_Gameobject == null) World.Log.Write("Null ref found in UI with name: " + screen.UI_Name);
            else screen.UI_Gameobject.SetActive(false);
        }
    }

    /// <summary>The object of the last screen named <paramref name="name"/>, or null.</summary>
    public GameObject? Screen(string name)
    {
        GameObject? pick = null;
        foreach (var screen in UIMenus)
            if (screen.UI_Name == name) pick = screen.UI_Gameobject;
        return pick;
    }

    void IDeathScreens.FadeOut(float duration, float delay) => FadeOut(duration, delay);

    /// <summary>Darkens the picture through the fader over <paramref name="duration"/> seconds after <paramref name="delay"/>; nothing without a fader.</summary>
    public void FadeOut(float duration, float delay)
    {
        if (UI_fader == null) return;
        UI_fader.GameObject.SetActive(true);
        UI_fader.Fade(UIFader.FADE.FadeOut, duration, delay);
    }
}

using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Game.Ads;
using Fistfall.Game.Progression;

namespace Fistfall.Game.Menus;

/// <summary>
/// The main menu's controller: switches its four panels (main menu, level selection, exit confirmation,
/// loading), runs the sound switch, opens the store page, asks for the banners that suit each panel and,
/// in its level-selection half, opens the level buttons of the fighter in play and loads the chosen level.
/// Its static <see cref="lvlNumber"/> is the level last chosen, read by the level's layout choice, its
/// completion and the skip reward.
/// </summary>
public partial class GuiManagers : Component
{
    /// <summary>Index of the main panel among the menu's panels.</summary>
    public const int MainPanel = 0;
    /// <summary>Index of the level selection.</summary>
    public const int LevelPanel = 1;
    /// <summary>Index of the exit confirmation.</summary>
    public const int ExitPanel = 2;
    /// <summary>Index of the loading panel.</summary>
    public const int LoadingPanel = 3;

    /// <summary>The level number last chosen in level selection, counting from 1; 0 until one is chosen. Lives for the whole run, never saved.</summary>
    public static int lvlNumber;

    /// <summary>[0] main menu, [1] level selection, [2] exit confirmation, [3] loading.</summary>
    public GameObject?[] Guipanels = new GameObject?[4];

    /// <summary>Icon shown while sound runs.</summary>
    public GameObject? Sound_On;

    /// <summary>Icon shown while sound is paused.</summary>
    public GameObject? Sound_Off;

    /// <summary>The game's own store page, opened by "Rate"; a deployment setting.</summary>
    public string storePage = "";

    private KeyValueStore Store => World.Store;

    protected override void OnFirstFrame()
    {
        Time.TimeScale = 1f; // a level may have left the game paused
        var openLevels = Store.GetInt(ProgressKeys.CharSelected) == ProgressKeys.CharSelectedOpenLevels;
        if (openLevels) Store.SetInt(ProgressKeys.CharSelected, 0);
        // The signal with no fighter in play (a file edited by hand, a run cut short) would open a grid with every
        // level locked and nothing to press: the main menu leads to the fighters instead.
        if (openLevels && ProgressKeys.LevelProgress(Store.GetInt(ProgressKeys.Character)) != null)
        {
            ShowOnly(LevelPanel);
            BannerLayouts.LevelSelection(AdsManager.Instance);
        }
        else
        {
            BannerLayouts.MainMenu(AdsManager.Instance);
        }
        Store.SetInt(ProgressKeys.ChechStatus, 0);
        OpenLevelButtons();
    }

    protected override void OnFrame()
    {
        // The switch is read every frame, so a value another scene wrote takes effect at once. Only a change
        // reaches the audio device and the icons: pausing and resuming it every frame made it stutter.
        if (SoundSwitch.Running(Store) is { } running && (World.Audio.Paused == running || Sound_On?.ActiveSelf == !running))
            ShowSoundIcons(running);

        if (!World.Input.GetKeyDown(Key.Escape)) return;
        if (IsShown(MainPanel))
        {
            Panel(MainPanel)?.SetActive(false);
            Panel(ExitPanel)?.SetActive(true);
            BannerLayouts.BottomLeftForMedium(AdsManager.Instance);
        }
        else if (IsShown(ExitPanel))
        {
            Panel(MainPanel)?.SetActive(true);
            Panel(ExitPanel)?.SetActive(false);
            BannerLayouts.MediumForBottomLeft(AdsManager.Instance);
        }
    }

    /// <summary>The handler of the "Play", "Exit", "Back", "Yes" and "No" buttons; every press clicks.</summary>
    public void GuiButtons(string btn)
    {
        switch (btn)
        {
            case "Play":
                World.Scenes.LoadAsync(MenuScenes.CharacterSelection);
                // This moment's own order: the bottom-left banner first, then the medium rectangle away.
                AdsManager.Instance?.showBannerBottomLeft();
                AdsManager.Instance?.hideBannerMedium();
                break;
            case "Exit":
                ShowOnly(ExitPanel);
                break;
            case "Back":
                ShowOnly(MainPanel);
                BannerLayouts.MediumForBottomLeft(AdsManager.Instance);
                break;
            case "Yes":
                World.RequestQuit();
                break;
            case "No":
                ShowOnly(MainPanel);
                break;
        }
        MenuClick.Play();
    }

    /// <summary>The handler of "Rate" (the store page) and of "Gif1" and "Gif2", which open nothing.</summary>
    public void Openlinks(string btn)
    {
        if (btn == "Rate") ExternalLink.Open(World, storePage, "store page");
        MenuClick.Play();
    }

    /// <summary>The speaker button while sound runs: pauses all sound. The name is the game's and says the opposite.</summary>
    public void SoundOn()
    {
        ShowSoundIcons(running: false);
        Store.SetInt(ProgressKeys.Sound, ProgressKeys.SoundPaused);
        MenuClick.Play();
    }

    /// <summary>The speaker button while sound is paused: lets it run again.</summary>
    public void SoundOff()
    {
        ShowSoundIcons(running: true);
        Store.SetInt(ProgressKeys.Sound, ProgressKeys.SoundRunning);
        MenuClick.Play();
    }

    /// <summary>Back from level selection to the fighters.</summary>
    public void backfromLevel()
    {
        MenuClick.Play();
        World.Scenes.LoadAsync(MenuScenes.CharacterSelection);
    }

    /// <summary>Whether panel <paramref name="index"/> is the one showing.</summary>
    public bool IsShown(int index) => Panel(index) is { ActiveSelf: true };

    private void ShowSoundIcons(bool running)
    {
        Sound_On?.SetActive(running);
        Sound_Off?.SetActive(!running);
        World.Audio.Paused = !running;
    }

    private void ShowOnly(int index)
    {
        for (var i = 0; i < Guipanels.Length; i++) Guipanels[i]?.SetActive(i == index);
    }

    /// <summary>Panel <paramref name="index"/> (see <see cref="MainPanel"/> and the others), or null when the scene has none there.</summary>
    public GameObject? Panel(int index) => index >= 0 && index < Guipanels.Length ? Guipanels[index] : null;
}

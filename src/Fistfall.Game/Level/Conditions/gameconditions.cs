using System.Collections;
using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Game.Ads;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Level.Screens;
using Fistfall.Game.Menus;
using Fistfall.Game.Menus.Navigation;
using Fistfall.Game.Menus.Settings;
using Fistfall.Game.Options;
using Fistfall.Game.Progression;

namespace Fistfall.Game.Level.Conditions;

/// <summary>
/// The level's pause, fail and complete panels: it reacts to the outcome reported under "gamecondition",
/// freezes and unfreezes the game, asks for the advertisements of each moment and carries the panels' buttons.
/// Every way out of the level fades to black before the next scene is asked for, and an exit to a scene the
/// game does not have stays where it is, so no press ends on a dark or frozen screen with no way on.
/// </summary>
// The level's button bindings name this component as the game has always spelled it.
#pragma warning disable CS8981
public sealed class gameconditions : Component
#pragma warning restore CS8981
{
    /// <summary>Where "Next", "Menu" and "Back" lead.</summary>
    public const string MainMenuScene = MenuScenes.MainMenu;
    /// <summary>The scene in which the panel shows "Back" in place of the pause button.</summary>
    public const string CharacterSelectionScene = MenuScenes.CharacterSelection;

    /// <summary>Seconds the picture takes to go dark before a scene change.</summary>
    public const float LeaveFade = 0.35f;

    /// <summary>The level-complete panel.</summary>
    public GameObject? levelcompleted;
    /// <summary>The level-failed panel.</summary>
    public GameObject? levelfailed;
    /// <summary>The pause panel.</summary>
    public GameObject? paused;
    /// <summary>The settings, opened from the pause panel.</summary>
    public SettingsScreen? settingsScreen;
    /// <summary>The on-screen controls, hidden while paused.</summary>
    public GameObject? touchscreenoff;
    /// <summary>The pause button, shown except in the character selection.</summary>
    public GameObject? pausedbtnz;
    /// <summary>The back button, shown only in the character selection.</summary>
    public GameObject? backed;

    /// <summary>Keys that pause and resume, beside the pause button and the pad's start button.</summary>
    public Key PauseKey = Key.P;
    /// <summary>The second pause key.</summary>
    public Key PauseKeyAlt = Key.Escape;
    /// <summary>The pad button that pauses and resumes.</summary>
    public int PauseButton = GamepadButtons.Start;

    // The on-screen controls come back after a pause only where they were up: a keyboard game never shows them.
    private bool touchWasShown;
    private LevelExit? exit;
    private LevelOutcome? outcome;

    /// <summary>True while the pause panel is up.</summary>
    public bool IsPaused => paused is { ActiveSelf: true };

    /// <summary>True while the fail or the completion panel is up: the level is over and only its panel has the keys.</summary>
    public bool ShowsResult => levelfailed is { ActiveSelf: true } || levelcompleted is { ActiveSelf: true };

    // Every button that leaves goes through the level's one exit, so two presses never leave twice.
    private LevelExit Exit => exit is { IsDestroyed: false } ? exit : exit = LevelExit.In(World);
    private LevelOutcome Outcome => outcome is { IsDestroyed: false } ? outcome : outcome = LevelOutcome.In(World);

    /// <summary>
    /// True once there is nothing left to pause: a result panel is up, or the level is won and its completion is on
    /// the way (a way out taken from a pause then would leave before the reward is paid).
    /// </summary>
    public bool LevelOver => ShowsResult || Outcome.Result == LevelResult.Won;

    protected override void OnFirstFrame() => BindPanels();

    protected override void OnEnabled() => OptionsStore.Of(World).Follow(TakeBindings);

    protected override void OnDisabled() => OptionsStore.Of(World).Unfollow(TakeBindings);

    // The pause key and button are player 1's, as the player bound them; Escape always pauses as well.
    private void TakeBindings(GameOptions options)
    {
        PauseKey = options.Controls.Keyboard(1)[ControlAction.Pause];
        PauseButton = options.Controls.Pad[ControlAction.Pause];
    }

    // A screen opened over the pause panel (the settings) has the keys: the pause key there is not a resume.
    private bool PanelHasTheKeys => !IsPaused || ScreenFocus.TopIn(World) is not { } top || top.GameObject == paused;

    // The panels live in the screen layer, made from its resource when the level starts; the scene names them by screen.
    private void BindPanels()
    {
        if (World.FindFirst<UIManager>() is not { } ui) return;
        levelcompleted ??= ui.Screen(ScreenNames.LevelComplete);
        levelfailed ??= ui.Screen(ScreenNames.GameOver);
        paused ??= ui.Screen(ScreenNames.Pause);
        touchscreenoff ??= ui.Screen(ScreenNames.TouchScreenControls);
        pausedbtnz ??= ui.Screen(ScreenNames.PauseButton);
        settingsScreen ??= ui.GetComponentInChildren<SettingsScreen>(includeInactive: true);
    }

    protected override void OnFrame()
    {
        var store = World.Store;
        if (store.GetInt(ProgressKeys.GameCondition) == ProgressKeys.ConditionDefeated)
        {
            store.SetInt(ProgressKeys.GameCondition, ProgressKeys.ConditionTaken);
            MusicCues.LevelFailed();
            StartRoutine(levelfailedz());
        }
        if (store.GetInt(ProgressKeys.GameCondition) == ProgressKeys.ConditionCompleted)
            store.SetInt(ProgressKeys.GameCondition, ProgressKeys.ConditionTaken);

        var inSelection = World.Scenes.CurrentName == CharacterSelectionScene;
        // Over a result panel a pause would stack a second panel on the first: the button goes once the level is over.
        pausedbtnz?.SetActive(!inSelection && !LevelOver);
        backed?.SetActive(inSelection);

        var input = World.Input;
        if (!inSelection && PanelHasTheKeys && (input.GetKeyDown(PauseKey) || input.GetKeyDown(PauseKeyAlt) || input.GetGamepadButtonDown(PauseButton)))
        {
            if (IsPaused) resume();
            else pausedbtn();
        }
    }

    // Slow motion hands the time scale back when it ends, even over the pause panel; a paused game stays frozen.
    protected override void OnAfterFrame()
    {
        if (IsPaused) Time.TimeScale = 0f;
    }

    /// <summary>The pause panel's SETTINGS: the settings over it, the game still frozen; leaving them shows the panel again.</summary>
    public void settingsbtn()
    {
        if (!IsPaused) return;
        if (settingsScreen == null) { World.Log.Write("no settings screen in the level's screen layer"); return; }
        settingsScreen.Open(null);
    }

    /// <summary>
    /// Pauses: the panel up, the controls down, the game frozen, the pause adverts after a moment. Nothing once the
    /// level is over (<see cref="LevelOver"/>) or the player has already chosen a way out.
    /// </summary>
    public void pausedbtn()
    {
        if (LevelOver || Exit.IsFinal) return;
        if (!IsPaused) touchWasShown = touchscreenoff is { ActiveSelf: true };
        paused?.SetActive(true);
        touchscreenoff?.SetActive(false);
        StartRoutine(nameof(pausedads));
        Bgsoundscript.Instance?.clicksoundplay();
        Time.TimeScale = 0f;
    }

    /// <summary>
    /// Resumes: the panel down, the controls back where they were, the in-play banner. The pause's advertising
    /// moment goes with the pause: an advert asked for after the fight is back would land on the fight.
    /// </summary>
    public void resume()
    {
        EndPauseMoment();
        Bgsoundscript.Instance?.clicksoundplay();
        Time.TimeScale = 1f;
        paused?.SetActive(false);
        touchscreenoff?.SetActive(touchWasShown);
        BannerLayouts.InPlay(AdsManager.Instance);
    }

    /// <summary>Plays the level again, through a fade.</summary>
    public void restart()
    {
        if (!Exit.Restart(LeaveFade, byPlayer: true)) return;
        EndPauseMoment();
        Time.TimeScale = 1f;
        Bgsoundscript.Instance?.clicksoundplay();
        levelcompleted?.SetActive(false);
        levelfailed?.SetActive(false);
        paused?.SetActive(false);
    }

    /// <summary>On to the main menu opened at the level selection, through a fade.</summary>
    public void next()
    {
        if (!Exit.GoTo(MainMenuScene, LeaveFade, byPlayer: true)) return;
        Time.TimeScale = 1f;
        World.Store.SetInt(ProgressKeys.CharSelected, ProgressKeys.CharSelectedOpenLevels);
        Bgsoundscript.Instance?.clicksoundplay();
        LeavePanels();
    }

    /// <summary>Back to the main menu, through a fade.</summary>
    public void menu()
    {
        if (!Exit.GoTo(MainMenuScene, LeaveFade, byPlayer: true)) return;
        Bgsoundscript.Instance?.clicksoundplay();
        Time.TimeScale = 1f;
        LeavePanels();
    }

    /// <summary>The character selection's back: the main menu, through a fade.</summary>
    public void backbtn()
    {
        if (!Exit.GoTo(MainMenuScene, LeaveFade, byPlayer: true)) return;
        Time.TimeScale = 1f;
        Bgsoundscript.Instance?.clicksoundplay();
    }

    /// <summary>
    /// Asks for the rewarded video that skips the level just failed; nothing once the level is leaving another way,
    /// whose new level the skip's return would otherwise leave again.
    /// </summary>
    public void skipbtn()
    {
        if (Exit.IsLeaving) return;
        World.Store.SetInt(ProgressKeys.FreeCash, ProgressKeys.SkipLevelPending);
        AdsManager.Instance?.ShowRewardBasedVideo();
    }

    private void EndPauseMoment() => StopRoutine(nameof(pausedads));

    private void LeavePanels()
    {
        EndPauseMoment();
        levelcompleted?.SetActive(false);
        levelfailed?.SetActive(false);
        touchscreenoff?.SetActive(touchWasShown);
        paused?.SetActive(false);
    }

    /// <summary>The adverts of a level's end, <see cref="LevelAdverts.AfterResultFrames"/> frames after it.</summary>
    public IEnumerator levelfailedz() => LevelAdverts.After(LevelAdverts.AfterResultFrames, AdvertBreak.LevelFailed);

    /// <summary>The adverts of a pause, <see cref="LevelAdverts.AfterPauseFrames"/> frames after it.</summary>
    public IEnumerator pausedads() => LevelAdverts.After(LevelAdverts.AfterPauseFrames, AdvertBreak.Pause);
}

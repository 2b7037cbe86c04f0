using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Menus.Navigation;
using Fistfall.Game.Progression;
using Fistfall.Game.Units;

namespace Fistfall.Game.Menus;

/// <summary>
/// The character selection's controller: browsing the fighters by direction, choosing and continuing to
/// level selection, the shop's buy buttons and the free-cash video.
/// </summary>
public sealed partial class CharSelection : Component
{
    /// <summary>Hidden until a fighter is selected.</summary>
    public GameObject? ContinueButton;

    /// <summary>Sound effect played on continue; none when empty.</summary>
    public string ContinueButtonSFXOnClick = "";

    /// <summary>The scene loaded on continue.</summary>
    public string loadLevelOnExit = MenuScenes.MainMenu;

    /// <summary>Element N − 1 is shop slot N's buy button (31 elements; slots the roster does not sell stay empty).</summary>
    public GameObject?[] buyBTN = new GameObject?[ProgressKeys.LastSlot];

    /// <summary>Shown when the cash does not cover a price.</summary>
    public GameObject? BuyPanel;

    /// <summary>Asks "buy this fighter?" before a purchase above <see cref="ConfirmAbove"/> cash; without it such a purchase goes through at once.</summary>
    public GameObject? ConfirmPanel;

    /// <summary>The confirmation's question and its line under it (the fighter, the price and the cash there is).</summary>
    public Engine.UI.UiText? ConfirmQuestion, ConfirmLine;

    /// <summary>Purchases above this price, in cash, are asked about first.</summary>
    public const int ConfirmAbove = 1000;

    /// <summary>A right / left step was taken and the direction has not yet come back to neutral.</summary>
    public bool rightButtonDown, leftButtonDown;

    /// <summary>The portraits below this object, in hierarchy order.</summary>
    public UICharSelectionPortrait[] portraits = [];

    /// <summary>
    /// The row of buttons under the grid (free cash, back). A push down hands the keys to it, a push up takes
    /// them back; while it has them, browsing and continuing wait.
    /// </summary>
    public ScreenFocus? barFocus;

    /// <summary>The scene's back button, pressed by Backspace or the pad's back button while the grid has the keys.</summary>
    public Engine.UI.UiButton? backButton;

    private bool verticalDown;

    // The frame a dialog of this screen closed: the key that closed it is not also a press on the grid.
    private int dialogClosedFrame = -1;

    /// <summary>Real seconds at the screen's start in which input is not taken (a pad's jump is read while held).</summary>
    public const float SettleSeconds = 0.25f;

    private float startedAt = float.NegativeInfinity;

    protected override void OnEnabled()
    {
        InputManager.onInputEvent += InputEvent;
        InputManager.onCombatInputEvent += CombatInputEvent;
        ContinueButton?.SetActive(false);
    }

    protected override void OnDisabled()
    {
        InputManager.onInputEvent -= InputEvent;
        InputManager.onCombatInputEvent -= CombatInputEvent;
    }

    protected override void OnFirstFrame()
    {
        startedAt = Time.RealTime;
        portraits = GetComponentsInChildren<UICharSelectionPortrait>(includeInactive: true).ToArray();
        FighterShop.ClearBoughtLocks(World.Store);
        // The input manager sets its own switches at its start, which may come after this one: the profile
        // it reads them from decides.
        var profile = World.Resources.Load<InputProfile>(InputProfile.ResourceName) ?? InputProfile.Desktop;
        if (World.FindFirst<InputManager>() != null && !profile.ForcesTouch && portraits.Length > 0) portraits[0].OnClick();
    }

    protected override void OnFrame()
    {
        // Enter, and the pad's confirm on a fighter for sale (on one already yours the pad's jump arrives as a
        // fight button below), press the screen's button: continue, or buy.
        var input = World.Input;
        if (TakesKeys && (input.GetKeyDown(Key.Return) || SelectedIsForSale && input.GetGamepadButtonDown(PadConfirm))) OnContinueButtonClick();
        else if (backButton != null && TakesKeys && (World.Input.GetKeyDown(Key.Backspace) || World.Input.GetGamepadButtonDown(1))) backButton.Click();
        // A slot is off sale once bought, or once its fighter was won by clearing the levels (its padlock is off).
        for (var n = 1; n <= ProgressKeys.LastSlot; n++)
            if (buyBTN.Length >= n && buyBTN[n - 1] is { ActiveSelf: true } onSale
                && (FighterShop.IsBought(World.Store, n) || FighterShop.IsUnlocked(World.Store, FighterShop.FighterOf(n))))
                onSale.SetActive(false);
    }

    /// <summary>The grid has the keys: no panel over it and the button row not engaged.</summary>
    private bool TakesKeys => !DialogOpen && barFocus is not { Engaged: true } && Time.FrameCount != dialogClosedFrame
        // The button that opened this screen may still be held: it must not also leave it.
        && Time.RealTime - startedAt >= SettleSeconds;

    private bool DialogOpen => BuyPanel is { ActiveSelf: true } || ConfirmPanel is { ActiveSelf: true };

    /// <summary>The pad's confirm button, the one the menus press with.</summary>
    private const int PadConfirm = 0;

    /// <summary>A push of the arrows, stick or d-pad: up and down move between the grid and the button row, left and right browse.</summary>
    public void InputEvent(Vector2 direction)
    {
        StepBetweenGridAndBar(direction.Y);
        if (!TakesKeys) return;
        var x = direction.X;
        if (x == 0f) leftButtonDown = rightButtonDown = false;
        else if (x < 0f && !leftButtonDown) OnLeftButtonDown();
        else if (x > 0f && !rightButtonDown) OnRightButtonDown();
    }

    /// <summary>
    /// Any fight button continues with a fighter that is yours, as Enter does. On a fighter for sale it does
    /// nothing: cash is spent only by Enter, a click or the pad's confirm, never by a jump or a kick.
    /// </summary>
    public void CombatInputEvent(INPUTACTION action)
    {
        if (!TakesKeys || SelectedIsForSale) return;
        // The pad's jump is passed on every frame it is held: one still held from a press that closed a dialog
        // or bought a fighter is not a new press.
        if (action == INPUTACTION.JUMP && World.Input.GetGamepadButton(PadConfirm) && !World.Input.GetGamepadButtonDown(PadConfirm)) return;
        OnContinueButtonClick();
    }

    private void StepBetweenGridAndBar(float y)
    {
        if (y == 0f) { verticalDown = false; return; }
        if (verticalDown || barFocus == null || DialogOpen) return;
        verticalDown = true;
        barFocus.Engaged = y < 0f;
    }

    /// <summary>Chooses the fighter before the chosen one; nothing at the first.</summary>
    public void OnLeftButtonDown()
    {
        leftButtonDown = true;
        StepSelection(-1);
    }

    /// <summary>Chooses the fighter after the chosen one; nothing at the last.</summary>
    public void OnRightButtonDown()
    {
        rightButtonDown = true;
        StepSelection(+1);
    }

    // The selection stops at the grid's first and last portrait; it does not wrap.
    private void StepSelection(int by)
    {
        var i = Array.FindIndex(portraits, static p => p.Selected);
        if (i < 0 || i + by < 0 || i + by >= portraits.Length) return;
        // A click on a portrait clears every other choice first.
        portraits[i + by].OnClick();
    }

    /// <summary>Takes <paramref name="template"/> as the fighter for the run and shows the continue button.</summary>
    public void SelectPlayer(GameObject? template)
    {
        GlobalPlayerData.Player1Prefab = template;
        ContinueButton?.SetActive(true);
    }

    /// <summary>
    /// Continues to level selection. On a fighter still for sale it presses that fighter's buy button
    /// instead, so keys and pad can never take an unbought fighter into a level.
    /// </summary>
    public void OnContinueButtonClick()
    {
        if (SelectedPortrait is { IsForSale: true } forSale)
        {
            forSale.BuyButton!.Click();
            return;
        }
        MenuClick.Play(); // every menu press clicks, by mouse, keys or pad alike
        if (!string.IsNullOrEmpty(ContinueButtonSFXOnClick)) GlobalAudioPlayer.PlaySFX(ContinueButtonSFXOnClick);
        if (World.FindFirst<IDeathScreens>() is not { } screens) return;
        screens.FadeOut(0.3f, 0f);
        if (!IsCallPending(nameof(loadLevel))) CallLater(nameof(loadLevel), 0.5f);
    }

    /// <summary>Timed: leaves for level selection.</summary>
    public void loadLevel()
    {
        if (string.IsNullOrEmpty(loadLevelOnExit))
        {
            World.Log.Write("please define a level to load on character selection screen exit");
            return;
        }
        World.Store.SetInt(ProgressKeys.CharSelected, ProgressKeys.CharSelectedOpenLevels);
        World.Scenes.Load(loadLevelOnExit);
    }

    private UICharSelectionPortrait? SelectedPortrait => Array.Find(portraits, static p => p.Selected);

    private bool SelectedIsForSale => SelectedPortrait is { IsForSale: true };
}

using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Engine.UI;
using Fistfall.Game.Menus.Navigation;
using Fistfall.Game.Options;

namespace Fistfall.Game.Menus.Settings;

/// <summary>
/// The settings screen, over the main menu or the pause panel: a page per <see cref="SettingsPage"/> behind a row of
/// tabs, the keys and buttons of every action on the controls page, and a line under them saying what the last change
/// did. A binding cell waits for a press ("press a key") with the focus frame held still, Escape giving up; the press
/// goes to <see cref="ControlBindings"/>, which swaps a clash. Every change goes through the options store at once.
/// </summary>
public sealed class SettingsScreen : Component
{
    /// <summary>The pages by <see cref="SettingsPage"/>; the one shown is <see cref="Page"/>.</summary>
    public GameObject?[] pages = new GameObject?[Enum.GetValues<SettingsPage>().Length];

    /// <summary>The tab buttons by <see cref="SettingsPage"/>, their face lit on the page shown.</summary>
    public UiImage?[] tabFaces = new UiImage?[Enum.GetValues<SettingsPage>().Length];

    /// <summary>The line under the page: what the last change did, or what a waiting cell wants.</summary>
    public UiText? status;

    /// <summary>The screen's keyboard and pad focus, held while a cell waits for a press.</summary>
    public ScreenFocus? focus;

    /// <summary>The tab colours: the page shown, and the others.</summary>
    public Color tabOn = Color.White, tabOff = Color.White;

    private readonly List<(UiText Text, SettingLine Line)> values = new();
    private readonly List<(UiText Text, BindingTarget Target)> cells = new();
    private OptionsStore? options;
    private Action? closed;
    private int captureFrom = -1;
    private int engageAt = -1;

    /// <summary>The page shown.</summary>
    public SettingsPage Page { get; private set; }

    /// <summary>The cell waiting for a press; null when none is.</summary>
    public BindingTarget? Capturing { get; private set; }

    /// <summary>Shows <paramref name="text"/> as <paramref name="line"/>'s value from now on.</summary>
    public void AddValue(UiText text, SettingLine line) => values.Add((text, line));

    /// <summary>Shows <paramref name="text"/> as <paramref name="target"/>'s binding from now on.</summary>
    public void AddCell(UiText text, BindingTarget target) => cells.Add((text, target));

    /// <summary>Opens the screen on <paramref name="page"/>; <paramref name="onClosed"/> runs when it is left.</summary>
    public void Open(Action? onClosed, SettingsPage page = SettingsPage.Controls)
    {
        closed = onClosed;
        GameObject.SetActive(true);
        Say("");
        ShowPage(page);
    }

    /// <summary>Leaves the screen (its back button): a waiting cell gives up first.</summary>
    public void Close()
    {
        if (Capturing != null) { CancelCapture(); return; }
        MenuClick.Play();
        GameObject.SetActive(false);
        var then = closed;
        closed = null;
        then?.Invoke();
    }

    /// <summary>Shows <paramref name="page"/> (a waiting cell gives up) and lights its tab.</summary>
    public void ShowPage(SettingsPage page)
    {
        if (Capturing != null) CancelCapture();
        Page = page;
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i]?.SetActive(i == (int)page);
            if (tabFaces[i] is { } face) face.Color = i == (int)page ? tabOn : tabOff;
        }
        Refresh();
    }

    /// <summary>The tab's click: its page, with the menu's click.</summary>
    public void PickPage(SettingsPage page)
    {
        MenuClick.Play();
        ShowPage(page);
    }

    /// <summary>Steps <paramref name="line"/> by <paramref name="by"/> (+1 on, −1 back) and shows what it now says.</summary>
    public void Step(SettingLine line, int by)
    {
        line.Step(World, by);
        Refresh();
        Say(line.Explain(World));
    }

    /// <summary>Puts the page shown back as the game ships it.</summary>
    public void ResetPage()
    {
        if (Capturing != null) CancelCapture();
        MenuClick.Play();
        SettingsLines.Reset(World, Page);
        Refresh();
        Say($"{Page.ToString().ToUpperInvariant()} settings are back to their defaults");
    }

    /// <summary>Makes <paramref name="target"/>'s cell wait for the next key (or pad button), from the next frame.</summary>
    public void BeginCapture(BindingTarget target)
    {
        MenuClick.Play();
        Capturing = target;
        captureFrom = Time.FrameCount + 1;
        if (focus != null) focus.Engaged = false;
        Refresh();
        Say(target.Prompt);
    }

    protected override void OnEnabled()
    {
        options = OptionsStore.Of(World).Follow(OnOptionsChanged);
    }

    protected override void OnDisabled()
    {
        options?.Unfollow(OnOptionsChanged);
        Capturing = null;
        if (focus != null) focus.Engaged = true;
    }

    private void OnOptionsChanged(GameOptions _) => Refresh();

    protected override void OnFrame()
    {
        // The focus comes back a frame after a capture, so the key that was just bound does not also press a button.
        if (engageAt >= 0 && Time.FrameCount >= engageAt)
        {
            engageAt = -1;
            if (focus != null && Capturing == null) focus.Engaged = true;
        }
        if (Capturing is not { } target || Time.FrameCount < captureFrom) return;
        var input = World.Input;
        if (input.GetKeyDown(Key.Escape)) { CancelCapture(); return; }
        if (target.IsPad)
        {
            for (var b = 0; b < GamepadButtons.Count; b++)
                if (input.GetGamepadButtonDown(b)) { Finish(Bind(c => c.BindPad(target.Action, b))); return; }
            return;
        }
        foreach (var key in PressableKeys)
            if (input.GetKeyDown(key)) { Finish(Bind(c => c.BindKey(target.Player, target.Action, key))); return; }
    }

    private static readonly Key[] PressableKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    private Rebinding Bind(Func<ControlBindings, Rebinding> bind)
    {
        var result = default(Rebinding);
        options!.Change(o => result = bind(o.Controls));
        return result;
    }

    private void Finish(Rebinding result)
    {
        EndCapture();
        Say(result.Message);
    }

    private void CancelCapture()
    {
        EndCapture();
        Say("Nothing changed");
    }

    private void EndCapture()
    {
        Capturing = null;
        engageAt = Time.FrameCount + 1;
        Refresh();
    }

    private void Say(string line)
    {
        if (status != null) status.Text = line;
    }

    /// <summary>Writes every value and cell again from the options in force.</summary>
    public void Refresh()
    {
        if (!IsAttached) return;
        var controls = OptionsStore.Of(World).Current.Controls;
        foreach (var (text, line) in values) text.Text = line.Show(World);
        foreach (var (text, target) in cells) text.Text = Capturing == target ? (target.IsPad ? "PRESS A BUTTON" : "PRESS A KEY") : target.Show(controls);
    }
}

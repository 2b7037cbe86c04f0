namespace Fistfall.Engine.UI;

/// <summary>
/// A one-line text box. A click (or <see cref="Focus"/>) focuses it; then whatever is typed, but control
/// characters, goes into it up to <see cref="CharacterLimit"/>, Backspace removes the last character and Return
/// submits and lets go. A click anywhere else lets go too. <see cref="Display"/> shows the text with a blinking
/// caret while focused. The keys of the frame the field gains its focus are not typed: the Return or letter that
/// focused it from a menu must not also submit it or land in it.
/// </summary>
public sealed class UiInputField : Component, IPointerDownHandler
{
    private string text = "";
    private int characterLimit;
    private string withCaret = "|";
    private string shownCaret = "";
    private bool focusedBefore;

    /// <summary>The text widget that shows what was typed (usually a child).</summary>
    public UiText? Display;

    /// <summary>Shown in <see cref="Display"/> while the field is empty and not focused.</summary>
    public string Placeholder = "";

    public bool Interactable = true;

    public Action<string>? OnValueChanged;
    public Action<string>? OnSubmit;

    public string Text
    {
        get => text;
        set
        {
            var v = value ?? "";
            if (characterLimit > 0 && v.Length > characterLimit) v = v[..characterLimit];
            if (v == text) return;
            text = v;
            withCaret = text + "|";
            OnValueChanged?.Invoke(text);
        }
    }

    /// <summary>Most characters the field holds; 0 for no limit. Lowering it cuts the text.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            Text = text;
        }
    }

    public bool IsFocused => IsAttached && GameObject.World?.Ui.Selected == GameObject && Interactable;

    /// <summary>Takes the keys: what is typed from the next frame on goes into the field.</summary>
    public void Focus() { if (GameObject.World is { } w) w.Ui.Selected = GameObject; }

    /// <summary>Lets go of the keys, keeping the text.</summary>
    public void Release() { if (IsFocused) World.Ui.Selected = null; }

    public void OnPointerDown(PointerEvent e)
    {
        if (Interactable) Focus();
    }

    protected internal override void OnFrame()
    {
        var focused = IsFocused;
        var typing = focused && focusedBefore;
        focusedBefore = focused;
        if (typing)
        {
            var input = World.Input;
            foreach (var c in input.TypedCharacters)
                if (!char.IsControl(c)) Type(c);
            if (input.GetKeyDown(Input.Key.Backspace) && text.Length > 0) Text = text[..^1];
            if (input.GetKeyDown(Input.Key.Return))
            {
                World.Ui.Selected = null;
                OnSubmit?.Invoke(text);
            }
        }
        UpdateDisplay();
    }

    private void Type(char c)
    {
        if (characterLimit > 0 && text.Length >= characterLimit) return;
        Text = text + c;
    }

    private void UpdateDisplay()
    {
        if (Display == null) return;
        string shown;
        if (IsFocused)
            // Half a second on, half off, on real time so a paused game still shows where typing goes.
            shown = ((int)(Time.RealTime * 2f) & 1) == 0 ? withCaret : text;
        else
            shown = text.Length == 0 ? Placeholder : text;
        if (!ReferenceEquals(shown, shownCaret)) Display.Text = shownCaret = shown;
    }
}

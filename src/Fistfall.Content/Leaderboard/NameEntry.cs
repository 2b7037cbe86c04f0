using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Engine.UI;
using Fistfall.Game.Menus.Navigation;

namespace Fistfall.Content.Leaderboard;

/// <summary>
/// Keeps the board's keys apart from the name's: while the name field is being typed in, letters, arrows and
/// Backspace belong to the field (the focus frame rests), and Escape or the pad's right button lets go of it, the name
/// kept; otherwise they move the focus, and Escape closes the board.
/// </summary>
public sealed class NameEntry : Component
{
    public UiInputField? Field;
    public ScreenFocus? Focus;
    public UiButton? Back;

    /// <summary>Runs after the board has closed, to bring back whatever it covered.</summary>
    public Action? Closed;

    private int letGo = -1;

    protected override void OnFrame()
    {
        var typing = Field is { IsFocused: true };
        var input = World.Input;
        if (typing && (input.GetKeyDown(Key.Escape) || input.GetGamepadButtonDown(1)))
        {
            Field!.Release();
            // The same press must not also close the board or press the back button once the focus wakes.
            letGo = Time.FrameCount;
        }
        if (Focus != null) Focus.Engaged = !typing && letGo != Time.FrameCount;
        if (!typing && letGo != Time.FrameCount && input.GetKeyDown(Key.Escape)) Back?.Click();
    }
}

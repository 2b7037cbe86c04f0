using Fistfall.Engine;
using Fistfall.Engine.Input;
using Fistfall.Engine.UI;
using Fistfall.Game.Menus.Navigation;

namespace Fistfall.Content.Leaderboard;

/// <summary>
/// Keeps the board's keys apart from the name's: while the name field is being typed in, letters, arrows and
/// Backspace belong to the field (the focus frame rests); otherwise they move the focus, and Escape closes the board.
/// </summary>
public sealed class NameEntry : Component
{
    public UiInputField? Field;
    public ScreenFocus? Focus;
    public UiButton? Back;

    /// <summary>Runs after the board has closed, to bring back whatever it covered.</summary>
    public Action? Closed;

    protected override void OnFrame()
    {
        var typing = Field is { IsFocused: true };
        if (Focus != null) Focus.Engaged = !typing;
        if (!typing && World.Input.GetKeyDown(Key.Escape)) Back?.Click();
    }
}

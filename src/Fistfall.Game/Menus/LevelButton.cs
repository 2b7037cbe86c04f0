using Fistfall.Engine;
using Fistfall.Engine.UI;

namespace Fistfall.Game.Menus;

/// <summary>A level button's face: its colour and the word under its number say locked, open (the next to play) or cleared.</summary>
public sealed class LevelButton : Component
{
    public int level = 1;
    public UiImage? face;
    public UiText? caption;

    public Color LockedColor = new(0.2f, 0.22f, 0.27f, 1f);
    public Color OpenColor = new(0.84f, 0.15f, 0.18f, 1f);
    public Color ClearedColor = new(0.18f, 0.55f, 0.3f, 1f);

    public LevelState State { get; private set; }

    public void Show(LevelState state)
    {
        State = state;
        if (face != null) face.Color = state switch { LevelState.Cleared => ClearedColor, LevelState.Open => OpenColor, _ => LockedColor };
        if (caption != null) caption.Text = state switch { LevelState.Cleared => "CLEARED", LevelState.Open => "FIGHT!", _ => "" };
    }
}

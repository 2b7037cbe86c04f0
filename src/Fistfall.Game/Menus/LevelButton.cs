using Fistfall.Engine;
using Fistfall.Engine.UI;

namespace Fistfall.Game.Menus;

/// <summary>A level button's face: its colour and the word under its number say locked, open (the next to play) or cleared.</summary>
public sealed class LevelButton : Component
{
    /// <summary>The level this button opens (from 1).</summary>
    public int level = 1;
    /// <summary>The face whose colour shows the state.</summary>
    public UiImage? face;
    /// <summary>The word under the number.</summary>
    public UiText? caption;

    /// <summary>The face of a level not yet open.</summary>
    public Color LockedColor = new(0.2f, 0.22f, 0.27f, 1f);
    /// <summary>The face of the next level to play.</summary>
    public Color OpenColor = new(0.84f, 0.15f, 0.18f, 1f);
    /// <summary>The face of a level already cleared.</summary>
    public Color ClearedColor = new(0.18f, 0.55f, 0.3f, 1f);

    /// <summary>The state last shown.</summary>
    public LevelState State { get; private set; }

    /// <summary>Gives the button the face and word of <paramref name="state"/>.</summary>
    public void Show(LevelState state)
    {
        State = state;
        if (face != null) face.Color = state switch { LevelState.Cleared => ClearedColor, LevelState.Open => OpenColor, _ => LockedColor };
        if (caption != null) caption.Text = state switch { LevelState.Cleared => "CLEARED", LevelState.Open => "FIGHT!", _ => "" };
    }
}

using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Engine.UI;
using Fistfall.Game.Units;

namespace Fistfall.Content.Screens;

/// <summary>
/// The on-screen controls: a stick at the bottom left, punch, kick, jump and defend at the bottom right,
/// placed for thumbs. Which button sends which action is set here, not in the game code.
/// </summary>
public static class TouchScreenControls
{
    public const string Name = InputManager.TouchScreenControls;

    private static readonly Color Rim = new(1f, 1f, 1f, 0.28f);
    private static readonly Color Knob = new(1f, 1f, 1f, 0.7f);
    private static readonly Color Punch = Color.FromHex("#e63946").WithAlpha(0.8f);
    private static readonly Color Kick = Color.FromHex("#f4a261").WithAlpha(0.8f);
    private static readonly Color Jump = Color.FromHex("#2a9d8f").WithAlpha(0.8f);
    private static readonly Color Defend = Color.FromHex("#457b9d").WithAlpha(0.8f);

    public static GameObject Build()
    {
        var screen = new GameObject(Name) { Layer = Layers.UI };
        screen.AddComponent(new Canvas { SortOrder = 10 });

        var stick = screen.CreateChild("Stick");
        stick.AddComponent(UiRect.At(new Vector2(0f, 1f), new Vector2(70f, -70f), new Vector2(200f, 200f)));
        stick.AddComponent(new UiImage { Color = Rim });
        var knob = stick.CreateChild("Knob");
        var knobRect = knob.AddComponent(UiRect.At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90f, 90f)));
        knob.AddComponent(new UiImage { Color = Knob });
        stick.AddComponent(new UIJoystick { handle = knobRect, radius = 60f });

        // A diamond under the right thumb: the attacks on the inside, jump at the bottom, guard on top.
        Button(screen, "PunchButton", "PUNCH", new Vector2(-230f, -180f), Punch, INPUTACTION.PUNCH);
        Button(screen, "KickButton", "KICK", new Vector2(-70f, -180f), Kick, INPUTACTION.KICK);
        Button(screen, "JumpButton", "JUMP", new Vector2(-150f, -90f), Jump, INPUTACTION.JUMP);
        var defend = Button(screen, "DefendButton", "GUARD", new Vector2(-150f, -270f), Defend, INPUTACTION.DEFEND);
        defend.updateEveryFrame = true;
        return screen;
    }

    private static UIButton Button(GameObject screen, string name, string label, Vector2 fromCorner, Color color, INPUTACTION action)
    {
        var go = screen.CreateChild(name);
        go.AddComponent(new UiRect { AnchorMin = Vector2.One, AnchorMax = Vector2.One, Pivot = new Vector2(0.5f, 0.5f), AnchoredPosition = fromCorner, SizeDelta = new Vector2(120f, 80f) });
        go.AddComponent(new UiImage { Color = color });
        var text = go.CreateChild("Label");
        text.AddComponent(UiRect.Stretch());
        text.AddComponent(new UiText { Text = label, FontSize = 26f });
        return go.AddComponent(new UIButton { actionDown = action });
    }
}

using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Engine.UI;
using Fistfall.Game.Enemies;

namespace Fistfall.Content.Screens;

/// <summary>
/// The fight's HUD: the player's bar in the top-left corner and the shared enemy bar in the top-right,
/// with the enemy's name above it. Each bar's component sits on a holder that stays active, so hiding the
/// slider never stops it listening.
/// </summary>
public static class Hud
{
    private static readonly Color Back = new(0.08f, 0.08f, 0.1f, 0.85f);
    private static readonly Color PlayerFill = new(0.98f, 0.78f, 0.1f, 1f);
    private static readonly Color EnemyFill = new(0.85f, 0.18f, 0.15f, 1f);

    public static GameObject Build()
    {
        var root = new GameObject("HUD") { Layer = Layers.UI };
        root.AddComponent(new Canvas { SortOrder = 10 });
        Bar(root, isPlayer: true, anchor: new Vector2(0f, 0f), position: new Vector2(32f, 36f), PlayerFill);
        Bar(root, isPlayer: false, anchor: new Vector2(1f, 0f), position: new Vector2(-32f, 36f), EnemyFill);
        return root;
    }

    private static void Bar(GameObject canvas, bool isPlayer, Vector2 anchor, Vector2 position, Color fillColor)
    {
        var holder = Child(canvas, isPlayer ? "PlayerHealthBar" : "EnemyHealthBar", UiRect.At(anchor, position, new Vector2(420f, 70f)));

        UiText? name = null;
        if (!isPlayer)
        {
            var label = Child(holder, "EnemyName", new UiRect
            {
                AnchorMin = new Vector2(0f, 0f), AnchorMax = new Vector2(1f, 0f), Pivot = new Vector2(0.5f, 0f),
                SizeDelta = new Vector2(0f, 34f),
            });
            name = label.AddComponent(new UiText { FontSize = 28f, Align = TextAlign.MiddleRight, Color = Color.White });
        }

        var sliderObject = Child(holder, "HpSlider", new UiRect
        {
            AnchorMin = new Vector2(0f, 1f), AnchorMax = new Vector2(1f, 1f), Pivot = new Vector2(0.5f, 1f),
            SizeDelta = new Vector2(0f, 28f),
        });
        sliderObject.AddComponent(new UiImage { Color = Back });
        var fillObject = Child(sliderObject, "Fill", UiRect.Stretch(3f));
        var fillRect = fillObject.GetComponent<UiRect>()!;
        fillObject.AddComponent(new UiImage { Color = fillColor });
        var slider = sliderObject.AddComponent(new UiSlider { Fill = fillRect, Interactable = false });
        slider.Value = 1f;

        holder.AddComponent(new HealthBar { HpSlider = slider, nameField = name, isPlayer = isPlayer });
    }

    private static GameObject Child(GameObject parent, string name, UiRect rect)
    {
        var go = new GameObject(name) { Layer = Layers.UI };
        go.AddComponent(rect);
        go.Transform.SetParent(parent.Transform, keepWorld: false);
        return go;
    }
}

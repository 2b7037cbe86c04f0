using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Engine.UI;
using Fistfall.Game.Enemies;
using static Fistfall.Content.Screens.ScreenParts;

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

    /// <summary>The bars; with <paramref name="portrait"/> the player's bar also shows the fighter's portrait and name.</summary>
    public static GameObject Build(bool portrait = false)
    {
        var root = Screen("HUD", 10);
        // The HUD's bars and words sit in the corners: they grow and shrink with the player's UI scale.
        root.GetComponent<Canvas>()!.FollowsUiScale = true;
        var playerAt = portrait ? new Vector2(32f + PortraitSize + 12f, 36f) : new Vector2(32f, 36f);
        var player = Bar(root, isPlayer: true, anchor: new Vector2(0f, 0f), position: playerAt, PlayerFill);
        Bar(root, isPlayer: false, anchor: new Vector2(1f, 0f), position: new Vector2(-32f, 36f), EnemyFill);
        if (portrait) Portrait(root, player);
        Chain(root, below: playerAt.Y + 70f + 16f);
        return root;
    }

    private static readonly Color ChainGold = new(1f, 0.82f, 0.18f, 1f);

    // The chain under the player's bar, on the side of the screen the player reads first.
    private static void Chain(GameObject root, float below)
    {
        var text = Words(root, "ComboCounter", "", 54f, ChainGold, new Vector2(0f, 0f), new Vector2(32f, below), new Vector2(420f, 80f), TextAlign.MiddleLeft);
        root.AddComponent(new Game.Level.Screens.ComboCounter { hitsText = text });
    }

    private const float PortraitSize = 76f;

    // A framed square left of the bar: the fighter's portrait when one was chosen, a plain plate otherwise.
    private static void Portrait(GameObject root, GameObject bar)
    {
        var frame = Child(root, "PortraitFrame", UiRect.At(Vector2.Zero, new Vector2(28f, 28f), new Vector2(PortraitSize + 8f, PortraitSize + 8f)));
        frame.AddComponent(new UiImage { Color = PlayerFill, RaycastTarget = false });
        var picture = Child(frame, "Portrait", UiRect.Stretch(4f));
        var image = picture.AddComponent(new UiImage { Color = new Color(0.22f, 0.24f, 0.3f, 1f), RaycastTarget = false });
        var label = Child(bar, "PlayerName", new UiRect
        {
            AnchorMin = new Vector2(0f, 0f), AnchorMax = new Vector2(1f, 0f), Pivot = new Vector2(0.5f, 0f),
            SizeDelta = new Vector2(0f, 34f),
        });
        var name = label.AddComponent(new UiText { FontSize = 28f, Align = TextAlign.MiddleLeft, Color = Color.White });
        root.AddComponent(new Game.Level.Screens.HUDPlayerPortrait { playerPortrait = image, playerName = name });
    }

    private static GameObject Bar(GameObject canvas, bool isPlayer, Vector2 anchor, Vector2 position, Color fillColor)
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
        // Beneath the fill: the hit points the special cost, shown until they are won back or lost.
        UiRect? recoverable = null;
        if (isPlayer)
        {
            var recoverableObject = Child(sliderObject, "Recoverable", UiRect.Stretch(3f));
            recoverable = recoverableObject.GetComponent<UiRect>()!;
            recoverable.AnchorMax = recoverable.AnchorMax with { X = 0f };
            recoverableObject.AddComponent(new UiImage { Color = Color.Lerp(fillColor, Color.White, HealthBar.RecoverablePaleness) });
        }
        var fillObject = Child(sliderObject, "Fill", UiRect.Stretch(3f));
        var fillRect = fillObject.GetComponent<UiRect>()!;
        var fill = fillObject.AddComponent(new UiImage { Color = fillColor });
        var slider = sliderObject.AddComponent(new UiSlider { Fill = fillRect, Interactable = false });
        slider.Value = 1f;

        holder.AddComponent(new HealthBar
        {
            HpSlider = slider, nameField = name, isPlayer = isPlayer, fill = fill, fillColour = fillColor, recoverableFill = recoverable,
        });
        return holder;
    }
}

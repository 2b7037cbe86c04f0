using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Options;

namespace Fistfall.Game.Level.Screens;

/// <summary>Draws every text of the HUD larger while the player asks for larger HUD text, and back at its own size after.</summary>
public sealed class HudTextSize : Component
{
    /// <summary>How much larger the texts are drawn, as a factor of their own size.</summary>
    public float LargeFactor = 1.35f;

    private readonly List<(UiText Text, float Size)> texts = new();
    private OptionsStore? options;

    protected override void OnEnabled()
    {
        options = OptionsStore.Of(World).Follow(Apply);
    }

    protected override void OnDisabled() => options?.Unfollow(Apply);

    protected override void OnFirstFrame()
    {
        foreach (var t in GameObject.GetComponentsInChildren<UiText>(includeInactive: true)) texts.Add((t, t.FontSize));
        Apply(options!.Current);
    }

    private void Apply(GameOptions current)
    {
        var factor = current.Gameplay.LargeHudText ? LargeFactor : 1f;
        foreach (var (text, size) in texts)
            if (!text.IsDestroyed) text.FontSize = size * factor;
    }
}

using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Options;

namespace Fistfall.Game.Enemies;

/// <summary>
/// A health bar of the level's HUD. The player's bar follows the player; the enemy bar is shared and
/// follows whichever enemy's health changed last, with its name. It sits on an object that stays active,
/// because hiding the slider must not stop the bar from listening.
/// </summary>
public sealed class HealthBar : Component
{
    public UiText? nameField;
    public UiSlider? HpSlider;
    public bool isPlayer;
    /// <summary>The bar's fill, coloured <see cref="fillColour"/> or by the colour-blind-safe palette.</summary>
    public UiImage? fill;
    /// <summary>The paler part beyond the fill: the player's hit points paid for the special, still to be won back.</summary>
    public UiRect? recoverableFill;
    /// <summary>The fill's own colour, outside the colour-blind-safe palette.</summary>
    public Color fillColour = Color.White;

    /// <summary>How far toward white the recoverable part is from the fill's colour, 0 to 1.</summary>
    public const float RecoverablePaleness = 0.55f;

    private OptionsStore? options;

    protected override void OnEnabled()
    {
        HealthSystem.onHealthChange += UpdateHealth;
        options = OptionsStore.Of(World).Follow(Paint);
    }

    protected override void OnDisabled()
    {
        HealthSystem.onHealthChange -= UpdateHealth;
        options?.Unfollow(Paint);
    }

    private void Paint(GameOptions current)
    {
        if (fill == null) return;
        fill.Color = !current.Gameplay.ColourBlindPalette ? fillColour : isPlayer ? SafePalette.PlayerBar : SafePalette.EnemyBar;
        // The hit points still to be won back are a paler shade of the bar, whichever palette it is in.
        if (recoverableFill?.GetComponent<UiImage>() is { } pale) pale.Color = Color.Lerp(fill.Color, Color.White, RecoverablePaleness);
    }

    protected override void OnFirstFrame() => HpSlider?.GameObject.SetActive(isPlayer);

    public void UpdateHealth(float percentage, GameObject go)
    {
        if (isPlayer)
        {
            if (!go.CompareTag(Tags.Player)) return;
            if (HpSlider != null) HpSlider.Value = percentage;
            if (recoverableFill != null)
            {
                var whole = go.GetComponent<HealthSystem>()?.RecoverableFraction ?? percentage;
                recoverableFill.AnchorMax = recoverableFill.AnchorMax with { X = MathF.Max(percentage, whole) };
            }
            return;
        }
        if (!go.CompareTag(Tags.Enemy)) return;
        HpSlider?.GameObject.SetActive(true);
        if (HpSlider != null) HpSlider.Value = percentage;
        if (nameField != null) nameField.Text = go.GetComponent<EnemyActions>()?.enemyName ?? "";
        if (percentage == 0f) CallLater(nameof(HideOnDestroy), 2f);
    }

    public void HideOnDestroy()
    {
        HpSlider?.GameObject.SetActive(false);
        if (nameField != null) nameField.Text = "";
    }
}

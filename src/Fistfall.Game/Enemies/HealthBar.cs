using Fistfall.Engine;
using Fistfall.Engine.UI;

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

    protected override void OnEnabled() => HealthSystem.onHealthChange += UpdateHealth;
    protected override void OnDisabled() => HealthSystem.onHealthChange -= UpdateHealth;

    protected override void OnFirstFrame() => HpSlider?.GameObject.SetActive(isPlayer);

    public void UpdateHealth(float percentage, GameObject go)
    {
        if (isPlayer)
        {
            if (go.CompareTag(Tags.Player) && HpSlider != null) HpSlider.Value = percentage;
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

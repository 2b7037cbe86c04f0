using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Units;

namespace Fistfall.Game.Level.Screens;

/// <summary>Shows the chosen fighter's portrait in the HUD; without one the image keeps its own picture.</summary>
public sealed class HUDPlayerPortrait : Component
{
    /// <summary>The image that shows the chosen fighter's portrait.</summary>
    public UiImage? playerPortrait;

    /// <summary>The fighter's name beside the portrait, taken from the player object; optional.</summary>
    public UiText? playerName;

    private bool pending;

    // The HUD outlives the level it was made in; each showing takes the fighter of the level now in play.
    protected override void OnEnabled() => pending = true;

    protected override void OnFrame()
    {
        if (!pending) return;
        pending = false;
        if (playerPortrait != null && GlobalPlayerData.PlayerHUDPortrait != null)
        {
            playerPortrait.Texture = GlobalPlayerData.PlayerHUDPortrait;
            playerPortrait.Color = Color.White;
        }
        if (playerName == null) return;
        if (World.FindWithTag(Tags.Player) is { } player) playerName.Text = player.Name.ToUpperInvariant();
        else pending = true;
    }
}

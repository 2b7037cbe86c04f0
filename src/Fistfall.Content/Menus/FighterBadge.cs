using System.Globalization;
using Fistfall.Content.Rigs;
using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Progression;

namespace Fistfall.Content.Menus;

/// <summary>The level selection's corner card: the fighter in play, by name, and how many levels it has cleared.</summary>
public sealed class FighterBadge : Component
{
    public UiText? nameText;
    public UiText? progressText;

    /// <summary>The fighter in play, as the store has it (fighter 1 when none was chosen yet).</summary>
    public int Fighter => Math.Clamp(World.Store.GetInt(ProgressKeys.Character, 1), 1, FighterLooks.All.Count);

    private int shownFighter = -1, shownCleared = -1;

    protected override void OnFrame()
    {
        var fighter = Fighter;
        var cleared = FighterProgress.ClearedInPlay(World.Store);
        if (fighter == shownFighter && cleared == shownCleared) return;
        shownFighter = fighter;
        shownCleared = cleared;
        if (nameText != null) nameText.Text = FighterLooks.All[fighter - 1].Name.ToUpperInvariant();
        if (progressText != null) progressText.Text = cleared.ToString(CultureInfo.InvariantCulture) + (cleared == 1 ? " LEVEL CLEARED" : " LEVELS CLEARED");
    }
}

using System.Globalization;
using Fistfall.Content.Fighters;
using Fistfall.Content.Rigs;
using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Menus;

namespace Fistfall.Content.Menus;

/// <summary>
/// The card beside the standing fighter: name, one line about them, bars for power, speed, reach and health,
/// and what it takes to play them (free, owned, or the price and how to buy).
/// </summary>
public sealed class FighterCard : Component
{
    public CharSelection? selection;
    public UiText? nameText;
    public UiText? lineText;
    public UiText? statusText;

    /// <summary>The continue button's caption: FIGHT! for a fighter one may play, BUY for one still for sale.</summary>
    public UiText? continueCaption;

    /// <summary>Power, speed, reach and health bars' fills, in that order.</summary>
    public UiRect?[] bars = new UiRect?[4];

    private int shown = -1;
    private bool shownOwned;

    protected override void OnFrame()
    {
        var portrait = selection == null ? null : Array.Find(selection.portraits, static p => p.Selected);
        var fighter = portrait?.fighterNumber ?? 0;
        var owned = FighterShop.Owns(World.Store, fighter);
        if (fighter == shown && owned == shownOwned) return;
        shown = fighter;
        shownOwned = owned;
        if (fighter < 1 || fighter > FighterLooks.All.Count)
        {
            // Touch play starts with nobody chosen: the card says what to do instead of showing empty bars.
            if (nameText != null) nameText.Text = "";
            if (lineText != null) lineText.Text = "Pick a fighter from the grid.";
            if (statusText != null) statusText.Text = "";
            foreach (var bar in bars) if (bar != null) bar.AnchorMax = new System.Numerics.Vector2(0f, 1f);
            return;
        }
        if (nameText != null) nameText.Text = FighterLooks.All[fighter - 1].Name.ToUpperInvariant();
        if (lineText != null) lineText.Text = FighterBios.Line(fighter);
        var stats = FighterCombat.Stats(fighter);
        ReadOnlySpan<float> values = [stats.Power, stats.Speed, stats.Reach, stats.Health];
        for (var i = 0; i < bars.Length && i < values.Length; i++)
            if (bars[i] is { } bar) bar.AnchorMax = new System.Numerics.Vector2(values[i], 1f);
        if (continueCaption != null) continueCaption.Text = owned ? "FIGHT!" : "BUY";
        if (statusText != null)
            statusText.Text = fighter == 1 ? "FREE  ·  READY TO FIGHT"
                : owned ? "YOURS  ·  READY TO FIGHT"
                : FighterShop.Price(FighterShop.SlotOf(fighter)).ToString(CultureInfo.InvariantCulture) + " CASH, OR LEVEL "
                  + FighterShop.EarnedAtLevel.ToString(CultureInfo.InvariantCulture) + " WITH " + FighterLooks.All[fighter - 2].Name.ToUpperInvariant();
    }
}

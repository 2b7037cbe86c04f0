using System.Globalization;
using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Leaderboard;

namespace Fistfall.Content.Leaderboard;

/// <summary>
/// The board panel's tabs: all time, this week and the fighter in play, shown with the board. The tab of the board
/// shown is lit; the fighter's tab names the fighter and rests while none has been chosen.
/// </summary>
public sealed class BoardTabs : Component
{
    /// <summary>The board whose tab is lit.</summary>
    public LeaderBoardSample? Board;

    /// <summary>The tabs, in the order of <see cref="BoardTab"/>.</summary>
    public UiButton?[] Tabs = new UiButton?[3];

    /// <summary>The fighter tab's caption.</summary>
    public UiText? FighterCaption;

    /// <summary>The face colour of the lit tab and of the others.</summary>
    public Color Lit, Unlit;

    private int captionFighter = -1;

    protected override void OnFrame()
    {
        if (Board == null) return;
        var fighter = Board.Fighter;
        if (fighter != captionFighter)
        {
            captionFighter = fighter;
            if (FighterCaption != null)
                FighterCaption.Text = fighter > 0 ? "FIGHTER " + fighter.ToString(CultureInfo.InvariantCulture) : "FIGHTER";
            if (Tabs[(int)BoardTab.Fighter] is { } tab) tab.Interactable = fighter > 0;
        }
        // The tabs stand on the board's slate and come with it: over the name entry they would sit in a banner's place.
        var up = Board.gs == gameState.leaderboard;
        for (var i = 0; i < Tabs.Length; i++)
        {
            if (Tabs[i] is not { } tab) continue;
            if (tab.GameObject.ActiveSelf != up) tab.GameObject.SetActive(up);
            if (tab.TargetGraphic is { } face) face.Color = i == (int)Board.boardTab ? Lit : Unlit;
        }
    }
}

using System.Globalization;
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Deployment;
using Fistfall.Game.Menus;
using Fistfall.Game.Menus.Navigation;
using static Fistfall.Content.Menus.MenuWidgets;

namespace Fistfall.Content.Menus;

/// <summary>
/// The main menu's MORE GAMES: the seven promotion buttons (<see cref="localadsss"/>, each opening its own store
/// page from the deployment settings) and the page listing all the maker's games, over the main panel until
/// BACK or Backspace gives it back.
/// </summary>
public static class MoreGamesPanel
{
    /// <summary>The panel's object name.</summary>
    public const string Name = "More games";

    /// <summary>Builds the panel, switched off, under <paramref name="ui"/>; <paramref name="closed"/> runs when it is left.</summary>
    public static GameObject Build(GameObject ui, DeploymentSettings? links, Action closed)
    {
        var panel = Group(ui, Name);
        Image(panel, "Veil", UiRect.Stretch(), Veil, blocks: true);
        // 680 wide, so the main menu's medium rectangle (300 wide at the bottom left) stays off it.
        Image(panel, "Box", Centred(0f, 0f, 680f, 430f), PanelColor);
        Image(panel, "Box edge", Centred(0f, -212f, 680f, 6f), Red);
        Label(panel, "Title", "MORE GAMES", Centred(0f, -160f, 640f, 64f), 52f, Gold);
        Label(panel, "Line", "More street games from the makers of FISTFALL.", Centred(0f, -108f, 640f, 30f), 21f, TextColor);

        var promotions = panel.AddComponent(new localadsss());
        if (links != null)
            for (var i = 0; i < promotions.links.Length && i < links.PromotionLinks.Count; i++) promotions.links[i] = links.PromotionLinks[i];
        Action[] open = [promotions.game1, promotions.game2, promotions.game3, promotions.game4, promotions.game5, promotions.game6, promotions.game7];
        UiButton? first = null;
        for (var i = 0; i < open.Length; i++)
        {
            // Four on the first row, three centred under them.
            var row = i < 4 ? 0 : 1;
            var col = row == 0 ? i : i - 4;
            var x = row == 0 ? -240f + col * 160f : -160f + col * 160f;
            var number = (i + 1).ToString(CultureInfo.InvariantCulture);
            var b = Button(panel, "Game " + number, "GAME " + number, Centred(x, -40f + row * 84f, 150f, 70f), Steel, Clicking(open[i]), 24f);
            first ??= b;
        }
        Button(panel, "Maker", "ALL OUR GAMES", Centred(-120f, 150f, 280f, 64f), Color.FromHex("#0e7490"),
            Clicking(() => ExternalLink.Open(panel.World!, links?.MakerGamesPage, "more games")), 26f);
        var back = Button(panel, "Back", "BACK", Centred(170f, 150f, 200f, 64f), Steel, Clicking(() =>
        {
            panel.SetActive(false);
            closed();
        }), 26f);
        panel.AddComponent(new ScreenFocus { First = first, BackButton = back, Marker = FocusFrame(panel) });
        panel.SetActive(false);
        return panel;
    }
}

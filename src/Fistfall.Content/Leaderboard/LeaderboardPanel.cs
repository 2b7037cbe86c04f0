using System.Numerics;
using Fistfall.Content.Menus;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Engine.UI;
using Fistfall.Game.Deployment;
using Fistfall.Game.Leaderboard;
using Fistfall.Game.Menus;
using Fistfall.Game.Menus.Navigation;
using static Fistfall.Content.Menus.MenuWidgets;

namespace Fistfall.Content.Leaderboard;

/// <summary>
/// The board of best scores as a panel of the main menu: the name field, "Submit score" and "Back" on the right, the
/// board drawn on the left over a dark slate with a trophy beside it. Built switched off; <see cref="Open"/> shows it.
/// </summary>
public static class LeaderboardPanel
{
    /// <summary>The panel object's name.</summary>
    public const string Name = "Leaderboard";

    /// <summary>The panel, switched off, speaking to the score service the deployment settings name; <paramref name="closed"/> runs when it closes.</summary>
    public static GameObject Build(DeploymentSettings settings, Action? closed = null) =>
        Build(settings.LeaderboardAddress, settings.LeaderboardPrivateUrl, settings.LeaderboardDefaultName, settings.LeaderboardFallbackName, closed);

    /// <summary>
    /// The panel, switched off. <paramref name="serviceAddress"/> is the score service's base address, where the
    /// read-only boards are; <paramref name="writeAddress"/> the board's write address, ending in its private code.
    /// </summary>
    public static GameObject Build(string serviceAddress, string writeAddress, string defaultName, string fallbackName, Action? closed = null)
    {
        var panel = MenuWidgets.Canvas(Name, 40);
        Image(panel, "Veil", UiRect.Stretch(), Veil, blocks: true);

        var slate = Node(panel, "Board", new UiRect { AnchorMin = new Vector2(0.015f, 0.17f), AnchorMax = new Vector2(0.635f, 0.97f), SizeDelta = Vector2.Zero });
        slate.AddComponent(new UiImage { Color = PanelColor, RaycastTarget = false });
        var cup = Node(panel, "Cup", UiRect.At(new Vector2(0.82f, 0.24f), Vector2.Zero, new Vector2(150f, 170f)));
        Trophy(cup);

        Label(panel, "Heading", "LEADERBOARD", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(1000f, 80f)), 64f, Gold, shadow: 5f);
        Label(panel, "NameLabel", "YOUR NAME", UiRect.At(new Vector2(0.8f, 0.5f), new Vector2(0f, -14f), new Vector2(360f, 36f)), 26f, TextColor);

        var fieldBox = Node(panel, "NameField", UiRect.At(new Vector2(0.8f, 0.5f), new Vector2(0f, 34f), new Vector2(360f, 56f)));
        fieldBox.AddComponent(new UiImage { Color = new Color(1f, 1f, 1f, 0.95f) });
        var display = Node(fieldBox, "Text", UiRect.Stretch(8f)).AddComponent(new UiText { FontSize = 30f, Color = Ink });
        var field = fieldBox.AddComponent(new UiInputField { Display = display, Placeholder = "type a name", CharacterLimit = LeaderBoardSample.NameLength });
        // A button too, so the focus frame reaches the field by keys and pad, and Enter or the pad's button starts typing.
        fieldBox.AddComponent(new UiButton { OnClick = field.Focus, HoverTint = Color.White, PressedTint = Color.White });

        var board = panel.AddComponent(new LeaderBoardSample
        {
            PRIVATEURL = writeAddress,
            boardAddress = serviceAddress,
            playerName = defaultName,
            fallbackName = fallbackName,
            bgload = slate,
            bgloadcup = cup,
            maininput = field,
        });
        field.OnSubmit = _ => board.savebtn();

        var submit = Button(panel, "Submit", "SUBMIT SCORE", UiRect.At(new Vector2(0.8f, 0.5f), new Vector2(0f, 118f), new Vector2(320f, 66f)), Red, Clicking(board.savebtn), 28f);
        var back = Button(panel, "Back", "BACK", UiRect.At(new Vector2(0.8f, 0.5f), new Vector2(0f, 198f), new Vector2(320f, 60f)), Steel, Clicking(() => Close(panel)), 26f);
        var tabs = panel.AddComponent(new BoardTabs { Board = board, Lit = Red, Unlit = Steel });
        for (var i = 0; i < TabCaptions.Length; i++)
        {
            var tab = (BoardTab)i;
            var rect = new UiRect { AnchorMin = new Vector2(0.031f + i * 0.19f, 0.178f), AnchorMax = new Vector2(0.211f + i * 0.19f, 0.234f), SizeDelta = Vector2.Zero };
            tabs.Tabs[i] = Button(panel, "Tab " + TabCaptions[i], TabCaptions[i], rect, Steel, Clicking(() => board.ShowBoard(tab)), 20f);
        }
        tabs.FighterCaption = tabs.Tabs[(int)BoardTab.Fighter]!.Transform.FindDeep("Text")?.GameObject.GetComponent<UiText>();

        var focus = panel.AddComponent(new ScreenFocus { First = submit, BackButton = back, Marker = FocusFrame(panel) });
        panel.AddComponent(new NameEntry { Field = field, Focus = focus, Back = back, Closed = closed });
        panel.SetActive(false);
        return panel;
    }

    // In the order of BoardTab.
    private static readonly string[] TabCaptions = ["ALL TIME", "THIS WEEK", "FIGHTER"];

    /// <summary>Shows the panel at its name entry.</summary>
    public static void Open(GameObject panel)
    {
        panel.SetActive(true);
        panel.GetComponent<LeaderBoardSample>()?.getsignin();
    }

    /// <summary>Closes the board and hides the panel.</summary>
    public static void Close(GameObject panel)
    {
        panel.GetComponent<LeaderBoardSample>()?.backedbtn();
        panel.SetActive(false);
        panel.GetComponent<NameEntry>()?.Closed?.Invoke();
    }

    // A cup drawn from blocks: bowl, handles, stem and a plinth.
    private static void Trophy(GameObject cup)
    {
        Block(cup, "Bowl", new Vector2(0.5f, 0.3f), new Vector2(110f, 80f), Gold);
        Block(cup, "HandleL", new Vector2(0.12f, 0.28f), new Vector2(24f, 50f), Gold);
        Block(cup, "HandleR", new Vector2(0.88f, 0.28f), new Vector2(24f, 50f), Gold);
        Block(cup, "Stem", new Vector2(0.5f, 0.62f), new Vector2(26f, 50f), Color.FromHex("#e0a800"));
        Block(cup, "Plinth", new Vector2(0.5f, 0.85f), new Vector2(120f, 36f), Color.FromHex("#5c4033"));
        Block(cup, "Plate", new Vector2(0.5f, 0.85f), new Vector2(70f, 14f), Color.FromHex("#c9ccd2"));
    }

    private static void Block(GameObject parent, string name, Vector2 anchor, Vector2 size, Color color) =>
        Image(parent, name, UiRect.At(anchor, Vector2.Zero, size), color);
}

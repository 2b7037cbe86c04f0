using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Engine.UI;
using Fistfall.Game.Deployment;
using Fistfall.Game.Leaderboard;

namespace Fistfall.Content.Leaderboard;

/// <summary>
/// The board of best scores as a panel of the main menu: the name field, "Submit score" and "Back" on the right, the
/// board drawn on the left over a dark slate with a trophy beside it. Built switched off; <see cref="Open"/> shows it.
/// </summary>
public static class LeaderboardPanel
{
    /// <summary>The panel object's name.</summary>
    public const string Name = "Leaderboard";

    private static readonly Color Gold = Color.FromHex("#ffd23f");
    private static readonly Color Slate = new(0.04f, 0.05f, 0.09f, 0.86f);
    private static readonly Color ButtonFace = Color.FromHex("#d7262e");

    /// <summary>The panel, switched off, speaking to the score service the deployment settings name.</summary>
    public static GameObject Build(DeploymentSettings settings) =>
        Build(settings.LeaderboardPrivateUrl, settings.LeaderboardDefaultName, settings.LeaderboardFallbackName);

    /// <summary>The panel, switched off. <paramref name="writeAddress"/> is the board's write address, ending in its private code.</summary>
    public static GameObject Build(string writeAddress, string defaultName, string fallbackName)
    {
        var panel = new GameObject(Name) { Layer = Layers.UI };
        panel.AddComponent(new Canvas { SortOrder = 40 });

        var slate = Child(panel, "Board", new UiRect { AnchorMin = new Vector2(0.015f, 0.17f), AnchorMax = new Vector2(0.6f, 0.97f), SizeDelta = Vector2.Zero });
        slate.AddComponent(new UiImage { Color = Slate, RaycastTarget = false });

        var cup = Child(panel, "Cup", UiRect.At(new Vector2(0.8f, 0.3f), Vector2.Zero, new Vector2(160f, 190f)));
        Trophy(cup);

        var heading = Child(panel, "Heading", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(1000f, 70f)));
        heading.AddComponent(new UiText { Text = "LEADERBOARD", FontSize = 56f, Color = Gold });

        var label = Child(panel, "NameLabel", UiRect.At(new Vector2(0.8f, 0.5f), new Vector2(0f, -10f), new Vector2(360f, 36f)));
        label.AddComponent(new UiText { Text = "YOUR NAME", FontSize = 24f, Color = Color.White });

        var fieldBox = Child(panel, "NameField", UiRect.At(new Vector2(0.8f, 0.5f), new Vector2(0f, 36f), new Vector2(360f, 56f)));
        fieldBox.AddComponent(new UiImage { Color = new Color(1f, 1f, 1f, 0.95f) });
        var shown = Child(fieldBox, "Text", UiRect.Stretch(8f));
        var display = shown.AddComponent(new UiText { FontSize = 30f, Color = Color.FromHex("#1b1b1b") });
        var field = fieldBox.AddComponent(new UiInputField { Display = display, Placeholder = "type your name", CharacterLimit = LeaderBoardSample.NameLength });

        var board = panel.AddComponent(new LeaderBoardSample
        {
            PRIVATEURL = writeAddress,
            playerName = defaultName,
            fallbackName = fallbackName,
            bgload = slate,
            bgloadcup = cup,
            maininput = field,
        });
        field.OnSubmit = _ => board.savebtn();

        Button(panel, "Submit", "SUBMIT SCORE", new Vector2(0f, 120f), board.savebtn);
        Button(panel, "Back", "BACK", new Vector2(0f, 196f), () => Close(panel));
        panel.SetActive(false);
        return panel;
    }

    /// <summary>Shows the panel at its name entry, the field ready for typing.</summary>
    public static void Open(GameObject panel)
    {
        panel.SetActive(true);
        if (panel.GetComponent<LeaderBoardSample>() is { } board)
        {
            board.getsignin();
            board.maininput?.Focus();
        }
    }

    /// <summary>Closes the board and hides the panel.</summary>
    public static void Close(GameObject panel)
    {
        panel.GetComponent<LeaderBoardSample>()?.backedbtn();
        panel.SetActive(false);
    }

    private static void Button(GameObject panel, string name, string text, Vector2 offset, Action onClick)
    {
        var go = Child(panel, name, UiRect.At(new Vector2(0.8f, 0.5f), offset, new Vector2(300f, 60f)));
        var face = go.AddComponent(new UiImage { Color = ButtonFace });
        go.AddComponent(new UiButton { TargetGraphic = face, OnClick = onClick });
        Child(go, "Label", UiRect.Stretch()).AddComponent(new UiText { Text = text, FontSize = 28f, Color = Color.White });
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
        Child(parent, name, UiRect.At(anchor, Vector2.Zero, size)).AddComponent(new UiImage { Color = color, RaycastTarget = false });

    private static GameObject Child(GameObject parent, string name, UiRect rect)
    {
        var go = parent.CreateChild(name);
        go.Layer = Layers.UI;
        go.AddComponent(rect);
        return go;
    }
}

using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Menus.Navigation;
using Fistfall.Game.Menus.Settings;
using Fistfall.Game.Options;
using static Fistfall.Content.Menus.MenuWidgets;

namespace Fistfall.Content.Menus;

/// <summary>
/// The settings screen's look: a dark sheet over whatever opened it, the tabs along the top, a page below them (the
/// controls table, or lines of "name  &lt;  value  &gt;"), the line that says what changed, and RESET TO DEFAULTS and
/// BACK at the foot. Built once into the main menu and once into the level's screen layer; switched off until opened.
/// </summary>
public static class SettingsPanel
{
    public const string Name = "Settings panel";

    private const float LineGap = 46f;

    // The controls table's rows share the room between its head and the status line, so actions added later fit.
    private const float TableRoom = 396f, MaxRowGap = 44f;

    /// <summary>Builds the screen under <paramref name="parent"/> (a full-canvas object) and leaves it closed.</summary>
    public static SettingsScreen Build(GameObject parent)
    {
        var panel = Group(parent, Name);
        Image(panel, "Veil", UiRect.Stretch(), new Color(0.02f, 0.02f, 0.05f, 0.95f), blocks: true);
        Label(panel, "Title", "SETTINGS", Centred(0f, -322f, 600f, 56f), 50f, Gold, shadow: 4f);
        var screen = panel.AddComponent(new SettingsScreen { tabOn = Red, tabOff = Steel });

        UiButton? firstTab = null;
        foreach (var page in Enum.GetValues<SettingsPage>())
        {
            var i = (int)page;
            var tab = Pressing(Button(panel, $"Tab {page}", page.ToString().ToUpperInvariant(), Centred(-345f + i * 230f, -262f, 220f, 48f), Steel, Nothing, 24f), new SettingsButton { screen = screen, page = page });
            screen.tabFaces[i] = (UiImage)tab.TargetGraphic!;
            firstTab ??= tab;
            var content = Group(panel, $"Page {page}");
            screen.pages[i] = content;
            if (page == SettingsPage.Controls) ControlsPage(content, screen);
            else LinesPage(content, screen, SettingsLines.For(page));
        }

        screen.status = Label(panel, "Status", "", Centred(0f, 224f, 1100f, 32f), 21f, TextColor, shadow: 2f);
        // The foot stays inside the middle of the screen, clear of the banners' corners.
        Button(panel, "Reset", "RESET TO DEFAULTS", Centred(-160f, 288f, 300f, 54f), Steel, screen.ResetPage, 24f);
        var back = Button(panel, "Back", "BACK", Centred(160f, 288f, 300f, 54f), Red, screen.Close, 26f);
        Label(panel, "Keys hint", "Arrows move   ·   Enter changes   ·   Backspace: back", Centred(0f, 334f, 560f, 22f), 16f, Dim, shadow: 1.5f);
        screen.focus = panel.AddComponent(new ScreenFocus { First = firstTab, BackButton = back, Marker = FocusFrame(panel) });
        panel.SetActive(false);
        return screen;
    }

    private static void ControlsPage(GameObject page, SettingsScreen screen)
    {
        const float top = -212f;
        float[] columns = [-120f, 140f, 400f];
        string[] heads = ["PLAYER 1", "PLAYER 2", "PAD"];
        for (var c = 0; c < columns.Length; c++) Label(page, $"Head {heads[c]}", heads[c], Centred(columns[c], top, 240f, 30f), 22f, Gold, shadow: 2f);
        var row = 0;
        var gap = MathF.Min(MaxRowGap, TableRoom / ControlActions.Count);
        foreach (var action in ControlActions.All)
        {
            var y = top + 38f + row++ * gap;
            Label(page, $"Action {action}", ControlActions.LabelOf(action), Centred(-400f, y, 260f, gap - 6f), 24f, TextColor, TextAlign.MiddleLeft, shadow: 2f);
            BindingTarget[] targets = [new(1, action), new(2, action), new(BindingTarget.Pad, action)];
            for (var c = 0; c < targets.Length; c++)
            {
                var target = targets[c];
                var cell = Pressing(Button(page, $"{action} {c}", "", Centred(columns[c], y, 240f, gap - 6f), Steel, Nothing, 22f), new SettingsButton { screen = screen, target = target });
                if (target.IsPad && ControlActions.IsDirection(action)) cell.Interactable = false;
                screen.AddCell(Caption(cell), target);
            }
        }
    }

    private static void LinesPage(GameObject page, SettingsScreen screen, IReadOnlyList<SettingLine> lines)
    {
        var y = -200f;
        foreach (var line in lines)
        {
            Label(page, $"Name {line.Label}", line.Label, Centred(-260f, y, 480f, 40f), 24f, TextColor, TextAlign.MiddleLeft, shadow: 2f);
            Pressing(Button(page, $"{line.Label} back", "<", Centred(90f, y, 56f, 40f), Steel, Nothing, 26f), new SettingsButton { screen = screen, line = line, step = -1 });
            var value = Pressing(Button(page, line.Label, "", Centred(250f, y, 240f, 40f), Steel, Nothing, 22f), new SettingsButton { screen = screen, line = line });
            Pressing(Button(page, $"{line.Label} on", ">", Centred(410f, y, 56f, 40f), Steel, Nothing, 26f), new SettingsButton { screen = screen, line = line });
            screen.AddValue(Caption(value), line);
            y += LineGap;
        }
    }

    private static void Nothing() { }

    // The button's click goes to a component of its own, which a template's copy carries over to the copy's screen.
    private static UiButton Pressing(UiButton button, SettingsButton does)
    {
        button.OnClick = button.GameObject.AddComponent(does).Press;
        return button;
    }

    private static UiText Caption(UiButton button) => button.Transform.Find("Face/Caption/Text")!.GameObject.GetComponent<UiText>()!;
}

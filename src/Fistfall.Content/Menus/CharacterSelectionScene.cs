/*
 * Builds the fighter selection when the scene manager runs the builder that Register hands it.
 * Build lays out the lit stage first, then a canvas whose CharSelection component, cs, is the hub:
 * portraits, buy buttons, fighter card, showcase, bottom bar and both dialogs are either given cs
 * or stored in it. For that reason the grid object carrying cs is created before the parts that
 * refer to it. The private helpers each make one piece and return it, so that Build can finish the
 * links, such as the card's caption, which has to wait for the FIGHT! button.
 */
using System.Globalization;
using System.Numerics;
using Fistfall.Content.Arena;
using Fistfall.Content.Fighters;
using Fistfall.Content.Rigs;
using Fistfall.Content.Screens;
using Fistfall.Content.Templates;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Engine.UI;
using Fistfall.Game.Menus;
using Fistfall.Game.Menus.Navigation;
using Fistfall.Game.Progression;
using Fistfall.Game.Scenery;
using static Fistfall.Content.Menus.MenuWidgets;

namespace Fistfall.Content.Menus;

/// <summary>
/// The scene "CharacterSelection": the roster's portraits in a grid, padlocked and priced until bought, the
/// chosen fighter standing large on a lit stage beside it with its card, the cash and score, the free-cash
/// button, back, and FIGHT! on to the level selection.
/// </summary>
public static class CharacterSelectionScene
{
    /// <summary>
    /// Six columns of 126 make the grid 756 wide, the same width as the fighter card below it.
    /// </summary>
    private const int Columns = 6;
    /// <summary>
    /// A pitch runs from the start of one cell to the start of the next, so 126 − 118 and 146 − 138
    /// both leave a gap of 8.
    /// </summary>
    private const float CellWidth = 118f, CellHeight = 138f, Pitch = 126f, RowPitch = 146f;

    public static void Register(SceneManager scenes) =>
        scenes.Register(MenuScenes.CharacterSelection, MenuScenes.CharacterSelectionIndex, Build);

    public static void Build(Scene scene)
    {
        var world = scene.World;
        Stage(scene);
        MenuMusicBox.AddTo(scene);
        scene.Add(InputManagerTemplate.Build());

        var ui = scene.Add(Canvas("Character selection", 5));
        ui.AddComponent(new characterselectionpref());
        ui.AddComponent(new loading());
        Label(ui, "Title", "CHOOSE YOUR FIGHTER", TopLeft(40f, 24f, 760f, 70f), 54f, Gold, TextAlign.MiddleLeft, shadow: 5f);

        var cash = Label(ui, "Cash", "", Pinned(new Vector2(1f, 0f), -32f, 22f, 360f, 48f), 38f, Gold, TextAlign.MiddleRight);
        ui.AddComponent(new totalCash { cashtotal = cash });
        Label(ui, "Score label", "SCORE", Pinned(new Vector2(1f, 0f), -150f, 72f, 200f, 30f), 22f, Dim, TextAlign.MiddleRight, shadow: 0f);
        var score = Label(ui, "Score", "", Pinned(new Vector2(1f, 0f), -32f, 72f, 120f, 30f), 24f, TextColor, TextAlign.MiddleRight);
        ui.AddComponent(new ACHI { scoreText = score });

        // The grid starts below the top banners' strip and the card ends above the bottom ones.
        var gridObject = Node(ui, "Fighters", TopLeft(40f, 168f, Columns * Pitch, 2 * RowPitch));
        var cs = gridObject.AddComponent(new CharSelection());
        // Element n − 2 is fighter n's padlock, because fighter 1 has none. Elements past the end
        // of the roster stay null.
        var lockMarkers = new GameObject?[29];
        var figures = new GameObject?[FighterLooks.All.Count];
        for (var n = 1; n <= FighterLooks.All.Count; n++)
        {
            // Fighters count from 1 but the roster list from 0, hence n for fighter numbers and i
            // for positions and figures.
            var look = FighterLooks.All[n - 1];
            var i = n - 1;
            // Division picks the row and the remainder the column: fighter 8 has i = 7, so column
            // 1, row 1, at x 126 and y 146.
            var cell = Node(gridObject, $"Portrait {look.Name}", TopLeft(i % Columns * Pitch, i / Columns * RowPitch, CellWidth, CellHeight));
            var border = cell.AddComponent(new UiImage());
            // HUDPortrait takes whichever picture exists at this moment, rendered or painted; the
            // PortraitImage added below is given the fighter's number instead of a fixed texture.
            var portrait = cell.AddComponent(new UICharSelectionPortrait
            {
                PlayerPrefab = FighterUnit.Build(n, Vector3.Zero, world.Resources),
                Border = border,
                fighterNumber = n,
                HUDPortrait = FighterPortraits.Get(n),
            });
            // The border has to exist before the portrait that refers to it, so its colour can be
            // set from the portrait's default only now.
            border.Color = portrait.BorderColorDefault;
            cell.AddComponent(new UiButton { TargetGraphic = border, OnClick = Clicking(portrait.OnClick) });
            // The cell of 118 by 138 leaves a picture of 108 by 104, moved up by 12 to keep clear
            // of the name strip, 24 high, along the foot.
            var picture = Image(cell, "Picture", new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, AnchoredPosition = new Vector2(0f, -12f), SizeDelta = new Vector2(-10f, -34f) }, Color.White);
            picture.GameObject.AddComponent(new PortraitImage { fighter = n, portrait = portrait });
            Label(cell, "Name", look.Name.ToUpperInvariant(), new UiRect { AnchorMin = new(0f, 1f), AnchorMax = new(1f, 1f), Pivot = new(0.5f, 1f), AnchoredPosition = new(0f, -2f), SizeDelta = new(0f, 24f) }, 18f, TextColor, shadow: 2f);

            // Fighter 1 is free, so its cell gets neither a buy button nor a padlock.
            if (n >= 2)
            {
                var slot = FighterShop.SlotOf(n);
                // slot is declared inside the loop, so each button's click keeps its own value and
                // buys its own fighter.
                var buy = Button(cell, $"Buy{slot}", "", UiRect.Stretch(5f), new Color(0.02f, 0.02f, 0.05f, 0.5f), () => cs.Buy(slot));
                var face = buy.TargetGraphic!.GameObject;
                Label(face, "Buy", "BUY", Centred(0f, 4f, 110f, 32f), 28f, Gold);
                Label(face, "Price", FighterShop.Price(slot).ToString(CultureInfo.InvariantCulture), Centred(0f, 34f, 110f, 26f), 22f, TextColor);
                // Shop slots count from 1 and the array from 0.
                cs.buyBTN[slot - 1] = buy.GameObject;
                portrait.BuyButton = buy;
                // The marker array has a fixed length of 29, so a fighter numbered 31 or higher
                // would fall outside it and goes without a padlock.
                if (n - 2 < lockMarkers.Length)
                    lockMarkers[n - 2] = Padlock(cell, "Lock", Pinned(new Vector2(0.5f, 0f), 0f, 20f, 28f, 34f), new Color(0.07f, 0.07f, 0.1f, 1f));
            }
            figures[i] = Figure(scene, look);
        }
        ui.AddComponent(new locksc { locks = lockMarkers });
        Label(ui, "Lock meaning", "A padlock means not yours yet: buy the fighter with cash, or clear level 199 with the one before it.",
            TopLeft(40f, 458f, 756f, 24f), 16f, Dim, TextAlign.MiddleLeft, shadow: 1.5f);

        // The showcase looks for the selected portrait each frame and switches on the figure at
        // its number − 1, so the order of figures must follow the roster.
        scene.Create("Showcase").AddComponent(new FighterShowcase { selection = cs, figures = figures });
        var card = Card(ui, cs);

        var bar = Group(ui, "Bar");
        // The message goes to the canvas object by name, so the compiler does not check the string
        // against its receiver.
        var back = Button(bar, "Back", "< BACK", Pinned(new Vector2(0f, 1f), 40f, -62f, 200f, 54f), Steel, Clicking(() => ui.SendMessage("MainMenu")), 26f);
        Button(bar, "Free cash", "FREE CASH", Pinned(new Vector2(0f, 1f), 256f, -62f, 240f, 54f), Color.FromHex("#0e7490"), Clicking(cs.GetFreeCash), 26f);
        var fight = Button(bar, "Fight", "FIGHT!", Pinned(new Vector2(1f, 1f), -40f, -62f, 280f, 70f), Red, cs.OnContinueButtonClick, 44f);
        cs.ContinueButton = fight.GameObject;
        // Last picks the final text under the button, so another text added after the caption
        // would receive the FIGHT! or BUY wording instead.
        card.continueCaption = fight.GetComponentsInChildren<UiText>().Last();
        cs.backButton = back;
        // This focus starts disengaged, unlike those of the dialogs: the arrows begin on the
        // portraits, and Down leads to these buttons.
        cs.barFocus = bar.AddComponent(new ScreenFocus { First = back, BackButton = back, Engaged = false, Marker = FocusFrame(bar) });
        Label(ui, "Hint", "Left/Right choose  ·  Enter fights or buys  ·  Down: more buttons  ·  Backspace back",
            Pinned(new Vector2(0.5f, 1f), 0f, -16f, 620f, 22f), 15f, Dim, shadow: 1.5f);

        // Both dialogs are built ahead and hidden; cs keeps the references through which they can
        // be shown.
        cs.BuyPanel = BuyPanel(ui, cs);
        cs.BuyPanel.SetActive(false);
        cs.ConfirmPanel = ConfirmPanel(ui, cs);
        cs.ConfirmPanel.SetActive(false);

        var screens = scene.Create("UI");
        var switcher = screens.AddComponent(new ArenaScreens());
        var fade = FadeVeil.Build();
        scene.Add(fade.GameObject);
        switcher.fader = fade;
    }

    /// <summary>
    /// The texts start blank because FighterCard fills them on its first frame: its remembered
    /// fighter is −1, which matches neither a real fighter nor the 0 of no selection.
    /// </summary>
    private static FighterCard Card(GameObject ui, CharSelection cs)
    {
        var card = Node(ui, "Card", TopLeft(40f, 490f, 756f, 104f));
        Image(card, "Back", UiRect.Stretch(), PanelColor);
        var fc = card.AddComponent(new FighterCard { selection = cs });
        fc.nameText = Label(card, "Name", "", TopLeft(16f, 4f, 340f, 50f), 46f, Gold, TextAlign.MiddleLeft, shadow: 4f);
        fc.lineText = Label(card, "Line", "", TopLeft(18f, 52f, 360f, 24f), 17f, TextColor, TextAlign.MiddleLeft);
        fc.statusText = Label(card, "Status", "", TopLeft(18f, 76f, 360f, 24f), 17f, Gold, TextAlign.MiddleLeft);
        // The order must match the one in which FighterCard writes its values: power, speed,
        // reach, health.
        string[] names = ["POWER", "SPEED", "REACH", "HEALTH"];
        for (var i = 0; i < names.Length; i++)
        {
            // Rows start at 10, 33, 56 and 79, so the last label ends at 99, inside the card's
            // height of 104.
            var y = 10f + i * 23f;
            Label(card, names[i], names[i], TopLeft(392f, y, 96f, 20f), 16f, Dim, TextAlign.MiddleLeft, shadow: 1.5f);
            // Bar returns the fill's rectangle, and FighterCard stretches it by setting the right
            // anchor to the stat.
            fc.bars[i] = Bar(card, names[i] + " bar", TopLeft(486f, y + 5f, 252f, 12f), new Color(0.08f, 0.09f, 0.13f, 0.9f), i == 3 ? Green : Gold, 0.5f);
        }
        return fc;
    }

    private static GameObject BuyPanel(GameObject ui, CharSelection cs)
    {
        var panel = Dialog(ui, "Buy panel", "NOT ENOUGH CASH", "Clear levels to earn cash, or watch a video for free cash.");
        // The dialog is closed before the free cash is asked for, so it is not left standing in
        // the way.
        Button(panel, "Free cash", "FREE CASH", Centred(-150f, 78f, 260f, 72f), Color.FromHex("#0e7490"), Clicking(() => { cs.cross(); cs.GetFreeCash(); }), 28f);
        var ok = Button(panel, "Close", "OK", Centred(150f, 78f, 260f, 72f), Steel, Clicking(cs.cross), 30f);
        panel.AddComponent(new ScreenFocus { First = ok, BackButton = ok, Marker = FocusFrame(panel) });
        return panel;
    }

    // Spending more than the first fighter's price is asked about; the answer that spends nothing has the focus,
    // so a second press of Enter meant for something else costs nothing. Only Enter, the pad's confirm or a click
    // answer: a punch does not.
    private static GameObject ConfirmPanel(GameObject ui, CharSelection cs)
    {
        // The question and the line under it come back as labels, since their wording depends on
        // the fighter being bought; cs holds them to write it.
        var panel = Dialog(ui, "Confirm purchase", "BUY THIS FIGHTER?", "", out var question, out var line);
        cs.ConfirmQuestion = question;
        cs.ConfirmLine = line;
        Button(panel, "Buy", "YES, BUY", Centred(-150f, 78f, 260f, 72f), Red, Clicking(cs.ConfirmPurchase), 28f);
        // Named as the buy panel's OK: the button that closes a panel in the way.
        var no = Button(panel, "Close", "NO", Centred(150f, 78f, 260f, 72f), Steel, Clicking(cs.CancelPurchase), 30f);
        // NO is the back button as well as the first focus, so backing out also declines the
        // purchase.
        panel.AddComponent(new ScreenFocus { First = no, BackButton = no, InLine = true, PressWithPunch = false, Marker = FocusFrame(panel) });
        return panel;
    }

    private static void Stage(Scene scene)
    {
        // These settings belong to the world, not to an object of this scene, so what the stage
        // relies on is set outright, fog off included, whatever stood there before.
        var look = scene.World.Render;
        look.Sky = Sky.Gradient(Color.FromHex("#0b1026"), Color.FromHex("#3b1d4a"), Color.FromHex("#120b18"), clouds: 0f);
        look.AmbientColor = new Color(0.36f, 0.36f, 0.46f);
        look.FogEnabled = false;
        look.ShadowDistance = 10f;
        look.ShadowStrength = 0.8f;
        look.RimStrength = 0.6f;

        var key = scene.Create("Key light");
        key.Transform.Rotation = MathX.LookRotation(new Vector3(-0.35f, -0.55f, -0.75f));
        key.AddComponent(new DirectionalLight { Color = new Color(1f, 0.94f, 0.86f), Intensity = 1.25f });

        MenuProps.Box(scene, "Floor", Color.FromHex("#1d2029"), new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 14f), shadows: false);
        MenuProps.Box(scene, "Back wall", Color.FromHex("#1a1d2b"), new Vector3(0f, 3f, -3.2f), new Vector3(30f, 6f, 0.4f));
        // The plinth's top is at 0.03 + 0.03 = 0.06, the height at which Figure places the
        // fighters' feet.
        var plinth = MenuProps.Box(scene, "Plinth", Color.FromHex("#3a3f52"), new Vector3(-1.75f, 0.03f, 0f), new Vector3(2.4f, 0.06f, 2.4f), shadows: false);
        plinth.GetComponent<MeshRenderer>()!.Mesh = Mesh.Cylinder;
        // The height is halved from the box's 0.06 for the cylinder mesh; on a mesh two units tall
        // it still reaches from 0 to 0.06.
        plinth.Transform.LocalScale = new Vector3(2.4f, 0.03f, 2.4f);
        // The wall's front face is at z −3.0 and the neon's back at −2.98, so the surfaces do not
        // coincide. The uprights stand 1.2 either side of the plinth's centre and end at 3.3,
        // where the top bar begins.
        MenuProps.Box(scene, "Neon", MenuWidgets.Gold, new Vector3(-2.95f, 1.9f, -2.95f), new Vector3(0.12f, 2.8f, 0.06f), emission: MenuWidgets.Gold, shadows: false);
        MenuProps.Box(scene, "Neon", MenuWidgets.Red, new Vector3(-0.55f, 1.9f, -2.95f), new Vector3(0.12f, 2.8f, 0.06f), emission: MenuWidgets.Red, shadows: false);
        MenuProps.Box(scene, "Neon", Color.FromHex("#22d3ee"), new Vector3(-1.75f, 3.35f, -2.95f), new Vector3(2.42f, 0.1f, 0.06f), emission: Color.FromHex("#22d3ee"), shadows: false);

        var camera = scene.Create("Main Camera");
        camera.Tag = Tags.MainCamera;
        // The camera looks towards negative z, which puts negative x on the right of the picture,
        // beside the grid and not behind it.
        camera.Transform.Position = new Vector3(0f, 1.3f, 5.2f);
        camera.Transform.LookAt(new Vector3(0f, 1.0f, 0f));
        camera.AddComponent(new Camera { FieldOfView = 36f });
    }

    /// <summary>
    /// The figures share one spot on the plinth, so each starts switched off and no more than one
    /// should be active at a time.
    /// </summary>
    private static GameObject Figure(Scene scene, FighterLook look)
    {
        var figure = MenuProps.Poser(scene, look, "ready", new Vector3(-1.75f, 0.06f, 0f), 26f, new allanimationMale1());
        figure.SetActive(false);
        return figure;
    }
}

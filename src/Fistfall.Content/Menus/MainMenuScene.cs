/*
 * Builds the title scene: a street with posing fighters and perhaps a parked car, and over it a
 * canvas with four panels held in GuiManagers.Guipanels. Build creates the GuiManagers component
 * first, because the panels' buttons call back into it, then the leaderboard, settings and
 * other-games screens that the main panel's buttons open. The four panels are built up front and
 * three of them switched off, so the main panel is what shows at the start. Moving around is then
 * a matter of switching panels on and off, and a screen that covers the main panel has to switch
 * it back on when it closes.
 */
using System.Globalization;
using System.Numerics;
using Fistfall.Content.Leaderboard;
using Fistfall.Content.Rigs;
using Fistfall.Content.Showcase;
using Fistfall.Content.Stages;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Engine.UI;
using Fistfall.Game.Ads;
using Fistfall.Game.Deployment;
using Fistfall.Game.Menus;
using Fistfall.Game.Menus.Navigation;
using Fistfall.Game.Menus.Settings;
using Fistfall.Game.Scenery;
using static Fistfall.Content.Menus.MenuWidgets;

namespace Fistfall.Content.Menus;

/// <summary>
/// The scene "mainmenu" (also "MainMenu"): downtown at dusk with four fighters posing, the title, and the
/// four panels <see cref="GuiManagers"/> switches: main menu, level selection over <see cref="LevelCount"/>
/// levels in pages of 20, the exit confirmation and the loading panel.
/// </summary>
public static class MainMenuScene
{
    /// <summary>Level buttons in the selection; the progress rule reaches level 200.</summary>
    public const int LevelCount = 200;

    /// <summary>
    /// Twenty levels over five columns give the four rows that Slot has room for, and 200 levels
    /// make ten pages. LevelPages is given the same number, so paging and layout stay in step.
    /// </summary>
    public const int PerPage = 20;
    private const int Columns = 5;

    /// <summary>
    /// One builder is registered under two names, so loading either gives the same scene. The real
    /// index goes with the first name, and the alias gets −1.
    /// </summary>
    public static void Register(SceneManager scenes)
    {
        scenes.Register(MenuScenes.MainMenu, MenuScenes.MainMenuIndex, Build);
        scenes.Register(MenuScenes.MainMenuAlias, -1, Build);
    }

    /// <summary>
    /// The order matters: gm must exist before the panels whose buttons capture it, and the board,
    /// settings and other-games screens before MainPanel, which receives them as arguments.
    /// </summary>
    public static void Build(Scene scene)
    {
        // The title's street is the game's own downtown at dusk, a short stretch of it.
        StageSet.Build(scene, StageThemeId.Downtown, new StagePlan { StartX = 14f, EndX = -16f, Seed = 7 });
        MenuMusicBox.AddTo(scene);
        scene.Create("Sky").AddComponent(new SkyboxRorare { speedMultiplier = 1.5f });
        // Rook shows off his moves in front; the others hang about, arms folded, talking now and then.
        MenuProps.Poser(scene, FighterLooks.Rook, "ready", new Vector3(-3.5f, 0f, 1.0f), 10f, new allanimationMale1());
        MenuProps.Poser(scene, FighterLooks.Bruno, "idle B", new Vector3(-3.85f, 0f, -1.7f), 6f, new TovanAnim2());
        MenuProps.Poser(scene, FighterLooks.Juno, "idle", new Vector3(-3.05f, 0f, -1.6f), 28f, new TovanAnim1());
        MenuProps.Poser(scene, FighterLooks.Dex, "talk", new Vector3(-5.2f, 0f, 0.5f), -26f, new TovanAnim());

        // The ride chosen in the garage stands parked in the street.
        if (CarSelectionManager.PickedRide(scene.World.Store) is { } ride) ParkRide(scene, ride);

        // The camera looks towards negative z, so the fighters at negative x appear on the right
        // of the picture, clear of the menu column on the left.
        var camera = scene.Create("Main Camera");
        camera.Tag = Tags.MainCamera;
        camera.Transform.Position = new Vector3(0f, 1.7f, 7.4f);
        camera.Transform.LookAt(new Vector3(-0.8f, 1.25f, 0f));
        camera.AddComponent(new Camera { FieldOfView = 40f });

        // The settings resource may be missing: the store page is then an empty string and no
        // leaderboard is built.
        var links = scene.World.Resources.Load<DeploymentSettings>(DeploymentSettings.ResourceName);
        var gm = scene.Create("GuiManagers").AddComponent(new GuiManagers { storePage = links?.StorePage ?? "" });
        var ui = scene.Add(Canvas("Menu", 5));
        // The closing callback looks the main panel up when it runs, not now; at this point the
        // slot has not been filled yet.
        var board = links == null ? null : scene.Add(LeaderboardPanel.Build(links, closed: () => gm.Guipanels[GuiManagers.MainPanel]?.SetActive(true)));
        var settings = SettingsPanel.Build(ui);
        var moreGames = MoreGamesPanel.Build(ui, links, closed: () => gm.Guipanels[GuiManagers.MainPanel]?.SetActive(true));
        gm.Guipanels[GuiManagers.MainPanel] = MainPanel(ui, gm, board, settings, moreGames);
        gm.Guipanels[GuiManagers.LevelPanel] = LevelPanel(ui, gm);
        gm.Guipanels[GuiManagers.ExitPanel] = ExitPanel(ui, gm);
        gm.Guipanels[GuiManagers.LoadingPanel] = LoadingPanel(ui, gm);
        // The panels are made active and hidden afterwards, which leaves the main panel showing.
        gm.Guipanels[GuiManagers.LevelPanel]!.SetActive(false);
        gm.Guipanels[GuiManagers.ExitPanel]!.SetActive(false);
        gm.Guipanels[GuiManagers.LoadingPanel]!.SetActive(false);
    }

    /// <summary>The name of the ride parked in the title's street.</summary>
    public const string ParkedRideName = "Parked ride";

    private static void ParkRide(Scene scene, int ride)
    {
        // Ride 0 is the van, 1 the coupe, and any other number falls through to the pickup.
        var car = ride switch { 0 => ShowcaseVehicles.Van(), 1 => ShowcaseVehicles.Coupe(), _ => ShowcaseVehicles.Pickup() };
        var parked = scene.Create(ParkedRideName);
        // With keepWorld false the car keeps its local offset under the new parent, so placing and
        // turning the parent below carries the car along.
        car.Transform.SetParent(parked.Transform, keepWorld: false);
        parked.Transform.Position = new Vector3(-5.6f, 0f, -4.2f);
        parked.Transform.Rotation = MathX.FromEulerDegrees(0f, 90f, 0f);
    }

    // The board of best scores covers the main panel while it is open.
    private static void OpenBoard(GuiManagers gm, GameObject? board)
    {
        // This check must come before the main panel is hidden: without a board nothing would
        // open, and nothing would bring the menu back.
        if (board == null) return;
        gm.Guipanels[GuiManagers.MainPanel]?.SetActive(false);
        LeaderboardPanel.Open(board);
    }

    // The settings cover the main panel while they are open, and give it back when left.
    private static void OpenSettings(GuiManagers gm, SettingsScreen settings)
    {
        // The panel is kept in a local so that the closing callback switches on the very object
        // hidden here.
        var main = gm.Guipanels[GuiManagers.MainPanel];
        main?.SetActive(false);
        // The banner layout changes along with the screen, and the closing callback restores the
        // main menu's layout together with its panel.
        BannerLayouts.Settings(AdsManager.Instance);
        settings.Open(() =>
        {
            main?.SetActive(true);
            BannerLayouts.MainMenu(AdsManager.Instance);
        });
    }

    // The maker's other games cover the main panel while they are open.
    private static void OpenMoreGames(GuiManagers gm, GameObject moreGames)
    {
        // The way back is not set here: Build gave this screen a closing callback that switches
        // the main panel on again.
        gm.Guipanels[GuiManagers.MainPanel]?.SetActive(false);
        moreGames.SetActive(true);
    }

    /// <summary>
    /// Most clicks go to gm with a string such as "Play" or "Exit" saying which button it was. The
    /// compiler does not check those strings, so they must be changed on both sides together.
    /// </summary>
    private static GameObject MainPanel(GameObject ui, GuiManagers gm, GameObject? board, SettingsScreen settings, GameObject moreGames)
    {
        var panel = Group(ui, "Main menu");
        // The left column stays clear of the banner places (a 320-wide strip at each side, at the top below the
        // HUD strip and at the bottom): the menu stands between them, the fighters to its right.
        Image(panel, "Shade", new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(0f, 1f), Pivot = Vector2.Zero, SizeDelta = new Vector2(810f, 0f) }, new Color(0.03f, 0.03f, 0.06f, 0.74f));
        // The red edge starts at 810, exactly where the shade ends, and is 6 wide.
        Image(panel, "Edge", new UiRect { AnchorMin = Vector2.Zero, AnchorMax = new Vector2(0f, 1f), Pivot = Vector2.Zero, AnchoredPosition = new Vector2(810f, 0f), SizeDelta = new Vector2(6f, 0f) }, Red);
        Label(panel, "Title", "FISTFALL", TopLeft(340f, 22f, 460f, 112f), 94f, Gold, TextAlign.MiddleLeft, shadow: 6f);
        Label(panel, "Tagline", "STREET BRAWLER", TopLeft(348f, 134f, 500f, 40f), 30f, TextColor, TextAlign.MiddleLeft);

        var play = Button(panel, "Play", "PLAY", TopLeft(348f, 206f, 430f, 90f), Red, () => gm.GuiButtons("Play"), 50f);
        Button(panel, "Settings", "SETTINGS", TopLeft(348f, 316f, 430f, 66f), Steel, Clicking(() => OpenSettings(gm, settings)), 30f);
        // Exit first: a step down from SETTINGS, level with both, lands on it.
        Button(panel, "Exit", "EXIT", TopLeft(348f, 402f, 210f, 66f), Steel, () => gm.GuiButtons("Exit"), 28f);
        // Two buttons of 210 with a gap of 10 add up to the 430 of the wide ones above, so both
        // columns end at 778.
        Button(panel, "Rate", "RATE", TopLeft(568f, 402f, 210f, 66f), Steel, () => gm.Openlinks("Rate"), 28f);
        // Two news tiles of the game itself; they only click.
        Button(panel, "Gif1", "NEW FIGHTERS", TopLeft(348f, 498f, 210f, 54f), Color.FromHex("#6d28d9"), () => gm.Openlinks("Gif1"), 22f);
        Button(panel, "Gif2", "200 LEVELS", TopLeft(568f, 498f, 210f, 54f), Color.FromHex("#0e7490"), () => gm.Openlinks("Gif2"), 22f);
        // This button is there even when no board was built; OpenBoard then ignores the click.
        Button(panel, "Leaderboard", "LEADERBOARD", TopLeft(348f, 562f, 210f, 54f), Color.FromHex("#b45309"), Clicking(() => OpenBoard(gm, board)), 22f);
        // The garage is a scene of its own, so this loads it directly instead of switching a
        // panel.
        Button(panel, "Garage", "THE GARAGE", TopLeft(568f, 562f, 210f, 54f), Color.FromHex("#374151"), Clicking(() => gm.World.Scenes.LoadAsync(ShowcaseScene.Name)), 22f);
        Label(panel, "Hint", "Arrows move   ·   Enter selects   ·   Esc quits", TopLeft(348f, 628f, 520f, 28f), 19f, Dim, TextAlign.MiddleLeft, shadow: 2f);

        // The two sound buttons share one rectangle, so no more than one may be active at a time.
        // The "on" one shows first, and gm receives both below so that it can swap them.
        var on = Button(panel, "Sound on", "SOUND: ON", Pinned(new Vector2(1f, 0f), -32f, 32f, 250f, 60f), Steel, gm.SoundOn, 26f);
        var off = Button(panel, "Sound off", "SOUND: OFF", Pinned(new Vector2(1f, 0f), -32f, 32f, 250f, 60f), Steel * new Color(0.7f, 0.7f, 0.7f, 1f), gm.SoundOff, 26f, Dim);
        off.GameObject.SetActive(false);
        // Below the top-right banner's place.
        Button(panel, "More games", "MORE GAMES", Pinned(new Vector2(1f, 0f), -32f, 172f, 250f, 56f), Color.FromHex("#0e7490"), Clicking(() => OpenMoreGames(gm, moreGames)), 24f);
        gm.Sound_On = on.GameObject;
        gm.Sound_Off = off.GameObject;

        // The main panel names no back button, unlike the exit and level panels.
        panel.AddComponent(new ScreenFocus { First = play, Marker = FocusFrame(panel) });
        return panel;
    }

    private static GameObject ExitPanel(GameObject ui, GuiManagers gm)
    {
        var panel = Dialog(ui, "Exit confirmation", "LEAVE THE STREETS?", "Your cash, fighters and levels are saved.");
        Button(panel, "Yes", "YES, QUIT", Centred(-150f, 80f, 260f, 76f), Red, () => gm.GuiButtons("Yes"), 30f);
        var no = Button(panel, "No", "NO, STAY", Centred(150f, 80f, 260f, 76f), Steel, () => gm.GuiButtons("No"), 30f);
        // Staying is both the first focus and the back button, so a stray Enter or a step back
        // does not quit the game.
        panel.AddComponent(new ScreenFocus { First = no, BackButton = no, Marker = FocusFrame(panel) });
        return panel;
    }

    private static GameObject LevelPanel(GameObject ui, GuiManagers gm)
    {
        var panel = Group(ui, "Level selection");
        Image(panel, "Veil", UiRect.Stretch(), new Color(0.02f, 0.02f, 0.05f, 0.62f), blocks: true);
        Label(panel, "Title", "CHOOSE A LEVEL", TopLeft(48f, 28f, 700f, 80f), 64f, Gold, TextAlign.MiddleLeft, shadow: 5f);

        var card = Image(panel, "Fighter card", Pinned(new Vector2(1f, 0f), -32f, 20f, 380f, 80f), PanelColor).GameObject;
        var face = Image(card, "Portrait", TopLeft(8f, 8f, 64f, 64f), Color.White);
        var badge = card.AddComponent(new FighterBadge());
        // The portrait is given a function, not a number, so it can follow the stored fighter when
        // the choice changes. The badge clamps that number to the roster.
        face.GameObject.AddComponent(new PortraitImage { fighterOf = () => badge.Fighter });
        badge.nameText = Label(card, "Name", "", TopLeft(86f, 6f, 280f, 40f), 32f, TextColor, TextAlign.MiddleLeft);
        badge.progressText = Label(card, "Progress", "", TopLeft(86f, 46f, 280f, 26f), 19f, Dim, TextAlign.MiddleLeft, shadow: 0f);

        // Buttons and lock covers go into two parallel groups in the same order: child i of each
        // belongs to level i + 1. Adding or reordering children in one group alone would break
        // that match.
        var levels = Group(panel, "Levels");
        var locks = Group(panel, "Level locks");
        gm.levelsPanel = levels;
        gm.levelLockedPanel = locks;
        for (var i = 0; i < LevelCount; i++)
        {
            // The click must capture this copy. The loop's own i is shared by all the lambdas and
            // ends at 200, so capturing it would make each button pass the same number.
            var level = i + 1;
            var rect = Slot(i);
            var button = Button(levels, $"Level {level}", "", rect, Steel, () => gm.lvlSelection(level));
            // Each button starts closed, so a level cannot be chosen until something opens it.
            button.Interactable = false;
            var top = button.TargetGraphic!.GameObject;
            Label(top, "Number", level.ToString(CultureInfo.InvariantCulture), new UiRect { AnchorMin = new(0f, 0f), AnchorMax = new(1f, 0.7f), SizeDelta = Vector2.Zero }, 44f, TextColor);
            var state = Label(top, "State", "", new UiRect { AnchorMin = new(0f, 0.62f), AnchorMax = new(1f, 0.95f), SizeDelta = Vector2.Zero }, 17f, TextColor, shadow: 1.5f);
            // The cast requires the button's graphic to be a UiImage; any other kind would throw
            // while the scene is being built.
            button.GameObject.AddComponent(new LevelButton { level = level, face = (UiImage)button.TargetGraphic, caption = state });

            // Slot is called a second time so that the cover has a rectangle of its own in the
            // same place as the button.
            var cover = Node(locks, $"Lock {level}", Slot(i));
            // The cover does not catch the pointer, so it dims the button without deciding whether
            // it can be clicked; Interactable does that.
            cover.AddComponent(new UiImage { Color = new Color(0.05f, 0.05f, 0.08f, 0.55f), RaycastTarget = false });
            Padlock(cover, "Padlock", Centred(0f, 22f, 26f, 30f), new Color(0.12f, 0.13f, 0.17f, 1f));
        }

        // Levels 1, 21, 41 and so on lie on the same spot, since Slot repeats after each 20, so a
        // single page may show at a time. LevelPages gets the page size for this.
        var pages = panel.AddComponent(new LevelPages { gui = gm, perPage = PerPage });
        pages.pageLabel = Label(panel, "Page", "", Centred(0f, 262f, 560f, 30f), 22f, Dim, shadow: 2f);
        pages.previousButton = Button(panel, "Previous page", "<", Centred(-500f, 32f, 70f, 120f), Steel, Clicking(pages.PreviousPage), 48f);
        pages.nextButton = Button(panel, "Next page", ">", Centred(500f, 32f, 70f, 120f), Steel, Clicking(pages.NextPage), 48f);

        // This one doubles as the panel's back button, so Backspace leads to the fighters and not
        // to the main menu.
        var back = Button(panel, "Fighters", "< FIGHTERS", Pinned(new Vector2(0f, 1f), 40f, -62f, 260f, 56f), Steel, gm.backfromLevel, 26f);
        Button(panel, "Menu", "MAIN MENU", Pinned(new Vector2(1f, 1f), -40f, -62f, 260f, 56f), Steel, () => gm.GuiButtons("Back"), 26f);
        Label(panel, "Hint", "Arrows move  ·  Enter plays  ·  PgUp/PgDn pages  ·  Backspace: fighters", Pinned(new Vector2(0.5f, 1f), 0f, -14f, 620f, 24f), 17f, Dim, shadow: 2f);
        // No first button is named here, as the levels on show depend on the page; the focus is
        // handed to LevelPages instead.
        pages.focus = panel.AddComponent(new ScreenFocus { BackButton = back, Marker = FocusFrame(panel) });
        return panel;
    }

    /// <summary>Where level button <paramref name="i"/> (from 0) sits on its page: five across, four down.</summary>
    private static UiRect Slot(int i)
    {
        // Level 28 has i = 27: place 7 on its page, so column 2 and row 1, centred at x −340 + 340
        // = 0 and y −126 + 106 = −20. Steps of 170 and 106 leave gaps of 20 and 16 between buttons
        // of 150 by 90.
        var onPage = i % PerPage;
        var col = onPage % Columns;
        var row = onPage / Columns;
        return Centred(-340f + col * 170f, -126f + row * 106f, 150f, 90f);
    }

    /// <summary>
    /// LoadingBar writes the level and difficulty whenever the panel is switched on, so
    /// GuiManagers.lvlNumber must be set before the panel is shown. The texts given here are
    /// placeholders until then.
    /// </summary>
    private static GameObject LoadingPanel(GameObject ui, GuiManagers gm)
    {
        var panel = Group(ui, "Loading");
        Image(panel, "Veil", UiRect.Stretch(), Color.FromHex("#0b0d13"), blocks: true);
        var title = Label(panel, "Level", "LEVEL", Centred(0f, -60f, 900f, 120f), 110f, Gold, shadow: 6f);
        Label(panel, "Entering", "Entering the street...", Centred(0f, 20f, 700f, 40f), 28f, TextColor);
        // Bar returns the fill's rectangle; LoadingBar sets its right anchor to gm's load progress
        // each frame, so 0.5 fills half the bar.
        var fill = Bar(panel, "Bar", Centred(0f, 90f, 640f, 18f), Steel, Gold);
        var difficulty = Label(panel, "Difficulty", "", Centred(0f, 140f, 900f, 32f), 24f, Dim, shadow: 2f);
        panel.AddComponent(new LoadingBar { gui = gm, fill = fill, title = title, difficulty = difficulty });
        return panel;
    }
}

using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Level.Bootstrap;
using Fistfall.Game.Level.Screens;
using Fistfall.Game.Options;
using static Fistfall.Content.Screens.ScreenParts;

namespace Fistfall.Content.Screens;

/// <summary>
/// The level's screen layer as the named template "UI": the HUD with the help text, the walk-on pointer and the
/// frame counter; the touch controls; the "Ready" beat; the pause button and panel; the "GameOver" and
/// "LevelComplete" panels; and the fader over everything but the pause panel, which stays readable over a
/// dark picture.
/// </summary>
public static partial class LevelUi
{
    /// <summary>
    /// These names are compile-time aliases of the game side's constants, so the template and its
    /// screens keep the names the game code uses. A literal here could drift from them.
    /// </summary>
    public const string ResourceName = LevelInit.UIResource;
    public const string HudName = ScreenNames.Hud;
    public const string PauseName = ScreenNames.Pause;
    public const string PauseButtonName = ScreenNames.PauseButton;
    public const string LevelCompleteName = ScreenNames.LevelComplete;
    public const string GameOverName = ScreenNames.GameOver;

    // Above every screen but the pause panel: a paused fade must not hide the way out of it.
    private const int FaderOrder = 50;
    private const int PauseOrder = 60;
    // The settings open over the pause panel.
    private const int SettingsOrder = 70;

    private static readonly Color Go = Color.FromHex("#2a9d8f");
    private static readonly Color Again = Color.FromHex("#e76f51");
    private static readonly Color Leave = Color.FromHex("#3d5a80");
    private static readonly Color Tune = Color.FromHex("#5b4b8a");
    private static readonly Color Gold = Color.FromHex("#ffd23f");

    public static void Register(ResourceRegistry resources) => resources.AddBuilder(ResourceName, Build);

    public static GameObject Build()
    {
        var layer = new GameObject(ResourceName) { Layer = Layers.UI };
        var screens = new List<UI_Screen>();
        void Add(GameObject screen)
        {
            screen.Transform.SetParent(layer.Transform, keepWorld: false);
            screens.Add(new UI_Screen { UI_Name = screen.Name, UI_Gameobject = screen });
        }

        Add(BuildHud());
        Add(TouchScreenControls.Build());
        Add(BuildReady());
        Add(BuildPauseButton());
        Add(BuildPause());
        Add(BuildGameOver());
        Add(BuildLevelComplete());

        // Not one of the switched screens: the pause panel opens it and it closes itself.
        var settings = Screen(ScreenNames.Settings, SettingsOrder);
        settings.Transform.SetParent(layer.Transform, keepWorld: false);
        Fistfall.Content.Menus.SettingsPanel.Build(settings);

        var fader = Screen("Fader", FaderOrder);
        fader.Transform.SetParent(layer.Transform, keepWorld: false);
        var veil = Child(fader, "Veil", UiRect.Stretch()).AddComponent(new UiImage { Color = Color.Black, RaycastTarget = false, Enabled = false });
        var uiFader = fader.AddComponent(new UIFader { img = veil });

        layer.GetComponentInChildren<GameOverScrn>(includeInactive: true)!.fader = uiFader;
        layer.AddComponent(new UIManager { UI_fader = uiFader, UIMenus = screens.ToArray() });
        return layer;
    }

    private static GameObject BuildHud()
    {
        var hud = Hud.Build(portrait: true);
        hud.Name = HudName;
        HelpText(hud);
        Pointer(hud);
        var fps = Child(hud, "FPSCounter", UiRect.At(new Vector2(0f, 1f), new Vector2(16f, -10f), new Vector2(200f, 30f)));
        fps.AddComponent(new UiText { Text = "", FontSize = 22f, Color = Color.FromHex("#9be564"), Align = TextAlign.MiddleLeft, Enabled = false });
        fps.AddComponent(new FPSCounter());
        hud.AddComponent(new HudTextSize());
        return hud;
    }

    // The HUD strip along the top, in canvas units from the top: the bars with their names (36 … 106), the
    // portrait (28 … 112) and the pause button (24 … 84).
    private const float HudStripBottom = 112f;
    // Just beneath the HUD: the keys' help slides up out of sight behind it.
    private const int HelpOrder = 9;

    private static void HelpText(GameObject hud)
    {
        // The help starts below the HUD strip and is drawn beneath it, so when it slides up by its own height it
        // passes behind the health bars and the pause button, never over them. Its own canvas under the HUD's
        // keeps it switched with the HUD.
        var layer = Child(hud, "Help layer", UiRect.Stretch());
        layer.AddComponent(new Canvas { SortOrder = HelpOrder });
        var panel = Child(layer, "HelpText", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0f, HudStripBottom + 12f), new Vector2(860f, 92f)));
        panel.AddComponent(new UiImage { Color = new Color(0f, 0f, 0f, 0.55f), RaycastTarget = false });
        var keys = Words(panel, "Keys", "", 28f, Color.White, new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(840f, 40f));
        keys.GameObject.AddComponent(new OptionsText { texts = [keys], line = o => ControlsHint.Moves(o.Controls) });
        var more = Words(panel, "More", "", 22f, Color.FromHex("#c9d1d9"), new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(840f, 34f));
        more.GameObject.AddComponent(new OptionsText { texts = [more], line = o => ControlsHint.More(o.Controls) });
        panel.AddComponent(new UIHelpText());
    }

    private static void Pointer(GameObject hud)
    {
        var hand = Child(hud, "HandPointer", UiRect.At(new Vector2(1f, 0.5f), new Vector2(-150f, -40f), new Vector2(170f, 84f)));
        var sprite = hand.AddComponent(new UiImage { Color = Color.White, RaycastTarget = false });
        var label = Words(hand, "Go", "GO  >>", 46f, Color.FromHex("#1d6f64"), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(170f, 84f));
        // The alpha keys rise from 0 to full at 0.2, hold until 0.75 and fall back to 0 at 1, so
        // the curve starts and ends invisible.
        hand.AddComponent(new HandPointer
        {
            sprite = sprite,
            label = label,
            alphaCurve = Curve.Smooth((0f, 0f), (0.2f, 1f), (0.75f, 1f), (1f, 0f)),
        });
    }

    private static GameObject BuildReady()
    {
        var ready = Screen(ReadyBeat.ScreenName, 20);
        // Low over the foreground, clear of the fighters and of the help above them.
        Words(ready, "Words", "READY", 110f, Gold, new Vector2(0.5f, 0.5f), new Vector2(0f, 200f), new Vector2(1000f, 150f));
        return ready;
    }

    /// <summary>
    /// Order 35 draws the button over the fail and completion panels but under the fader and the
    /// pause panel.
    /// </summary>
    private static GameObject BuildPauseButton()
    {
        var screen = Screen(PauseButtonName, 35);
        Button(screen, "Pause", "II", "pausedbtn", new Color(0.1f, 0.1f, 0.14f, 0.75f),
            new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(72f, 60f), withFocus: false);
        return screen;
    }
}

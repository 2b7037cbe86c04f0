using System.Numerics;
using Fistfall.Content.Screens;
using Fistfall.Content.Templates;
using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Ads;
using Fistfall.Game.Level.Audio;

namespace Fistfall.Content.Demo;

/// <summary>
/// The advertising seen at work, before the menus that will ask for it exist: the demo street with a
/// level's health bars in the top corners, the one-time advertising set-up, the interface sound player,
/// a caption naming each step, the cash and pending reward, and the sound switch. <see cref="AdsDemoDirector"/>
/// walks through the banner layouts, an interstitial and the rewarded videos.
/// </summary>
public static class AdsDemoScene
{
    public const string Name = "AdsDemo";

    public static void Register(SceneManager scenes) => scenes.Register(Name, -1, Build);

    public static void Build(Scene scene)
    {
        DemoScene.Build(scene, 12);
        scene.Add(Hud.Build());

        scene.Create("AdsManager").AddComponent(new AdsManager());
        scene.Create("AdInitialize").AddComponent(new adInitialize());
        scene.Add(MenuSoundsTemplate.Build());

        var canvas = new GameObject("AdsDemoCanvas");
        canvas.AddComponent(new Canvas { SortOrder = 20 });
        var panel = canvas.CreateChild("Panel");
        panel.AddComponent(UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(0f, -40f), new Vector2(640f, 150f)));
        panel.AddComponent(new UiImage { Color = DemoWidgets.Panel, RaycastTarget = false });
        var caption = Text(panel, "Caption", new Vector2(0f, 14f), 34f, DemoWidgets.Accent);
        var detail = Text(panel, "Detail", new Vector2(0f, 58f), 24f, Color.White);
        var cash = Text(panel, "Cash", new Vector2(0f, 100f), 24f, new Color(1f, 0.9f, 0.6f));

        var sound = canvas.CreateChild("SoundSwitch");
        sound.AddComponent(UiRect.At(new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(220f, 56f)));
        var switches = sound.AddComponent(new soundsbtn());
        switches.so = Button(sound, "SoundOn", "SOUND ON", new Color(0.2f, 0.7f, 0.4f), () => switches.soundon());
        switches.sof = Button(sound, "SoundOff", "SOUND OFF", new Color(0.55f, 0.55f, 0.6f), () => switches.soudoff());
        sound.AddComponent(new soundcon());

        canvas.AddComponent(new AdsDemoDirector { caption = caption, detail = detail, cash = cash, sound = switches });
        scene.Add(canvas);
    }

    private static UiText Text(GameObject parent, string name, Vector2 at, float size, Color color)
    {
        var go = parent.CreateChild(name);
        go.AddComponent(new UiRect { AnchorMin = new(0f, 0f), AnchorMax = new(1f, 0f), Pivot = new(0.5f, 0f), AnchoredPosition = at, SizeDelta = new(-32f, size + 8f) });
        return go.AddComponent(new UiText { FontSize = size, Color = color });
    }

    private static GameObject Button(GameObject parent, string name, string label, Color color, Action click)
    {
        var go = parent.CreateChild(name);
        go.AddComponent(UiRect.Stretch());
        go.AddComponent(new UiImage { Color = color });
        go.AddComponent(new UiButton { OnClick = click });
        var text = go.CreateChild("Label");
        text.AddComponent(UiRect.Stretch());
        text.AddComponent(new UiText { Text = label, FontSize = 26f, Color = Color.White });
        return go;
    }
}

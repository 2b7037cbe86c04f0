/*
 * Builds a showcase of interface and audio controls in code. One method creates the audio sources,
 * then a canvas tree whose slider and button callbacks capture the sources they drive, and last an
 * object carrying the immediate-mode panel. That panel holds no reference to the canvas: it reads
 * and writes the world's audio state directly in its GUI callback. The advertising demo borrows
 * the two colours for its own panel and caption, so changing them alters both scenes.
 */
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Audio;
using Fistfall.Engine.UI;

namespace Fistfall.Content.Demo;

/// <summary>
/// A small showcase of the screen and sound pieces for the demo scene: a canvas with a title, a volume
/// slider, a name field and a button that clicks, an immediate-mode panel, and a soft looping tone.
/// </summary>
public static class DemoWidgets
{
    public static readonly Color Panel = new(0.08f, 0.08f, 0.12f, 0.8f);
    public static readonly Color Accent = new(0.95f, 0.55f, 0.1f);

    /// <summary>Adds the canvas, the GUI panel and the tone to <paramref name="scene"/>; returns the canvas root.</summary>
    public static GameObject AddTo(Scene scene)
    {
        var tone = scene.Create("DemoTone");
        var music = tone.AddComponent(new AudioSource { Clip = DemoSounds.LoopingTone(), Loop = true, Volume = 0.25f, PlayOnEnable = true });
        // Clicks have a source of their own, so the volume slider, which sets only the tone's
        // source, leaves them alone. No clip is set here because each press passes one in.
        var clicker = tone.AddComponent(new AudioSource { Volume = 0.8f });
        var click = DemoSounds.Click();

        // The tree is assembled outside the scene and added once complete, unlike the tone, which
        // is created in the scene directly.
        var root = new GameObject("DemoCanvas");
        root.AddComponent<Canvas>();

        var title = root.CreateChild("Title");
        title.AddComponent(UiRect.At(new(0.5f, 0f), new(0, 24), new(800, 80)));
        title.AddComponent(new UiText { Text = "FISTFALL", FontSize = 64, Color = Accent });

        var panel = root.CreateChild("Panel");
        // Y grows downwards, so anchor (0, 1) is the bottom left corner and -24 lifts the panel
        // off the edge.
        panel.AddComponent(UiRect.At(new(0f, 1f), new(24, -24), new(420, 250)));
        panel.AddComponent(new UiImage { Color = Panel });

        Label(panel, "Volume", new(20, 16));
        var sliderGo = panel.CreateChild("VolumeSlider");
        sliderGo.AddComponent(UiRect.At(Vector2.Zero, new(20, 56), new(380, 24)));
        sliderGo.AddComponent(new UiImage { Color = new(0.25f, 0.25f, 0.3f) });
        var fillGo = sliderGo.CreateChild("Fill");
        var fill = fillGo.AddComponent(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, Pivot = Vector2.Zero, SizeDelta = Vector2.Zero });
        fillGo.AddComponent(new UiImage { Color = Accent });
        var slider = sliderGo.AddComponent(new UiSlider { Fill = fill });
        // Set before the handler is attached, so this assignment cannot call it; the tone already
        // starts at the matching volume.
        slider.Value = 1f;
        // The factor repeats the tone's starting volume and caps it: a slider at 0.5 gives 0.125.
        // Change both together.
        slider.OnValueChanged = v => music.Volume = 0.25f * v;

        Label(panel, "Name", new(20, 96));
        var fieldGo = panel.CreateChild("NameField");
        fieldGo.AddComponent(UiRect.At(Vector2.Zero, new(20, 134), new(380, 40)));
        fieldGo.AddComponent(new UiImage { Color = new(0.02f, 0.02f, 0.04f) });
        var fieldText = fieldGo.CreateChild("Text");
        fieldText.AddComponent(UiRect.Stretch(8));
        var shown = fieldText.AddComponent(new UiText { FontSize = 26, Align = TextAlign.MiddleLeft });
        fieldGo.AddComponent(new UiInputField { Display = shown, Placeholder = "click and type", CharacterLimit = 15 });

        var buttonGo = panel.CreateChild("PunchButton");
        buttonGo.AddComponent(UiRect.At(Vector2.Zero, new(20, 190), new(180, 44)));
        buttonGo.AddComponent(new UiImage { Color = Accent });
        var caption = buttonGo.CreateChild("Caption");
        caption.AddComponent(UiRect.Stretch());
        caption.AddComponent(new UiText { Text = "PUNCH", FontSize = 28, Color = Color.Black });
        buttonGo.AddComponent(new UiButton { OnClick = () => clicker.PlayOneShot(click) });

        scene.Add(root);
        scene.Create("DemoGuiPanel").AddComponent(new DemoGuiPanel());
        return root;
    }

    /// <summary>
    /// The text also serves as the child's name.
    /// </summary>
    private static void Label(GameObject parent, string text, Vector2 at)
    {
        var go = parent.CreateChild(text);
        go.AddComponent(UiRect.At(Vector2.Zero, at, new(380, 32)));
        go.AddComponent(new UiText { Text = text, FontSize = 26, Align = TextAlign.MiddleLeft });
    }
}

/// <summary>The immediate-mode half of the demo: sound switches drawn every GUI pass.</summary>
public sealed class DemoGuiPanel : Component
{
    private readonly GuiStyle heading = new() { FontSize = 24, TextColor = DemoWidgets.Accent };
    private string note = "";

    protected override void OnGui()
    {
        var w = Gui.ScreenWidth;
        // The left edge is the width of 320 plus a margin of 24 from the right: on a 1920 wide
        // screen the area spans 1576 to 1896.
        Gui.BeginArea(new Rect(w - 344, 24, 320, 300));
        Gui.Label("Sound", heading);
        Gui.BeginHorizontal();
        if (Gui.Button(World.Audio.Paused ? "Resume" : "Pause")) World.Audio.Paused = !World.Audio.Paused;
        // The earlier level is not kept: muting at 0.4 and unmuting gives 1.
        if (Gui.Button(World.Audio.Volume > 0f ? "Mute" : "Unmute")) World.Audio.Volume = World.Audio.Volume > 0f ? 0f : 1f;
        Gui.EndHorizontal();
        Gui.Label("Music");
        World.Audio.Music.Volume = Gui.HorizontalSlider(World.Audio.Music.Volume, 0f, 1f);
        Gui.Label("Note");
        // The field returns the edited text, so it must be stored for the next pass to show it.
        note = Gui.TextField(note, 20);
        Gui.EndArea();
    }
}

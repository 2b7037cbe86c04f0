using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Engine.UI;

namespace Fistfall.Game.Bot;

/// <summary>
/// The "DEMO" label over a demonstration, with a blinking prompt to press a key: on top of every screen, kept
/// across the scene loads of the demonstration, never in the way of the pointer.
/// </summary>
public sealed class DemoBanner : Component
{
    /// <summary>The banner's object name.</summary>
    public const string ObjectName = "DemoBanner";
    /// <summary>The large label.</summary>
    public const string Label = "DEMO";
    /// <summary>The blinking line under it.</summary>
    public const string Prompt = "PRESS ANY KEY";

    /// <summary>Blinks of the prompt per second.</summary>
    public float BlinkRate = 1.2f;

    private UiText? prompt;

    /// <summary>The banner's object, built and kept across loads.</summary>
    public static DemoBanner Show(World world)
    {
        var go = new GameObject(ObjectName) { Layer = Layers.UI };
        go.AddComponent(new Canvas { SortOrder = 40 });
        var banner = go.AddComponent(new DemoBanner());
        banner.Build(go);
        world.Spawn(go);
        world.KeepAcrossLoads(go);
        return banner;
    }

    private void Build(GameObject go)
    {
        var strip = Child("Strip", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(420f, 128f)));
        strip.AddComponent(new UiImage { Color = new Color(0.05f, 0.05f, 0.08f, 0.62f), RaycastTarget = false });
        var label = Child("Label", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(420f, 80f)));
        label.AddComponent(new UiText { Text = Label, FontSize = 72f, Color = new Color(1f, 0.82f, 0.2f) });
        var line = Child("Prompt", UiRect.At(new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(420f, 36f)));
        prompt = line.AddComponent(new UiText { Text = Prompt, FontSize = 28f, Color = Color.White });

        GameObject Child(string name, UiRect rect)
        {
            var child = go.CreateChild(name);
            child.Layer = Layers.UI;
            child.AddComponent(rect);
            return child;
        }
    }

    protected override void OnFrame()
    {
        // Real time: the demonstration's pauses and slow motions must not stop the prompt.
        if (prompt != null) prompt.Enabled = MathF.Sin(Time.RealTime * BlinkRate * MathF.Tau) > -0.4f;
    }

    /// <summary>Takes the banner away.</summary>
    public void Hide() => World.Destroy(GameObject);
}

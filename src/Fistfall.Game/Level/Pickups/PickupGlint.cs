using Fistfall.Engine;
using Fistfall.Engine.Rendering;
using Fistfall.Game.Level.Effects;
using Fistfall.Game.Options;

namespace Fistfall.Game.Level.Pickups;

/// <summary>
/// A slow glow that swells and fades on an item lying in the street, so a weapon or a meal is never missed in a
/// busy fight. Each renderer gets its own material, so one item's pulse never lights another's. The colour-blind-safe
/// palette gives the glow its own colour.
/// </summary>
public sealed class PickupGlint : Component, IKeepsCopies
{
    /// <summary>The parts that glow; the item's shadow is left out by not listing it.</summary>
    public MeshRenderer[] Renderers = [];
    /// <summary>Colour of the glow added at the height of a swell.</summary>
    public Color GlintColor = new(1f, 0.92f, 0.65f);
    /// <summary>Brightest added emission, as a fraction of <see cref="GlintColor"/>.</summary>
    public float Strength = 0.45f;
    /// <summary>Seconds from one swell to the next.</summary>
    public float Period = 1.4f;

    private Color[] restEmission = [];
    private float phase;

    // A copy of a woken item carries these fields over: it takes its own materials.
    private GameObject? preparedOn;

    /// <inheritdoc/>
    /// <remarks>A prop's drop takes its own materials at set-up, so breaking the prop mid-fight copies nothing.</remarks>
    public void KeepCopies(World world)
    {
        if (preparedOn == GameObject) return;
        preparedOn = GameObject;
        restEmission = new Color[Renderers.Length];
        for (var i = 0; i < Renderers.Length; i++)
        {
            // A copy made from a template shares the template's material; the pulse must stay on this item.
            var own = Renderers[i].SharedMaterial.Clone();
            Renderers[i].Material = own;
            restEmission[i] = own.Emission;
        }
    }

    protected override void OnFirstFrame()
    {
        KeepCopies(World);
        // Items laid out together would otherwise pulse in step, which reads as one blinking sign.
        phase = World.Random.Range(0f, Period);
        options = OptionsStore.Of(World);
    }

    private OptionsStore? options;

    protected override void OnFrame()
    {
        var w = Swell(Time.GameTime + phase, Period) * Strength;
        var glint = options is { Current.Gameplay.ColourBlindPalette: true } ? SafePalette.Glint : GlintColor;
        for (var i = 0; i < Renderers.Length; i++)
        {
            var rest = restEmission[i];
            Renderers[i].SharedMaterial.Emission = new Color(rest.R + glint.R * w, rest.G + glint.G * w, rest.B + glint.B * w);
        }
    }

    /// <summary>0 … 1: long quiet stretches and a short bright swell once every <paramref name="period"/> seconds.</summary>
    public static float Swell(float time, float period)
    {
        if (period <= 0f) return 0f;
        var wave = 0.5f - 0.5f * MathF.Cos(time / period * MathF.PI * 2f);
        return wave * wave * wave;
    }
}

using System.Numerics;
using Fistfall.Engine;

namespace Fistfall.Content.Templates;

/// <summary>A flame's tongue: its height and width breathe on two beats, so a patch of fire never looks still.</summary>
public sealed class Flicker : Component
{
    /// <summary>Where in its beat the tongue starts, radians.</summary>
    public float phase;

    private Vector3 size;

    protected override void OnFirstFrame() => size = Transform.LocalScale;

    protected override void OnFrame()
    {
        var t = Time.GameTime * 11f + phase;
        var tall = 1f + 0.22f * MathF.Sin(t) + 0.1f * MathF.Sin(t * 2.3f);
        Transform.LocalScale = new Vector3(size.X * (1.1f - 0.1f * tall), size.Y * tall, size.Z * (1.1f - 0.1f * tall));
    }
}

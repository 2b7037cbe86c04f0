using System.Numerics;
using Fistfall.Engine;

namespace Fistfall.Content.Demo;

/// <summary>Turns a prop about its vertical axis and, if asked, bobs it, so moving shadows can be judged.</summary>
public sealed class DemoSpinner : Component
{
    public float DegreesPerSecond = 20f;
    public float BobHeight;
    public float BobPerSecond = 0.5f;
    private float restY;

    protected override void OnFirstFrame() => restY = Transform.Position.Y;

    protected override void OnFrame()
    {
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * MathX.Deg2Rad * Time.DeltaTime) * Transform.Rotation;
        if (BobHeight <= 0f) return;
        var p = Transform.Position;
        var lift = BobHeight * 0.5f * (1f - MathF.Cos(Time.GameTime * BobPerSecond * MathF.PI * 2f));
        Transform.Position = new Vector3(p.X, restY + lift, p.Z);
    }
}

using System.Numerics;
using Fistfall.Content.Animation;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Engine.Rendering;
using Fistfall.Game.Enemies;
using Fistfall.Game.Units;

namespace Fistfall.Content.Templates;

/// <summary>
/// The firebug's bottle and the fire it leaves: a green bottle with a burning rag, flying straight at chest height
/// like the knife and breaking on whatever it meets or where its flight ends, and a low patch of flame on the floor
/// that burns for a moment and goes out.
/// </summary>
public static class FireTemplates
{
    /// <summary>The bottle's flight speed, metres per second: slower than the knife, so it is seen coming.</summary>
    public const float BottleSpeed = 6f;

    private static readonly Material Glass = new(Color.FromHex("#3f7a4f"), "BottleGlass") { Emission = Color.FromHex("#1c3a24") };
    private static readonly Material Rag = new(Color.FromHex("#ffb347"), "BottleRag") { Emission = Color.FromHex("#ff7a00"), Unlit = true };
    private static readonly Material Embers = new(Color.FromHex("#7a2a0a"), "FireEmbers") { Emission = Color.FromHex("#a83a00") };
    private static readonly Material Flame = new(Color.FromHex("#ffa030"), "FireFlame") { Emission = Color.FromHex("#ff6a00"), Unlit = true };
    private static readonly Material FlameCore = new(Color.FromHex("#ffe070"), "FireCore") { Emission = Color.FromHex("#ffd040"), Unlit = true };

    public static void Register(ResourceRegistry resources)
    {
        resources.AddBuilder(ProjectileNames.FireBottle, Bottle);
        resources.AddBuilder(ProjectileNames.FireArea, Fire);
    }

    public static GameObject Bottle()
    {
        var bottle = new GameObject(ProjectileNames.FireBottle);
        bottle.AddComponent(new Rigidbody { UseGravity = false, FreezeRotation = true, Mass = 0.4f });
        bottle.AddComponent(new SphereCollider { Radius = 0.18f, isTrigger = true });
        bottle.AddComponent(new Projectile
        {
            speed = BottleSpeed,
            destroyOnHit = true,
            targetTag = Tags.Player,
            stoppedByLayers = 1 << Layers.Environment,
            lifetime = 0.9f,
            burstInto = ProjectileNames.FireArea,
        });
        Part(bottle, "Glass", Mesh.Cylinder, Glass, Vector3.Zero, new Vector3(0.13f, 0.26f, 0.13f), new Vector3(0f, 0f, 90f));
        Part(bottle, "Rag", Mesh.Sphere, Rag, new Vector3(0.2f, 0f, 0f), new Vector3(0.1f, 0.1f, 0.1f), Vector3.Zero);
        return bottle;
    }

    public static GameObject Fire()
    {
        var fire = new GameObject(ProjectileNames.FireArea);
        var area = fire.AddComponent(new FireArea());
        var r = area.radius;
        Part(fire, "Embers", Mesh.Cylinder, Embers, new Vector3(0f, 0.01f, 0f), new Vector3(r * 2f, 0.02f, r * 2f), Vector3.Zero);
        // Tongues of flame over the patch, taller in the middle, each flickering on its own beat.
        (float X, float Z, float H)[] tongues = [(0f, 0f, 0.8f), (0.45f, 0.25f, 0.55f), (-0.4f, 0.3f, 0.5f), (0.3f, -0.4f, 0.6f), (-0.35f, -0.35f, 0.45f)];
        for (var i = 0; i < tongues.Length; i++)
        {
            var (x, z, h) = tongues[i];
            var tongue = Part(fire, "Flame" + i, Mesh.Sphere, i == 0 ? FlameCore : Flame, new Vector3(x * r, h * 0.5f, z * r), new Vector3(0.32f, h, 0.32f), Vector3.Zero);
            tongue.AddComponent(new Flicker { phase = i * 1.7f });
        }
        fire.SetActive(false);
        return fire;
    }

    private static GameObject Part(GameObject owner, string name, Mesh mesh, Material material, Vector3 at, Vector3 size, Vector3 euler)
    {
        var part = owner.CreateChild(name);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        part.Transform.LocalRotation = MathX.FromEulerDegrees(euler.X, euler.Y, euler.Z);
        part.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
        return part;
    }
}

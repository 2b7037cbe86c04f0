using System.Numerics;
using Fistfall.Content.Animation;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Engine.Rendering;
using Fistfall.Game.Units;

namespace Fistfall.Content.Templates;

/// <summary>
/// The knife thrower's knife: a bright blade on a dark grip, modelled pointing along +x, flying straight at
/// chest height without falling. Its touch is small, so a step in depth lets it pass; a wall stops it.
/// </summary>
public static class KnifeTemplate
{
    public const string Name = ProjectileNames.EnemyKnife;

    /// <summary>Flight speed, in metres per second: from six metres it takes most of a second, long enough to see.</summary>
    public const float Speed = 7f;

    private static readonly Material Blade = new(Color.FromHex("#eef3ff"), "KnifeBlade") { Emission = Color.FromHex("#8898b8") };
    private static readonly Material Grip = new(Color.FromHex("#3a1f1a"), "KnifeGrip");

    public static void Register(ResourceRegistry resources) => resources.AddBuilder(Name, Build);

    public static GameObject Build()
    {
        var knife = new GameObject(Name);
        knife.AddComponent(new Rigidbody { UseGravity = false, FreezeRotation = true, Mass = 0.3f });
        knife.AddComponent(new SphereCollider { Radius = 0.16f, isTrigger = true });
        knife.AddComponent(new Projectile
        {
            speed = Speed,
            destroyOnHit = true,
            targetTag = Tags.Player,
            stoppedByLayers = Layers.MaskOf(Layers.Environment),
            lifetime = 1.4f,
        });
        Part(knife, "Blade", Blade, new Vector3(0.12f, 0f, 0f), new Vector3(0.4f, 0.05f, 0.1f));
        Part(knife, "Grip", Grip, new Vector3(-0.14f, 0f, 0f), new Vector3(0.15f, 0.07f, 0.07f));
        return knife;
    }

    private static void Part(GameObject knife, string name, Material material, Vector3 at, Vector3 size)
    {
        var part = knife.CreateChild(name);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        part.AddComponent(new MeshRenderer { Mesh = Mesh.Box, SharedMaterial = material });
    }
}

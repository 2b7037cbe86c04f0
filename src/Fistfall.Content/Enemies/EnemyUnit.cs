using System.Numerics;
using Fistfall.Content.Rigs;
using Fistfall.Content.Templates;
using Fistfall.Content.Text;
using Fistfall.Engine;
using Fistfall.Engine.Physics;
using Fistfall.Game.Enemies;
using Fistfall.Game.Units;

namespace Fistfall.Content.Enemies;

/// <summary>
/// An enemy of one of the kinds, ready for a level: the root carries body, capsule, health and the AI;
/// the model child the dressed rig of its kind, its state machine and the bridge. The root faces −z when
/// the enemy faces screen-right, so the model is turned a quarter the other way from a fighter's.
/// </summary>
public static class EnemyUnit
{
    public static GameObject Build(string kind, Vector3 feet, ResourceRegistry resources)
    {
        var root = new GameObject(kind) { Tag = Tags.Enemy, Layer = Layers.Enemy };
        root.Transform.Position = feet;
        var heavy = kind is EnemyKinds.Brute or EnemyKinds.Grappler;
        var rb = root.AddComponent(new Rigidbody { FreezeRotation = true, Mass = heavy ? 110f : 70f });
        var radius = heavy ? 0.4f : 0.3f;
        var capsule = root.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 0.9f, 0f), Radius = radius, Height = 1.8f });
        var hp = EnemyKinds.MaxHp(kind);
        root.AddComponent(new HealthSystem { MaxHp = hp, CurrentHp = hp });

        var model = UnitModels.Enemy(TypeOf(kind));
        model.Transform.SetParent(root.Transform, keepWorld: false);
        model.Transform.LocalRotation = MathX.FromEulerDegrees(0f, 90f, 0f);
        var bridge = model.AddComponent(UnitEffects.Bridge(resources));

        var ai = new EnemyAI { enableAI = true, rb = rb, capsule = capsule, animator = bridge, GFX = model };
        EnemyKinds.Apply(ai, kind);
        ai.enemyNamesList = resources.Load<TextAsset>(EnemyNames.ResourceFor(kind));
        root.AddComponent(ai);
        return root;
    }

    private static EnemyType TypeOf(string kind) => kind switch
    {
        EnemyKinds.Brute => UnitModels.Brute,
        EnemyKinds.Thrower => UnitModels.Thrower,
        EnemyKinds.Charger => UnitModels.Charger,
        EnemyKinds.Grappler => UnitModels.Grappler,
        EnemyKinds.Kicker => UnitModels.Kicker,
        EnemyKinds.Firebug => UnitModels.Firebug,
        EnemyKinds.ShieldBearer => UnitModels.ShieldBearer,
        _ => UnitModels.Thug,
    };
}

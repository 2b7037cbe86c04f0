using Fistfall.Content.Animation;
using Fistfall.Engine;
using Fistfall.Engine.Animation;

namespace Fistfall.Content.Rigs;

/// <summary>An enemy type: how it looks and how it moves.</summary>
public sealed record EnemyType(FighterLook Look, EnemyMotionStyle Motion);

/// <summary>
/// Ready models for units: a dressed rig with its animator on the model object. The unit's template
/// puts the model under its root and turns it to face the way the root's logic expects.
/// </summary>
public static class UnitModels
{
    public static readonly EnemyType Thug = new(EnemyLooks.Thug, EnemyStateMachine.Thug);
    public static readonly EnemyType Brute = new(EnemyLooks.Brute, EnemyStateMachine.Brute);
    public static readonly EnemyType Thrower = new(EnemyLooks.Thrower, EnemyStateMachine.Thrower);
    public static readonly EnemyType Charger = new(EnemyLooks.Charger, EnemyStateMachine.Charger);
    public static readonly EnemyType Grappler = new(EnemyLooks.Grappler, EnemyStateMachine.Grappler);
    public static readonly EnemyType Kicker = new(EnemyLooks.Kicker, EnemyStateMachine.Kicker);
    public static readonly EnemyType Firebug = new(EnemyLooks.Firebug, EnemyStateMachine.Firebug);
    public static readonly EnemyType ShieldBearer = new(EnemyLooks.ShieldBearer, EnemyStateMachine.ShieldBearer);
    public static readonly IReadOnlyList<EnemyType> Enemies = [Thug, Brute, Thrower, Charger, Grappler, Kicker, Firebug, ShieldBearer];

    public static GameObject Fighter(FighterLook look, string name = "Model")
    {
        var model = RigBuilder.CreateModel(look, name);
        model.AddComponent(new Animator { Definition = FighterStateMachine.Definition, ApplyRootMotion = true });
        model.AddComponent(new FootPlanting());
        return model;
    }

    public static GameObject Enemy(EnemyType type, string name = "Model")
    {
        var model = RigBuilder.CreateModel(type.Look, name);
        model.AddComponent(new Animator { Definition = EnemyStateMachine.For(type.Motion), ApplyRootMotion = true });
        model.AddComponent(new FootPlanting());
        return model;
    }

    /// <summary>A figure that only loops showcase poses (menus, the viewer).</summary>
    public static GameObject Showcase(FighterLook look, string? playOnStart = "ready", string name = "Model")
    {
        var model = RigBuilder.CreateModel(look, name);
        var player = new ClipPlayer { PlayOnStart = playOnStart };
        player.Clips.AddRange(UnitClips.AllSets.SelectMany(s => s.All).DistinctBy(c => c.Name));
        model.AddComponent(player);
        return model;
    }
}

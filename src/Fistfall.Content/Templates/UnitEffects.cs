using Fistfall.Engine;
using Fistfall.Game.Units;

namespace Fistfall.Content.Templates;

/// <summary>The animation bridge of a unit's model, with the fight's effect templates to show.</summary>
public static class UnitEffects
{
    public static UnitAnimator Bridge(ResourceRegistry resources) => new()
    {
        HitEffect = resources.Load<GameObject>(EffectTemplates.HitEffect),
        DefendEffect = resources.Load<GameObject>(EffectTemplates.DefendEffect),
        DustEffectLand = resources.Load<GameObject>(EffectTemplates.DustEffect),
        DustEffectJump = resources.Load<GameObject>(EffectTemplates.DustEffect),
    };
}

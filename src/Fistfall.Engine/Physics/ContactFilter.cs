using Jitter2.Collision;

namespace Fistfall.Engine.Physics;

/// <summary>
/// Keeps triggers from pushing anything and lets the game switch off contacts between pairs of layers.
/// Runs inside the simulation step for every pair of shapes whose bounds touch.
/// </summary>
internal sealed class ContactFilter : IBroadPhaseFilter
{
    // Bit j of row i: layers i and j touch.
    private readonly int[] touches = new int[32];

    public ContactFilter() => Array.Fill(touches, ~0);

    public void SetIgnore(int a, int b, bool ignore)
    {
        if (ignore)
        {
            touches[a] &= ~(1 << b);
            touches[b] &= ~(1 << a);
        }
        else
        {
            touches[a] |= 1 << b;
            touches[b] |= 1 << a;
        }
    }

    public bool Ignores(int a, int b) => (touches[a] & (1 << b)) == 0;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return true;
        var ca = a.Collider;
        var cb = b.Collider;
        if (ca.isTrigger || cb.isTrigger) return false;
        return (touches[ca.GameObject.Layer] & (1 << cb.GameObject.Layer)) != 0;
    }
}

using Fistfall.Game.Units;

namespace Fistfall.Bench.Fight;

/// <summary>
/// Notes how long each unit has stayed in one state and clip, and writes down every unit that stayed in
/// an acting state more than ten seconds: a stuck unit. Standing and walking are how waiting passes.
/// </summary>
public sealed class StateWatch
{
    private sealed class Seen
    {
        public UNITSTATE State;
        public string Clip = "";
        public float Since;
    }

    private readonly Dictionary<object, Seen> units = new(ReferenceEqualityComparer.Instance);

    public List<string> Stuck { get; } = new();

    public void Watch(object unit, UNITSTATE state, string clip, string name, float now)
    {
        if (!units.TryGetValue(unit, out var seen)) units[unit] = seen = new Seen { State = state, Clip = clip, Since = now };
        if (seen.State != state || !ReferenceEquals(seen.Clip, clip))
        {
            seen.State = state;
            seen.Clip = clip;
            seen.Since = now;
            return;
        }
        if (now - seen.Since > 10f && state is not (UNITSTATE.IDLE or UNITSTATE.WALK))
        {
            Stuck.Add($"{name} in {state} ({clip}) since {seen.Since:0.0} s");
            seen.Since = now;
        }
    }

    /// <summary>Forgets a unit that has left, so the notes do not grow with every enemy of a long soak.</summary>
    public void Forget(object unit) => units.Remove(unit);
}

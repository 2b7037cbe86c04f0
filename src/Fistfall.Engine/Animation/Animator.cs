namespace Fistfall.Engine.Animation;

/// <summary>
/// Stand-in for the state machine runner until the animation system lands: it keeps the parameters the
/// game sets so the units' logic can be built and tested against them. It plays nothing.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> bools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly HashSet<string> triggers = new(StringComparer.Ordinal);

    public void SetTrigger(string name) => triggers.Add(name);
    public void ResetTrigger(string name) => triggers.Remove(name);
    public bool IsTriggerSet(string name) => triggers.Contains(name);
    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;
    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;
}

/// <summary>Told when the state machine leaves a state that carries it.</summary>
public abstract class StateMachineBehaviour
{
    public virtual void OnStateExit(Animator animator) { }
}

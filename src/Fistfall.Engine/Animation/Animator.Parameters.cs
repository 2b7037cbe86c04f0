/*
 * Gives callers named access to the bound state machine's parameters, which the transition tests
 * and clip blending read by index. Each getter and setter resolves its name through Find, which
 * binds the animator if needed, and one index fits both arrays. Setters only store a value;
 * transitions see it when the next step tries them. Binding another definition rebuilds the
 * arrays, so earlier values are lost.
 */
namespace Fistfall.Engine.Animation;

/// <summary>The parameter side of the animator: values per unit, looked up by name without allocating.</summary>
public sealed partial class Animator
{
    private bool[] flags = [];   // triggers and bools
    private float[] floats = []; // floats, and ints held exactly (they stay far below 2^24)

    /// <summary>
    /// Bind calls this before entering the default state, so parameters set by that state's enter
    /// behaviours are not overwritten.
    /// </summary>
    private void ResetParameters(CompiledStateMachine m)
    {
        var n = m.Parameters.Length;
        flags = new bool[n];
        floats = new float[n];
        for (var i = 0; i < n; i++)
        {
            var p = m.Parameters[i];
            // Triggers have no case, so they start unset whatever their default value.
            switch (p.Kind)
            {
                case ParameterKind.Bool: flags[i] = p.DefaultValue != 0f; break;
                case ParameterKind.Float: floats[i] = p.DefaultValue; break;
                case ParameterKind.Int: floats[i] = MathF.Round(p.DefaultValue); break;
            }
        }
    }

    private float Number(int p) => floats[p];

    /// <summary>Index of a parameter of the kind, or -1 after logging (once per name) why not.</summary>
    private int Find(string name, ParameterKind kind)
    {
        // A value set while the animator is detached or has no definition is dropped, not kept for
        // later.
        if (!Bound()) return -1;
        var m = machine!;
        var i = m.ParameterIndex(name);
        if (i < 0)
        {
            if (m.FirstTime(name)) m.Log.Write($"Animator on '{GameObject.Name}': state machine '{m.Definition.Name}' has no parameter '{name}'; ignored");
            return -1;
        }
        if (m.Parameters[i].Kind != kind)
        {
            if (m.FirstTime(name)) m.Log.Write($"Animator on '{GameObject.Name}': parameter '{name}' of '{m.Definition.Name}' is a {m.Parameters[i].Kind}, not a {kind}; ignored");
            return -1;
        }
        return i;
    }

    /// <summary>
    /// Ignores the kind and logs nothing about a missing name, so it suits probing.
    /// </summary>
    public bool HasParameter(string name) => Bound() && machine!.ParameterIndex(name) >= 0;

    /// <summary>Sets a trigger; it stays set until a transition takes it.</summary>
    public void SetTrigger(string name)
    {
        var i = Find(name, ParameterKind.Trigger);
        if (i >= 0) flags[i] = true;
    }

    public void ResetTrigger(string name)
    {
        var i = Find(name, ParameterKind.Trigger);
        if (i >= 0) flags[i] = false;
    }

    public bool IsTriggerSet(string name)
    {
        var i = Find(name, ParameterKind.Trigger);
        return i >= 0 && flags[i];
    }

    public void SetBool(string name, bool value)
    {
        var i = Find(name, ParameterKind.Bool);
        if (i >= 0) flags[i] = value;
    }

    public bool GetBool(string name)
    {
        var i = Find(name, ParameterKind.Bool);
        return i >= 0 && flags[i];
    }

    public void SetFloat(string name, float value)
    {
        var i = Find(name, ParameterKind.Float);
        // NaN would pass both end checks in Weigh and become the blend weight, spoiling the pose;
        // infinities also become 0 rather than a limit.
        if (i >= 0) floats[i] = float.IsFinite(value) ? value : 0f;
    }

    public float GetFloat(string name)
    {
        var i = Find(name, ParameterKind.Float);
        return i >= 0 ? floats[i] : 0f;
    }

    public void SetInteger(string name, int value)
    {
        var i = Find(name, ParameterKind.Int);
        // Beyond 2^24 whole numbers get rounded: 16777217 would read back as 16777216.
        if (i >= 0) floats[i] = value;
    }

    public int GetInteger(string name)
    {
        var i = Find(name, ParameterKind.Int);
        return i >= 0 ? (int)floats[i] : 0;
    }
}

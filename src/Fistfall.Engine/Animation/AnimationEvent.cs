namespace Fistfall.Engine.Animation;

/// <summary>
/// A marked moment of a clip: when playback passes <see cref="Time"/> the operation is called by name on
/// the model object, with its argument when it has one. The argument is boxed once here, not per call.
/// </summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string operation)
    {
        Time = time;
        Operation = operation;
    }

    public AnimationEvent(float time, string operation, string argument) : this(time, operation)
    {
        Argument = argument;
        HasArgument = true;
    }

    public AnimationEvent(float time, string operation, float argument) : this(time, operation)
    {
        Argument = argument;
        HasArgument = true;
    }

    /// <summary>Seconds from the start of the clip.</summary>
    public float Time { get; internal set; }
    public string Operation { get; }
    /// <summary>A string, a boxed float, or null.</summary>
    public object? Argument { get; }
    public bool HasArgument { get; }

    public string? StringArgument => Argument as string;
    public float FloatArgument => Argument is float f ? f : 0f;

    public override string ToString() => HasArgument ? $"{Operation}({Argument}) @{Time:0.###}" : $"{Operation} @{Time:0.###}";
}

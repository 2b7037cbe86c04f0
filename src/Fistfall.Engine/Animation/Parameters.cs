namespace Fistfall.Engine.Animation;

public enum ParameterKind { Trigger, Bool, Float, Int }

/// <summary>A named input of a state machine with the value it starts with.</summary>
public sealed record ParameterDefinition(string Name, ParameterKind Kind, float DefaultValue = 0f);

public enum ConditionMode
{
    /// <summary>A trigger is set, or a bool is true.</summary>
    If,
    /// <summary>A bool is false.</summary>
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

/// <summary>One test of a transition; all tests of a transition must hold.</summary>
public sealed record Condition(string Parameter, ConditionMode Mode, float Threshold = 0f)
{
    public static Condition Trigger(string name) => new(name, ConditionMode.If);
    public static Condition IsTrue(string name) => new(name, ConditionMode.If);
    public static Condition IsFalse(string name) => new(name, ConditionMode.IfNot);
    public static Condition Above(string name, float value) => new(name, ConditionMode.Greater, value);
    public static Condition Below(string name, float value) => new(name, ConditionMode.Less, value);
    public static Condition EqualTo(string name, int value) => new(name, ConditionMode.Equals, value);
    public static Condition NotEqualTo(string name, int value) => new(name, ConditionMode.NotEqual, value);
}

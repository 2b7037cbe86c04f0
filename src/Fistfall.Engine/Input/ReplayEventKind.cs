namespace Fistfall.Engine.Input;

/// <summary>What one replay line changes.</summary>
public enum ReplayEventKind
{
    /// <summary>A key goes down or up.</summary>
    Key,
    /// <summary>A gamepad button goes down or up.</summary>
    GamepadButton,
    /// <summary>The left stick moves.</summary>
    Stick,
    /// <summary>The d-pad moves.</summary>
    DPad,
    /// <summary>A pointer goes down, moves or goes up.</summary>
    Pointer,
    /// <summary>Characters are typed into a focused text field.</summary>
    Type,
}

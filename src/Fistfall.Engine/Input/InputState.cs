namespace Fistfall.Engine.Input;

/// <summary>Keys, axes, gamepad buttons and pointer of the current frame. Filled in by the input work.</summary>
public sealed class InputState
{
    /// <summary>Called first thing in a frame: read the input source.</summary>
    internal void BeginFrame() { }
}

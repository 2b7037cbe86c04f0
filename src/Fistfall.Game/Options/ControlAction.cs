namespace Fistfall.Game.Options;

/// <summary>
/// What a player can ask of the fighter, each bound to a key of their keyboard layout and (apart from the
/// directions, which are the stick and the d-pad) to a pad button. New actions go at the end: the options file
/// names them, so their order is free, but the settings screen lists them in this order.
/// </summary>
public enum ControlAction
{
    Left,
    Right,
    Up,
    Down,
    Punch,
    Kick,
    Guard,
    Jump,
    Pause,
    /// <summary>The blow behind; punch and kick pressed together do it too.</summary>
    BackAttack,
    /// <summary>The blow all around that costs a little health.</summary>
    Special,
}

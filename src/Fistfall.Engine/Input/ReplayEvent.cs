using System.Numerics;

namespace Fistfall.Engine.Input;

/// <summary>One line of a replay file. Pointer positions are canvas units (the window's height is 720).</summary>
public readonly record struct ReplayEvent(
    int Frame, ReplayEventKind Kind, ReplayPhase Phase = ReplayPhase.Down,
    Key Key = Key.None, int Index = 0, Vector2 Value = default, string? Text = null);

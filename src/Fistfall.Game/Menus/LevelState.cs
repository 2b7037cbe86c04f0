namespace Fistfall.Game.Menus;

/// <summary>How a level button looks for the fighter in play: not yet reachable, the next to play, or cleared.</summary>
public enum LevelState { Locked, Open, Cleared }

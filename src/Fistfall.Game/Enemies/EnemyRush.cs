using Fistfall.Game.Units;

namespace Fistfall.Game.Enemies;

/// <summary>
/// A move that covers ground fast after a wind-up: a charge along the floor, or a leap through the air that
/// ends in a flying kick. The rusher keeps to the lane it started in, so a step in depth lets it pass.
/// </summary>
public sealed class EnemyRush
{
    /// <summary>The blow dealt to whoever the rusher runs into; its trigger plays the move.</summary>
    public DamageObject attack = new();
    /// <summary>Seconds the rusher stands in its wind-up pose before it goes: the moment to step aside.</summary>
    public float windUp = 0.45f;
    /// <summary>Speed along the stage once it goes, metres per second.</summary>
    public float speed = 7f;
    /// <summary>Upward speed at the start, metres per second; 0 runs along the floor.</summary>
    public float lift;
    /// <summary>The nearest the target may stand, along the stage, for the move to start, metres.</summary>
    public float minDistance = 2.5f;
    /// <summary>The farthest the target may stand, along the stage, for the move to start, metres.</summary>
    public float maxDistance = 7f;
    /// <summary>How far off the rusher's lane in depth the target may stand for the move to start, metres.</summary>
    public float lane = 0.5f;
    /// <summary>Depth of the box that strikes on the way, metres: narrower than a blow's, so a side-step clears it.</summary>
    public float depth = 0.8f;
    /// <summary>Longest time on the move before it stops by itself, seconds.</summary>
    public float maxTime = 1.1f;
    /// <summary>Seconds dazed after running into a wall; 0 stops without a daze.</summary>
    public float wallStun;
    /// <summary>Seconds from the end of the move (a strike, a stop) until the rusher is ready again.</summary>
    public float recovery = 0.4f;
    /// <summary>Least seconds from one rush to the next.</summary>
    public float interval = 3f;
}

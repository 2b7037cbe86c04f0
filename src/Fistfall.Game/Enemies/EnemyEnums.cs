namespace Fistfall.Game.Enemies;

/// <summary>What an enemy does while it is not in attack range; dealt by <see cref="EnemyManager"/>.</summary>
public enum ENEMYTACTIC
{
    ENGAGE = 0,
    KEEPCLOSEDISTANCE = 1,
    KEEPMEDIUMDISTANCE = 2,
    KEEPFARDISTANCE = 3,
    STANDSTILL = 4,
}

/// <summary>How far the target is, as bands of the enemy's own distances.</summary>
public enum RANGE
{
    ATTACKRANGE = 0,
    CLOSERANGE = 1,
    MIDRANGE = 2,
    FARRANGE = 3,
}

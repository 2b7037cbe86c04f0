using Fistfall.Engine;
using Fistfall.Engine.Physics;

namespace Fistfall.Game.Enemies;

/// <summary>One wave of a level: its enemies and the box that closes its area until they are beaten.</summary>
public sealed class EnemyWave
{
    /// <summary>A label for the level's author; read by no code.</summary>
    public string WaveName = "Wave";

    /// <summary>The solid box at the area's end; it opens once the wave is cleared.</summary>
    public BoxCollider? AreaCollider;

    /// <summary>The wave's enemies; each leaves the list as it dies.</summary>
    public List<GameObject> EnemyList = new();

    public bool waveComplete() => EnemyList.Count == 0;

    public void RemoveEnemyFromWave(GameObject g) => EnemyList.Remove(g);
}

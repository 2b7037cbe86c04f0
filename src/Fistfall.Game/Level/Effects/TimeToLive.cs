using Fistfall.Engine;

namespace Fistfall.Game.Level.Effects;

/// <summary>Removes its object <see cref="LifeTime"/> seconds of game time after it first runs: effects, remains, thrown things.</summary>
public sealed class TimeToLive : Component
{
    /// <summary>Seconds of game time.</summary>
    public float LifeTime = 1f;

    protected override void OnFirstFrame() => CallLater(nameof(DestroyGO), LifeTime);

    /// <summary>Removes the object now.</summary>
    public void DestroyGO() => World.Destroy(GameObject);
}

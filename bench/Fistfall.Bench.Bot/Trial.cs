using Fistfall.Engine;
using Fistfall.Game.Bot;
using Fistfall.Game.Enemies;
using Fistfall.Game.Units;

namespace Fistfall.Bench.Bot;

/// <summary>Plays one level with the bot in a world at the fixed frame until it is cleared, lost or the time is up.</summary>
public static class Trial
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Plays level <paramref name="level"/> in <paramref name="world"/>; <paramref name="eachFrame"/> sees every frame.</summary>
    public static TrialResult Play(World world, IStreet street, int level, int fighter, int seed, float limitSeconds, Action<World>? eachFrame = null)
    {
        world.Random.Reseed(seed);
        world.Input.Source = new PlayerBot(world, seed);
        street.Open(world, level, fighter);
        var host = new FixedStepHost(world, FrameTime);
        var start = world.Time.GameTime;
        var player = world.FindWithTag(Tags.Player);
        Outcome? outcome = null;
        while (outcome == null)
        {
            host.Step();
            eachFrame?.Invoke(world);
            if (player is null or { IsDestroyed: true }) player = world.FindWithTag(Tags.Player);
            outcome = street.Judge(world) ?? (world.Time.GameTime - start > limitSeconds ? Outcome.OutOfTime : null);
        }
        var hp = player?.GetComponent<HealthSystem>();
        var health = hp is { MaxHp: > 0 } ? (float)hp.CurrentHp / hp.MaxHp : 0f;
        return new TrialResult(level, fighter, seed, outcome.Value, world.Time.GameTime - start, outcome == Outcome.Lost ? 0f : health);
    }
}

using System.Numerics;
using Fistfall.Bench.Fight;
using Fistfall.Engine;
using Fistfall.Game.Bot;
using Fistfall.Game.Enemies;

namespace Fistfall.Bench.Bot;

/// <summary>
/// One level played with a line a second (or every <c>every</c> frames) of what the bot sees and sets out to do,
/// and with <c>hits</c> a line for every blow the fighter takes and who stood round it: for finding out why a
/// level is not cleared.
/// </summary>
public static class Tracing
{
    public static int Run(IStreet street, int level, int fighter, int seed, int every, bool hits)
    {
        using var world = new World(new WorldOptions { Seed = seed, Log = new Log(toStandardError: false) });
        street.Register(world);
        world.Audio.Device = new SilentAudioDevice();
        world.Log.LineWritten += line => Console.WriteLine($"{world.Time.GameTime,6:0.0} log: {line.Split('\n')[0]}");
        var before = 1f;
        Action<float, GameObject> onHit = (left, unit) =>
        {
            if (!hits || !unit.CompareTag(Tags.Player) || world.Input.Source is not PlayerBot bot) return;
            // Every change is announced, the first frame's and food's too; only a loss is a blow.
            var blow = left < before;
            before = left;
            if (!blow) return;
            var v = bot.View;
            Console.WriteLine($"{world.Time.GameTime,6:0.0} blow, health {left:P0}, {v.FighterState} facing {v.FighterFacing}, {bot.Fight.Intent}: "
                + string.Join(" ", v.Enemies.Where(e => Vector3.Distance(e.Position, v.Fighter) < 3.5f)
                    .Select(e => $"{e.Object.Name} dx {e.Position.X - v.Fighter.X:0.0} dz {e.Position.Z - v.Fighter.Z:0.0} {e.State} facing {e.Facing}")));
        };
        HealthSystem.onHealthChange += onHit;
        try
        {
            var result = Trial.Play(world, street, level, fighter, seed, Balance.TrialLimit, w =>
            {
                if (w.Time.FrameCount % every != 0 || w.Input.Source is not PlayerBot bot) return;
                var v = bot.View;
                Console.WriteLine($"{w.Time.GameTime,6:0.0} {v.FighterState,-10} at {v.Fighter.X,6:0.0},{v.Fighter.Y,4:0.0},{v.Fighter.Z,4:0.0} health {v.FighterHealth,4:P0} {bot.Fight.Intent,-16}"
                    + string.Join(" ", v.Enemies.Select(e => $"{e.Object.Name}@{e.Position.X:0.0},{e.Position.Z:0.0}/{e.State}")));
            });
            Console.WriteLine(result.ToLine());
        }
        finally
        {
            HealthSystem.onHealthChange -= onHit;
        }
        return 0;
    }
}

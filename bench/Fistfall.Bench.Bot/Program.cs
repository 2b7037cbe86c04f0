using Fistfall.Content;
using Fistfall.Content.Arena;
using Fistfall.Engine;
using Fistfall.Game.Bot;
using Fistfall.Game.Enemies;
using Fistfall.Game.Units;

// scratch: the bot in the arena
var seed = args.Length > 0 ? int.Parse(args[0]) : 1;
var fighter = args.Length > 1 ? int.Parse(args[1]) : 1;
var world = new World(new WorldOptions { Seed = seed, Log = new Log(toStandardError: false) });
GameResources.Register(world.Resources);
ArenaScene.Register(world.Scenes);
world.Resources.Add(ArenaSetup.ResourceName, new ArenaSetup(fighter));
var bot = new PlayerBot(world, seed);
world.Input.Source = bot;
world.Scenes.LoadNow(ArenaScene.Name);
var host = new FixedStepHost(world, 1f / 60f);
var player = world.FindWithTag(Tags.Player)!;
var hp = player.GetComponent<HealthSystem>()!;
for (var f = 0; f < 60 * 180; f++)
{
    host.Step();
    if (f % 60 == 0)
        Console.WriteLine($"{f / 60,4}s hp {hp.CurrentHp}/{hp.MaxHp} at {player.Transform.Position.X:0.0},{player.Transform.Position.Z:0.0} {player.GetComponent<UnitState>()!.currentState} {bot.Fight.Intent} enemies {bot.View.Enemies.Count}: "
            + string.Join(" ", bot.View.Enemies.Select(e => $"{e.Object.Name}@{e.Position.X:0.0},{e.Position.Z:0.0}/{e.State}/{e.Health:0.00}")));
    if (hp.CurrentHp == 0 || (f > 120 && world.FindAll<EnemyAI>().Count(e => !e.isDead) == 0 && f % 60 == 0 && bot.View.Enemies.Count == 0 && player.Transform.Position.X < -12)) { Console.WriteLine($"end at {f / 60f:0.0}s"); break; }
}

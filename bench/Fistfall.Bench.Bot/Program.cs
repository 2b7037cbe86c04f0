using System.Globalization;
using Fistfall.Bench.Bot;

// The bot's benches. "soak": an hour of game time over changing levels and fighters, headless, in one world.
// "balance": every level of the curve with several fighters and seeds, as a table and a chart.
//   soak    [--minutes M] [--seed N] [--arena]
//   trace   [--level N] [--fighter N] [--seed N] [--every FRAMES] [--hits] [--arena]: one level, what the bot sees and does
//   balance [--seeds N] [--fighters 1,4,7] [--workers N] [--chart FILE.png] [--arena]
var mode = args.Length > 0 ? args[0] : "balance";
var street = Flag("--arena") ? new ArenaStreet() : Streets.Default();
switch (mode)
{
    case "soak":
        return Soak.Run(street, Number("--minutes", 60f), (int)Number("--seed", 1f));
    case "trace":
        return Tracing.Run(street, (int)Number("--level", 1f), (int)Number("--fighter", 1f), (int)Number("--seed", 1f), (int)Number("--every", 60f), Flag("--hits"));
    case "balance":
    {
        var fighters = Text("--fighters") is { } list ? list.Split(',').Select(int.Parse).ToArray() : [1, 4, 7];
        var plan = new Balance.Plan(fighters, (int)Number("--seeds", 2f), (int)Number("--first-seed", 1f));
        if (Text("--worker") is { } share)
        {
            var parts = share.Split('/');
            Balance.Work(street, plan, int.Parse(parts[0]), int.Parse(parts[1]));
            return 0;
        }
        var workers = (int)Number("--workers", Math.Max(1, Environment.ProcessorCount - 1));
        var passOn = args.Where((_, i) => !(args[i] == "--workers" || i > 0 && args[i - 1] == "--workers")).ToArray();
        return Balance.Run(street, plan, workers, Text("--chart") ?? "balance.png", passOn);
    }
    default:
        Console.Error.WriteLine("usage: soak [--minutes M] [--seed N] [--arena] | trace [--level N] [--fighter N] [--seed N] [--every FRAMES] [--hits] | balance [--seeds N] [--fighters 1,4,7] [--workers N] [--chart FILE.png] [--arena]");
        return 2;
}

bool Flag(string name) => args.Contains(name);

string? Text(string name)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}

float Number(string name, float fallback) =>
    Text(name) is { } v ? float.Parse(v, CultureInfo.InvariantCulture) : fallback;

using System.Diagnostics;
using System.Globalization;
using Fistfall.Engine;

namespace Fistfall.Bench.Bot;

/// <summary>
/// The bot on every level of the curve, with several fighters and seeds each: clear rate, time to clear and
/// health left per level, as a table and a chart. Trials run in worker processes of this program, as the
/// game's registries are one per process.
/// </summary>
public static class Balance
{
    /// <summary>The levels the curve is measured on: the twenty-two streets, then the strength rule's way up.</summary>
    public static readonly int[] Levels = [.. Enumerable.Range(1, 22), 25, 50, 100, 150, 200];

    /// <summary>Seconds of game time a trial may take before it counts as not cleared.</summary>
    public const float TrialLimit = 300f;

    public sealed record Plan(int[] Fighters, int Seeds, int FirstSeed)
    {
        public List<(int Level, int Fighter, int Seed)> Jobs()
        {
            var jobs = new List<(int, int, int)>();
            foreach (var level in Levels)
                foreach (var fighter in Fighters)
                    for (var s = 0; s < Seeds; s++) jobs.Add((level, fighter, FirstSeed + s));
            return jobs;
        }
    }

    /// <summary>Plays this worker's share of the jobs and prints one result line each.</summary>
    public static void Work(IStreet street, Plan plan, int worker, int workers)
    {
        var jobs = plan.Jobs();
        for (var i = worker; i < jobs.Count; i += workers)
        {
            var (level, fighter, seed) = jobs[i];
            using var world = new World(new WorldOptions { Seed = seed, Log = new Log(toStandardError: false) });
            street.Register(world);
            world.Audio.Device = new Fight.SilentAudioDevice();
            var r = Trial.Play(world, street, level, fighter, seed, TrialLimit);
            Console.WriteLine("result\t" + r.ToLine());
        }
    }

    public static int Run(IStreet street, Plan plan, int workers, string chartPath, string[] passOn)
    {
        var clock = Stopwatch.StartNew();
        var results = new List<TrialResult>();
        var children = new List<Process>();
        for (var w = 0; w < workers; w++)
        {
            var start = SelfStart();
            foreach (var a in passOn) start.ArgumentList.Add(a);
            start.ArgumentList.Add("--worker");
            start.ArgumentList.Add($"{w}/{workers}");
            start.RedirectStandardOutput = true;
            var child = Process.Start(start)!;
            children.Add(child);
            child.OutputDataReceived += (_, e) =>
            {
                if (e.Data is { } line && line.StartsWith("result\t", StringComparison.Ordinal))
                    lock (results) results.Add(TrialResult.Parse(line["result\t".Length..]));
            };
            child.BeginOutputReadLine();
        }
        var failed = 0;
        foreach (var c in children)
        {
            c.WaitForExit();
            if (c.ExitCode != 0) failed++;
        }

        var rows = Rows(results);
        PrintTable(street, plan, rows);
        BalanceChart.Write(chartPath, rows);
        Console.WriteLine($"chart: {chartPath}");
        Console.WriteLine($"{results.Count} trials in {clock.Elapsed.TotalSeconds:0} s on {workers} workers{(failed > 0 ? $", {failed} workers failed" : "")}");
        foreach (var warning in Warnings(rows)) Console.WriteLine("curve: " + warning);
        // A level neither won nor lost in the time is a bot or a level stuck somewhere: each can be traced alone.
        foreach (var r in results.Where(r => r.Outcome == Outcome.OutOfTime).OrderBy(r => r.Level))
            Console.WriteLine($"out of time: trace --level {r.Level} --fighter {r.Fighter} --seed {r.Seed}");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>One level's figures: clear rate (0 … 1), mean seconds to clear and mean health left of the cleared tries.</summary>
    public sealed record Row(int Level, int Tries, float ClearRate, float SecondsToClear, float HealthLeft, int OutOfTime);

    public static List<Row> Rows(IEnumerable<TrialResult> results) =>
        results.GroupBy(r => r.Level).OrderBy(g => g.Key).Select(g =>
        {
            var cleared = g.Where(r => r.Outcome == Outcome.Cleared).ToList();
            return new Row(g.Key, g.Count(), (float)cleared.Count / g.Count(),
                cleared.Count > 0 ? cleared.Average(r => r.Seconds) : float.NaN,
                cleared.Count > 0 ? cleared.Average(r => r.HealthLeft) : float.NaN,
                g.Count(r => r.Outcome == Outcome.OutOfTime));
        }).ToList();

    private static void PrintTable(IStreet street, Plan plan, List<Row> rows)
    {
        Console.WriteLine($"street: {street.Name}; fighters {string.Join(",", plan.Fighters)}; seeds {plan.FirstSeed}..{plan.FirstSeed + plan.Seeds - 1}");
        Console.WriteLine("level  tries  cleared  time to clear  health left  out of time");
        foreach (var r in rows)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{r.Level,5}  {r.Tries,5}  {r.ClearRate,7:P0}  {(float.IsNaN(r.SecondsToClear) ? "-" : $"{r.SecondsToClear:0} s"),13}  {(float.IsNaN(r.HealthLeft) ? "-" : $"{r.HealthLeft:P0}"),11}  {r.OutOfTime,11}"));
    }

    /// <summary>Where the curve is wrong: a level far easier than the one before it, or one the bot never clears.</summary>
    public static IEnumerable<string> Warnings(List<Row> rows)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            if (r.ClearRate == 0f) yield return $"level {r.Level} was never cleared";
            if (i == 0) continue;
            var p = rows[i - 1];
            if (r.ClearRate > p.ClearRate + 0.34f) yield return $"level {r.Level} is cleared far more often than level {p.Level} ({r.ClearRate:P0} against {p.ClearRate:P0})";
            else if (r.ClearRate >= p.ClearRate && r.HealthLeft > p.HealthLeft + 0.3f)
                yield return $"level {r.Level} leaves far more health than level {p.Level} ({r.HealthLeft:P0} against {p.HealthLeft:P0})";
        }
    }

    private static ProcessStartInfo SelfStart()
    {
        var path = Environment.ProcessPath!;
        // Under "dotnet run" or "dotnet x.dll" the program is the runtime's host; the bench is its first word.
        if (Path.GetFileNameWithoutExtension(path) == "dotnet")
        {
            var start = new ProcessStartInfo(path);
            start.ArgumentList.Add(typeof(Balance).Assembly.Location);
            return start;
        }
        return new ProcessStartInfo(path);
    }
}

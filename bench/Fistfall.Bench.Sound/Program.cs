using System.Diagnostics;
using System.Globalization;
using Fistfall.Content.Sound;
using Fistfall.Content.Sound.Files;
using Fistfall.Content.Sound.Synthesis;

// Makes the whole sound bank, says how long that took on all cores and on one, and lists every
// take's length and levels. With --wav DIR it also writes each take as NAME_N.wav to listen to.
string? wavFolder = null;
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--wav" && i + 1 < args.Length) wavFolder = args[++i];
    else
    {
        Console.Error.WriteLine("usage: Fistfall.Bench.Sound [--wav DIR]");
        return 2;
    }
}

// The first run pays for loading and compiling the code; time the ones after it.
SoundBank.Generate();
const int Runs = 5;
var parallel = Best(() => SoundBank.Generate());
var single = Best(() => SoundBank.Generate(SoundCatalogue.All, parallel: false));
var bank = SoundBank.Generate();

var inv = CultureInfo.InvariantCulture;
var totalSeconds = bank.Sounds.Sum(s => s.Variants.Sum(v => v.Length)) / (double)bank.SampleRate;
Console.WriteLine(string.Create(inv, $"generated {bank.Sounds.Count} sounds, {bank.Sounds.Sum(s => s.Variants.Count)} takes, {totalSeconds:F1} s of audio"));
Console.WriteLine(string.Create(inv, $"all cores ({Environment.ProcessorCount}): {parallel.TotalMilliseconds:F0} ms   one core: {single.TotalMilliseconds:F0} ms   (best of {Runs})"));
Console.WriteLine();
Console.WriteLine($"{"sound",-20} {"kind",-12} {"take",4} {"seconds",8} {"peak dBFS",10} {"RMS dBFS",9} {"loop",5} {"volume",6}");
foreach (var sound in bank.Sounds)
{
    for (var v = 0; v < sound.Variants.Count; v++)
    {
        var samples = sound.Variants[v];
        Console.WriteLine(string.Create(inv,
            $"{sound.Name,-20} {sound.Kind,-12} {v + 1,4} {sound.Seconds(v),8:F3} {Mixer.Decibels(Mixer.Peak(samples)),10:F1} {Mixer.Decibels(Mixer.Rms(samples)),9:F1} {(sound.Loop ? "yes" : ""),5} {sound.Volume,6:F2}"));
    }
}

if (wavFolder is not null)
{
    Directory.CreateDirectory(wavFolder);
    foreach (var sound in bank.Sounds)
        for (var v = 0; v < sound.Variants.Count; v++)
            WavFile.Write(Path.Combine(wavFolder, $"{sound.Name}_{v + 1}.wav"), sound.Variants[v], sound.SampleRate);
    Console.WriteLine();
    Console.WriteLine($"wrote {bank.Sounds.Sum(s => s.Variants.Count)} files to {Path.GetFullPath(wavFolder)}");
}
return 0;

static TimeSpan Best(Action run)
{
    var best = TimeSpan.MaxValue;
    for (var i = 0; i < Runs; i++)
    {
        var watch = Stopwatch.StartNew();
        run();
        watch.Stop();
        if (watch.Elapsed < best) best = watch.Elapsed;
    }
    return best;
}

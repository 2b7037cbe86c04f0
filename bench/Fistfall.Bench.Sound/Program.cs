using System.Diagnostics;
using System.Globalization;
using Fistfall.Content.Sound;
using Fistfall.Content.Sound.Files;
using Fistfall.Content.Sound.Music;
using Fistfall.Content.Sound.Synthesis;

// Makes the whole sound bank, says how long that took on all cores and on one, and lists every
// take's length and levels; then makes each level track of the music library on one core, with its length,
// levels, time to make and memory. With --wav DIR it also writes each take as NAME_N.wav and each track as NAME.wav.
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

Console.WriteLine();
Console.WriteLine("level tracks, each made on one core as a street first asks for it, kept as 16-bit samples:");
Console.WriteLine($"{"track",-20} {"key",-11} {"bpm",4} {"seconds",8} {"peak dBFS",10} {"RMS dBFS",9} {"loud dBFS",10} {"quiet dBFS",11} {"make ms",8} {"made MB",8} {"kept MB",8}");
var tracks = new List<(string Name, float[] Samples)>();
foreach (var (name, compose) in MusicCatalogue.Tracks)
{
    var allocated = GC.GetAllocatedBytesForCurrentThread();
    var watch = Stopwatch.StartNew();
    var song = compose();
    var kept = SongRenderer.RenderLoop16(song);
    watch.Stop();
    // Everything the making allocated on its way to the kept 16-bit loop, the loop included.
    var made = (GC.GetAllocatedBytesForCurrentThread() - allocated) / 1048576.0;
    var samples = kept.Select(s => s / 32768f).ToArray();
    tracks.Add((name, samples));
    // The loudest and quietest of its two-second stretches: how far the sections move from the average.
    var (loud, quiet) = Stretches(samples);
    Console.WriteLine(string.Create(inv,
        $"{name,-20} {song.Key,-11} {song.Clock.BeatsPerMinute,4:F0} {Pcm.Seconds(samples.Length),8:F1} {Mixer.Decibels(Mixer.Peak(samples)),10:F1} {Mixer.Decibels(Mixer.Rms(samples)),9:F1} {loud,10:F1} {quiet,11:F1} {watch.Elapsed.TotalMilliseconds,8:F0} {made,8:F1} {kept.Length * 2 / 1048576.0,8:F1}"));
}

if (wavFolder is not null)
{
    Directory.CreateDirectory(wavFolder);
    foreach (var (name, samples) in tracks) WavFile.Write(Path.Combine(wavFolder, $"{name}.wav"), samples, Pcm.SampleRate);
    Directory.CreateDirectory(wavFolder);
    foreach (var sound in bank.Sounds)
        for (var v = 0; v < sound.Variants.Count; v++)
            WavFile.Write(Path.Combine(wavFolder, $"{sound.Name}_{v + 1}.wav"), sound.Variants[v], sound.SampleRate);
    Console.WriteLine();
    Console.WriteLine($"wrote {bank.Sounds.Sum(s => s.Variants.Count) + tracks.Count} files to {Path.GetFullPath(wavFolder)}");
}
return 0;

static (float Loud, float Quiet) Stretches(float[] samples)
{
    var size = Pcm.Samples(2f);
    float loud = float.NegativeInfinity, quiet = float.PositiveInfinity;
    for (var at = 0; at + size <= samples.Length; at += size)
    {
        var db = Mixer.Decibels(Mixer.Rms(samples.AsSpan(at, size)));
        loud = MathF.Max(loud, db);
        quiet = MathF.Min(quiet, db);
    }
    return (loud, quiet);
}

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

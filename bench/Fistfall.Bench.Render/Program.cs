using System.Diagnostics;
using System.Globalization;
using Fistfall.Content.Demo;
using Fistfall.Desktop.CommandLine;
using Fistfall.Desktop.Rendering;
using Fistfall.Desktop.Ui;
using Fistfall.Desktop.Window;
using Fistfall.Engine;
using Fistfall.Game.Options;
using Raylib_cs;

// The demo street with many lit, shadow-casting props, drawn as fast as the GL allows (no vsync); with --level,
// a level's street instead: the busiest theme (or --theme WORD), a full wave on screen, pickups and the HUD.
// With --hold-v the level's screenshot key is held through the measured frames: a 1920×1080 PNG asked for every frame.
// Prints frame-time figures after a warm-up. Run under a display, e.g.
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Fistfall.Bench.Render -- --level

var props = 200;
var warmup = 120;
var measured = 600;
var antiAliasing = AntiAliasing.EdgeSmoothing;
var shadows = true;
var level = false;
var holdV = false;
string? shot = null;
var theme = Fistfall.Bench.Render.BenchStreet.Busiest;
const string usage = "use --props N --warmup N --frames N --msaa --no-aa --no-shadows --level --theme WORD --shot FILE.png --hold-v";
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--level") { level = true; continue; }
    if (args[i] == "--hold-v") { holdV = level = true; continue; }
    // A picture of the last measured frame, to see what was measured.
    if (args[i] == "--shot" && i + 1 < args.Length) { shot = args[++i]; continue; }
    if (args[i] == "--theme" && i + 1 < args.Length && Fistfall.Content.Stages.StageShowcase.ThemeNamed(args[i + 1]) is { } named)
    {
        theme = named;
        level = true;
        i++;
        continue;
    }
    // The window smooths edges with its own pass; --msaa measures multisampling instead, --no-aa neither.
    if (args[i] is "--no-aa" or "--no-msaa") { antiAliasing = AntiAliasing.None; continue; }
    if (args[i] == "--msaa") { antiAliasing = AntiAliasing.Multisample4x; continue; }
    if (args[i] == "--no-shadows") { shadows = false; continue; }
    if (i + 1 >= args.Length || !int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var n) || n < 0)
    {
        Console.Error.WriteLine($"Bad option {args[i]}; {usage}");
        return 2;
    }
    switch (args[i++])
    {
        case "--props": props = n; break;
        case "--warmup": warmup = n; break;
        case "--frames": measured = Math.Max(1, n); break;
        default: Console.Error.WriteLine($"Unknown option {args[i - 1]}; {usage}"); return 2;
    }
}

// A held screenshot key logs a line a picture: those are counted, not shown.
using var log = new Log(toStandardError: !holdV, keepLines: 100_000);
using var world = new World(new WorldOptions { Log = log, Seed = 1 });
if (level)
{
    Fistfall.Bench.Render.BenchStreet.Register(world.Scenes, theme);
    world.Scenes.LoadNow(Fistfall.Bench.Render.BenchStreet.Name);
}
else
{
    DemoScene.Register(world.Scenes, props, widgets: false);
    world.Scenes.LoadNow(DemoScene.Name);
}
if (!shadows) world.FindFirst<Fistfall.Engine.Rendering.DirectionalLight>()!.CastShadows = false;

using var window = GameWindow.Open(WindowPlacement.For(new LaunchOptions(), new DisplayOptions { VSync = false }), log, antiAliasing);
if (window == null) return 1;
using var textures = new TextureCache();
using var fonts = new FontBook(log);
using var scene = new SceneRenderer(textures, log);
using var targets = new OffscreenTargets();
using var smoothing = antiAliasing == AntiAliasing.EdgeSmoothing ? new EdgeSmoothing() : null;
var frames = new FrameDrawer(world, scene, targets, new UiDrawListPainter(fonts, textures), smoothing);
if (level) frames.UiSource = () => world.Ui.DrawList;
else
{
    var overlay = new DemoOverlay(world, () => (window.Width, window.Height));
    frames.UiSource = overlay.Commands;
}

var keys = new Fistfall.Bench.Render.HeldKey(Fistfall.Engine.Input.Key.V);
var shots = Path.Combine(Path.GetTempPath(), $"fistfall-bench-shots-{Environment.ProcessId}");
if (holdV)
{
    // The screenshot draws through the window's renderer, as in the game.
    world.RenderDevice = new RaylibRenderDevice(frames);
    world.Input.Source = keys;
    foreach (var camera in world.FindAll<Fistfall.Game.Capture.screenshot>()) camera.folder = shots;
}

var total = new double[measured];
var update = new double[measured];
var draw = new double[measured];
var present = new double[measured];
var clock = Stopwatch.StartNew();
var gc0 = 0;
var cpu0 = TimeSpan.Zero;
var wall0 = 0.0;
for (var f = 0; f < warmup + measured; f++)
{
    if (f == warmup)
    {
        gc0 = GC.CollectionCount(0);
        cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
        wall0 = clock.Elapsed.TotalMilliseconds;
        keys.Held = holdV;
    }
    var t0 = clock.Elapsed.TotalMilliseconds;
    world.Frame(1f / 60f);
    var t1 = clock.Elapsed.TotalMilliseconds;
    frames.Prepare();
    Raylib.BeginDrawing();
    frames.DrawScreen(window.Width, window.Height);
    // Finish the GL work here, so drawing and presenting are timed apart.
    Rlgl.DrawRenderBatchActive();
    FinishGl();
    var t2 = clock.Elapsed.TotalMilliseconds;
    if (shot != null && f == warmup + measured - 1)
        File.WriteAllBytes(shot, Fistfall.Engine.Rendering.ImageEncoding.EncodePng(PixelReadback.ReadScreen(window.Width, window.Height), window.Width, window.Height));
    Raylib.EndDrawing();
    var t3 = clock.Elapsed.TotalMilliseconds;
    if (f < warmup) continue;
    var k = f - warmup;
    update[k] = t1 - t0;
    draw[k] = t2 - t1;
    present[k] = t3 - t2;
    total[k] = t3 - t0;
}
// CPU time of every thread, the GL's rasteriser threads included: the work a frame takes, which a
// busy machine disturbs less than the wall-clock figures.
var cpuPerFrame = (Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalMilliseconds / measured;
var wallPerFrame = (clock.Elapsed.TotalMilliseconds - wall0) / measured;
var renderers = scene.Scene.Renderers.Count;
var gcs = GC.CollectionCount(0) - gc0;

var what = level ? $"street of {theme}, {world.FindAll<Fistfall.Game.Enemies.EnemyAI>().Count} enemies" : $"{props} props";
Console.WriteLine($"render bench: {what} ({renderers} renderers, {scene.Scene.PointLights.Count} point lights, shadows {(shadows ? "on" : "off")}), {window.Width}x{window.Height}, {antiAliasing switch { AntiAliasing.Multisample4x => "MSAA 4x", AntiAliasing.EdgeSmoothing => "edge smoothing pass", _ => "no anti-aliasing" }}, GL {Rlgl.GetVersion()}");
Console.WriteLine($"  {measured} frames after {warmup} warm-up; gen-0 collections while measuring: {gcs}");
Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  CPU time per frame, all threads: {0:0.0} ms over {1:0.0} ms of wall time ({2} cores)", cpuPerFrame, wallPerFrame, Environment.ProcessorCount));
if (holdV)
{
    keys.Held = false;
    world.Frame(1f / 60f); // the release: the drops are told
    Fistfall.Game.Capture.ScreenshotWriter.Shared.WaitUntilIdle(TimeSpan.FromSeconds(60));
    var lines = log.Lines;
    var written = lines.Count(l => l.StartsWith("Wrote screenshot", StringComparison.Ordinal));
    var dropped = lines.Where(l => l.StartsWith("Dropped ", StringComparison.Ordinal)).Sum(l => int.Parse(l.Split(' ')[1], CultureInfo.InvariantCulture));
    var failed = lines.Count(l => l.StartsWith("Could not write screenshot", StringComparison.Ordinal));
    Console.WriteLine($"  V held through the measured frames: {written} pictures written, {dropped} dropped, {failed} failed ({Fistfall.Game.Capture.ScreenshotWriter.Workers} writers, {Fistfall.Game.Capture.ScreenshotWriter.QueueCapacity} waiting at most)");
    if (Directory.Exists(shots)) Directory.Delete(shots, recursive: true);
}
Report("frame", total);
Report("  world update", update);
Report("  draw (to GL finish)", draw);
Report("  present", present);
return 0;

static unsafe void FinishGl()
{
    // Reading one pixel waits for every draw before it.
    var pixel = Rlgl.ReadScreenPixels(1, 1);
    Raylib.MemFree(pixel);
}

static void Report(string name, double[] samples)
{
    var sorted = (double[])samples.Clone();
    Array.Sort(sorted);
    double P(double q) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];
    Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-24} median {1,7:0.00} ms   p99 {2,7:0.00} ms   max {3,7:0.00} ms", name, P(0.5), P(0.99), sorted[^1]));
}

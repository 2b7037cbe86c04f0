using System.Diagnostics;
using Fistfall.Engine;

namespace Fistfall.Desktop.Running;

/// <summary>
/// Logs how long after the process started the first frame, and the first frame of each scene, reached the
/// screen: "First frame shown 412 ms after launch", "Scene 'mainmenu' first shown 4630 ms after launch".
/// The start-up bench reads these lines.
/// </summary>
public sealed class LaunchTimes
{
    public const string FirstFrameLine = "First frame shown";
    public const string SceneLine = "first shown";

    private readonly Log log;
    private readonly DateTime started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    private bool firstShown;
    private string? sceneToReport;

    public LaunchTimes(World world, Log log)
    {
        this.log = log;
        world.Scenes.Loaded += scene => sceneToReport = scene.Name;
        sceneToReport = world.Scenes.Current?.Name;
    }

    private long SinceLaunch => (long)(DateTime.UtcNow - started).TotalMilliseconds;

    public void AfterFramePresented()
    {
        if (!firstShown)
        {
            firstShown = true;
            log.Write($"{FirstFrameLine} {SinceLaunch} ms after launch");
        }
        if (sceneToReport is { } name)
        {
            sceneToReport = null;
            log.Write($"Scene '{name}' {SceneLine} {SinceLaunch} ms after launch");
        }
    }
}

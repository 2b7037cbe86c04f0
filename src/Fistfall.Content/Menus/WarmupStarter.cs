using Fistfall.Engine;

namespace Fistfall.Content.Menus;

/// <summary>Starts the content warm-up when the splash has drawn its first picture, and logs when it is done.</summary>
public sealed class WarmupStarter : Component
{
    private bool reported;
    private float startedAt;

    protected override void OnFirstFrame()
    {
        startedAt = Time.RealTime;
        ContentWarmup.Start();
    }

    protected override void OnFrame()
    {
        if (reported || !ContentWarmup.IsDone) return;
        reported = true;
        World.Log.Write($"Sounds and clips made behind the splash in {(Time.RealTime - startedAt) * 1000f:F0} ms");
    }
}

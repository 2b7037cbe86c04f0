using Fistfall.Engine;

namespace Fistfall.Game.Menus;

/// <summary>
/// The splash's clock. The main menu opens as soon as the splash's work is done (<see cref="workDone"/>, shown at
/// least <see cref="ShortestSeconds"/>), or <see cref="SplashSeconds"/> after the splash starts when it follows no
/// work; any key, click or pad button opens it at once, the rest of the work being made when first needed.
/// </summary>
public sealed class startt : Component
{
    /// <summary>How long the splash shows when it follows no work, in game seconds.</summary>
    public const float SplashSeconds = 4f;

    /// <summary>Whether the work the splash covers (sounds, clips, portraits) is done; null for the fixed clock.</summary>
    public Func<bool>? workDone;

    /// <summary>Game seconds the splash shows at least, so that its name is read even when the work is quick.</summary>
    public float ShortestSeconds = 1f;

    /// <summary>Game seconds after which the splash moves on even with its work unfinished (logged).</summary>
    public float LongestSeconds = 20f;

    private float startedAt;
    private bool leaving;

    protected override void OnFirstFrame()
    {
        startedAt = Time.GameTime;
        if (workDone == null) CallLater(nameof(nxtsplash), SplashSeconds);
    }

    protected override void OnFrame()
    {
        if (leaving) return;
        var input = World.Input;
        if (input.AnyKeyDown || input.PointerDown)
        {
            World.Log.Write("Splash skipped");
            nxtsplash();
            return;
        }
        if (workDone == null) return;
        var shown = Time.GameTime - startedAt;
        if (shown >= ShortestSeconds && workDone())
        {
            nxtsplash();
        }
        else if (shown >= LongestSeconds)
        {
            World.Log.Write($"The splash's work is not done after {LongestSeconds:0} s; on to the main menu, the rest is made when needed");
            nxtsplash();
        }
    }

    /// <summary>Opens the main menu, once.</summary>
    public void nxtsplash()
    {
        if (leaving) return;
        leaving = true;
        CancelCalls();
        World.Scenes.LoadAsync(MenuScenes.MainMenu);
    }
}

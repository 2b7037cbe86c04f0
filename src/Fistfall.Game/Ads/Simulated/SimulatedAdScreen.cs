using Fistfall.Engine;
using Fistfall.Engine.Ads;
using Fistfall.Engine.Input;

namespace Fistfall.Game.Ads.Simulated;

/// <summary>
/// The simulated advertising services living in a run: it makes both, runs their clock on real frame time
/// (a paused game still loads and counts down), and while a full-screen advertisement is up holds all of
/// the input, so that only its close button (or Escape, once closing is allowed) is heard, and suspends
/// the game's clock and sound, as a phone does with an app that a full-screen advertisement sends to the
/// background: nothing in the fight moves or sounds until it closes. The window draws <see cref="Stage"/>.
/// It survives scene loads with the advertising it serves.
/// </summary>
public sealed class SimulatedAdScreen : Component
{
    /// <summary>How long loads, videos and waits take; set before the screen is created.</summary>
    public SimulatedAdOptions Options = new();

    private AdWorker? firstWorker, secondWorker;
    private InputCapture? capture;
    private bool closePressed;
    private bool suspending;

    /// <summary>The banners that are up and the full-screen advertisement, if any, for the window to draw.</summary>
    public AdStage Stage { get; private set; } = null!;

    /// <summary>The two services, for the advertising facade.</summary>
    public AdServices Services { get; private set; } = null!;

    protected override void OnCreated()
    {
        Stage = new AdStage(Options);
        firstWorker = new AdWorker("first advertising service", World.Log);
        secondWorker = new AdWorker("second advertising service", World.Log);
        Services = new AdServices(new SimulatedAdNetwork(Stage, firstWorker), new SimulatedVideoService(Stage, secondWorker));
        Stage.Opened += _ =>
        {
            closePressed = false;
            capture ??= World.Input.Capture();
            Suspend();
        };
    }

    protected override void OnFrame()
    {
        Stage.Tick(Time.UnscaledDeltaTime);
        var overlay = Stage.Current;
        if (overlay == null) { Release(); return; }
        if (capture == null) return;
        var button = AdLayout.CloseButton(World.Ui.ScreenWidth, World.Ui.ScreenHeight);
        var onButton = button.Contains(capture.PointerPosition);
        // A click is a press and a release on the button, as on any button.
        if (capture.GetPointerDown(0)) closePressed = onButton;
        var clicked = capture.GetPointerUp(0) && closePressed && onButton;
        if (capture.GetPointerUp(0)) closePressed = false;
        if ((clicked || capture.GetKeyDown(Key.Escape)) && Stage.CloseCurrent()) Release();
    }

    /// <summary>Closes the advertisement that is up, as the player's close press would; false while it cannot close yet.</summary>
    public bool PressClose()
    {
        if (!Stage.CloseCurrent()) return false;
        Release();
        return true;
    }

    /// <summary>Blocks until both services have sent every report so far. For tests.</summary>
    public bool WaitForReports(TimeSpan timeout) =>
        (firstWorker?.WaitIdle(timeout) ?? true) & (secondWorker?.WaitIdle(timeout) ?? true);

    private void Release()
    {
        capture?.Dispose();
        capture = null;
        closePressed = false;
        if (!suspending) return;
        suspending = false;
        World.Time.Resume();
        World.Audio.Resume();
    }

    // The game's own time scale and sound setting are left alone, so a pause taken before the advertisement
    // is still on after it, and a pause or slow motion never lifts the advertisement's hold.
    private void Suspend()
    {
        if (suspending) return;
        suspending = true;
        World.Time.Suspend();
        World.Audio.Suspend();
    }

    protected override void OnDestroyed()
    {
        Release();
        firstWorker?.Dispose();
        secondWorker?.Dispose();
    }
}

using Fistfall.Engine;
using Fistfall.Engine.Input;

namespace Fistfall.Content.Viewer;

/// <summary>A key of the viewer, the words the panel shows for it, and what it does.</summary>
public sealed record ViewerKey(Key Key, string Label, string Does, Action<ClipViewer> Operation);

/// <summary>The viewer's keys; the panel lists them from this table, so the help never goes stale.</summary>
public static class ViewerKeys
{
    public static IReadOnlyList<ViewerKey> Bindings { get; } =
    [
        new(Key.Left, "Left", "previous figure", v => v.PreviousRig()),
        new(Key.Right, "Right", "next figure", v => v.NextRig()),
        new(Key.Up, "Up", "previous clip", v => v.PreviousClip()),
        new(Key.Down, "Down", "next clip", v => v.NextClip()),
        new(Key.Space, "Space", "play / pause", v => v.TogglePause()),
        new(Key.Period, ".", "step a frame", v => v.StepFrame()),
        new(Key.Comma, ",", "back a frame", v => v.StepBack()),
        new(Key.Minus, "-", "slower", v => v.Slower()),
        new(Key.Equals, "=", "faster", v => v.Faster()),
        new(Key.Home, "Home", "restart the clip", v => v.Restart()),
        new(Key.R, "R", "repeat on / off", v => v.ToggleRepeat()),
        new(Key.Digit1, "1", "normal speed", v => v.SetSpeed(1f)),
    ];
}

/// <summary>Reads the viewer's keys each frame and calls the viewer's operations.</summary>
public sealed class ViewerKeyboard : Component
{
    public ClipViewer? Viewer;

    protected override void OnFrame()
    {
        if (Viewer == null) return;
        var input = World.Input;
        foreach (var b in ViewerKeys.Bindings)
            if (input.GetKeyDown(b.Key)) b.Operation(Viewer);
    }
}

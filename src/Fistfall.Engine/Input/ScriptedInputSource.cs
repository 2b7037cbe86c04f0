namespace Fistfall.Engine.Input;

/// <summary>
/// Plays a <see cref="ReplayScript"/> back frame by frame: the n-th frame it is read in gets the lines of
/// frame n. Run the world at the script's <see cref="ReplayScript.FrameTime"/> and the run repeats exactly.
/// </summary>
public sealed class ScriptedInputSource : IInputSource
{
    private readonly RawInput state = new();
    private int next;

    public ScriptedInputSource(ReplayScript script) => Script = script;

    public ReplayScript Script { get; }

    /// <summary>Frames read so far.</summary>
    public int Frame { get; private set; }

    /// <summary>Every line has been played.</summary>
    public bool IsFinished => next >= Script.Events.Count;

    public static ScriptedInputSource Parse(string text, string sourceName = "replay") => new(ReplayScript.Parse(text, sourceName));
    public static ScriptedInputSource Load(string path) => new(ReplayScript.Load(path));

    public void Read(RawInput frame)
    {
        Frame++;
        state.TypedCount = 0;
        Array.Clear(state.KeysPressed);
        var scale = frame.ScreenHeight / CanvasUnits.ReferenceHeight;
        var events = Script.Events;
        while (next < events.Count && events[next].Frame <= Frame)
        {
            var e = events[next++];
            switch (e.Kind)
            {
                case ReplayEventKind.Key:
                    var k = (int)e.Key;
                    var down = e.Phase == ReplayPhase.Down;
                    // A down and an up on one frame are a tap that did not last the frame: a press all the same.
                    if (down && !state.Keys[k]) state.KeysPressed[k] = true;
                    state.Keys[k] = down;
                    break;
                case ReplayEventKind.GamepadButton: state.GamepadButtons[e.Index] = e.Phase == ReplayPhase.Down; break;
                case ReplayEventKind.Stick: state.LeftStick = e.Value; break;
                case ReplayEventKind.DPad: state.DPad = e.Value; break;
                case ReplayEventKind.Pointer:
                    ref var p = ref state.Pointers[e.Index];
                    p.Present = true;
                    p.Position = e.Value; // canvas units; scaled on the way out
                    if (e.Phase != ReplayPhase.Move) p.Held = e.Phase == ReplayPhase.Down;
                    break;
                case ReplayEventKind.Type:
                    foreach (var c in e.Text!) state.AddTyped(c);
                    break;
            }
        }
        state.CopyTo(frame);
        for (var i = 0; i < frame.Pointers.Length; i++) frame.Pointers[i].Position *= scale;
    }
}

/// <summary>Replay files and the canvas speak units where the window is 720 high.</summary>
public static class CanvasUnits
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;
}

using System.Globalization;
using Fistfall.Content.Rigs;
using Fistfall.Engine;
using Fistfall.Engine.Animation;

namespace Fistfall.Content.Viewer;

/// <summary>An event the viewer saw fire: which clip, how far into it, and the call.</summary>
public readonly record struct FiredEvent(string Clip, float ClipTime, string Call);

/// <summary>
/// Shows one figure playing one clip, for checking motion and event timing by eye: choose the figure
/// and the clip, play, pause, step a frame, scrub, change speed, and read the events as they fire.
/// Screen controls and keys call these operations.
/// </summary>
public sealed class ClipViewer : Component
{
    public const float FrameStep = 1f / 60f;
    public const float MaxSpeed = 4f;
    /// <summary>The speeds the faster and slower operations move between.</summary>
    public static readonly IReadOnlyList<float> SpeedSteps = [0.1f, 0.25f, 0.5f, 1f, 1.5f, 2f, 4f];

    /// <summary>How many fired events the list keeps, newest last.</summary>
    public int KeepEvents = 24;
    /// <summary>A one-shot clip that has played out starts again after this pause, while repeating is on.</summary>
    public float RepeatPause = 0.6f;

    private readonly List<FiredEvent> fired = new();
    private readonly IReadOnlyList<ViewerRig> rigs = ViewerClipLists.Rigs;
    private ClipPlayer? player;
    private int rig = -1;
    private float speed = 1f;
    private bool paused;
    private float heldAtEnd;

    public IReadOnlyList<string> RigNames => rigs.Select(r => r.Name).ToArray();
    /// <summary>The clips offered for the current figure.</summary>
    public IReadOnlyList<string> ClipNames => rig >= 0 ? rigs[rig].Clips : [];
    public IReadOnlyList<FiredEvent> FiredEvents => fired;
    public string CurrentRig => rig >= 0 ? rigs[rig].Name : "";
    public int CurrentRigIndex => rig;
    public string CurrentClip => player?.CurrentClip?.Name ?? "";
    public AnimationClip? Clip => player?.CurrentClip;
    public float ClipTime => player?.ClipTime ?? 0f;
    public float ClipLength => player?.CurrentClip?.Length ?? 0f;
    public bool IsPaused => paused;
    public float Speed => speed;
    /// <summary>One-shot clips start over once they have played out.</summary>
    public bool Repeat { get; set; } = true;
    public GameObject? Model => player?.GameObject;

    /// <summary>How far the floor has moved back under an in-place clip, in the figure's forward units.</summary>
    public float GroundTravel => ViewerClipLists.GroundSpeed(CurrentClip) * ClipTime;

    protected override void OnCreated()
    {
        SelectRig(0);
        SelectClip("Idle");
    }

    protected override void OnAfterFrame()
    {
        if (player?.CurrentClip is { Loop: false } clip && !paused && !player.IsPlaying(clip.Name) && Repeat)
        {
            heldAtEnd += Time.DeltaTime;
            if (heldAtEnd >= RepeatPause) Restart();
        }
        PlaceRoot();
    }

    // ---- figure ----

    public void SelectRig(int index)
    {
        if (rigs.Count == 0) return;
        index = ((index % rigs.Count) + rigs.Count) % rigs.Count;
        var clip = CurrentClip;
        if (player != null) World.Destroy(player.GameObject);
        rig = index;
        var model = UnitModels.Showcase(rigs[index].Look, playOnStart: null, name: "Figure." + rigs[index].Name);
        model.Transform.SetParent(Transform, keepWorld: false);
        player = model.GetComponent<ClipPlayer>()!;
        player.EventFired += OnEvent;
        Apply();
        if (clip.Length > 0) player.Play(clip);
        heldAtEnd = 0f;
        PlaceRoot();
    }

    /// <summary>By name; an unknown name is logged and changes nothing.</summary>
    public void SelectRig(string name)
    {
        var i = -1;
        for (var r = 0; r < rigs.Count && i < 0; r++)
            if (rigs[r].Name == name) i = r;
        if (i < 0) World.Log.Write($"ClipViewer: no figure named '{name}'");
        else SelectRig(i);
    }

    public void NextRig() => SelectRig(rig + 1);
    public void PreviousRig() => SelectRig(rig - 1);

    // ---- clip ----

    public void SelectClip(string name)
    {
        if (player == null) return;
        if (player.Play(name)) fired.Clear();
        heldAtEnd = 0f;
        PlaceRoot();
    }

    public void NextClip() => StepClip(+1);
    public void PreviousClip() => StepClip(-1);

    private void StepClip(int by)
    {
        var list = ClipNames;
        if (list.Count == 0) return;
        var at = IndexOf(list, CurrentClip);
        // A clip from outside the figure's list (kept from the previous figure) steps into the list's ends.
        var next = at < 0 ? (by > 0 ? 0 : list.Count - 1) : ((at + by) % list.Count + list.Count) % list.Count;
        SelectClip(list[next]);
    }

    private static int IndexOf(IReadOnlyList<string> list, string name)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == name) return i;
        return -1;
    }

    /// <summary>The current clip again from its first frame; paused or playing as before.</summary>
    public void Restart()
    {
        if (player?.CurrentClip is not { } clip) return;
        SelectClip(clip.Name);
    }

    // ---- playback ----

    public void Play() { paused = false; Apply(); }
    public void Pause() { paused = true; Apply(); }
    public void TogglePause() { paused = !paused; Apply(); }

    /// <summary>Moves on by one 60 Hz frame of clip time and pauses there; events on the way fire.</summary>
    public void StepFrame()
    {
        Pause();
        player?.Step(FrameStep);
        PlaceRoot();
    }

    /// <summary>Moves back by one 60 Hz frame and pauses there; going back fires nothing.</summary>
    public void StepBack() => Scrub(ClipTime - FrameStep);

    /// <summary>Shows the clip at <paramref name="seconds"/> and pauses; scrubbing fires no events.</summary>
    public void Scrub(float seconds)
    {
        Pause();
        player?.Seek(seconds);
        heldAtEnd = 0f;
        PlaceRoot();
    }

    /// <summary>Playback speed, clamped to 0..<see cref="MaxSpeed"/>.</summary>
    public void SetSpeed(float value)
    {
        speed = Math.Clamp(value, 0f, MaxSpeed);
        Apply();
    }

    public void Faster()
    {
        foreach (var s in SpeedSteps)
            if (s > speed + 1e-4f) { SetSpeed(s); return; }
    }

    public void Slower()
    {
        for (var i = SpeedSteps.Count - 1; i >= 0; i--)
            if (SpeedSteps[i] < speed - 1e-4f) { SetSpeed(SpeedSteps[i]); return; }
    }

    public void ToggleRepeat() => Repeat = !Repeat;

    public void ClearEvents() => fired.Clear();

    private void Apply()
    {
        if (player == null) return;
        player.Paused = paused;
        player.Speed = speed;
    }

    // The player leaves root motion to whoever owns the figure; here the figure itself travels, so a
    // step forward shows against the floor marks.
    private void PlaceRoot()
    {
        if (player?.GameObject is not { } model) return;
        model.Transform.LocalPosition = player.CurrentClip?.RootAt(ClipTime) ?? default;
    }

    /// <summary>An event as a call: "Check4Hit", "PlaySFX(Whoosh)", "CamShake(0.2)".</summary>
    public static string Describe(AnimationEvent e) =>
        !e.HasArgument ? e.Operation : string.Create(CultureInfo.InvariantCulture, $"{e.Operation}({e.Argument})");

    private void OnEvent(ClipPlayer source, AnimationEvent e)
    {
        if (source != player) return;
        fired.Add(new FiredEvent(source.CurrentClip?.Name ?? "", e.Time, Describe(e)));
        if (fired.Count > KeepEvents) fired.RemoveAt(0);
    }
}

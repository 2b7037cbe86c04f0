using Fistfall.Content.Animation;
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
    /// <summary>How many fired events the list keeps, newest last.</summary>
    public int KeepEvents = 24;

    private readonly List<FiredEvent> fired = new();
    private readonly List<(string Name, FighterLook Look)> rigs = new();
    private readonly List<string> clips = new();
    private ClipPlayer? player;
    private int rig = -1;
    private float speed = 1f;
    private bool paused;

    public IReadOnlyList<string> RigNames => rigs.ConvertAll(r => r.Name);
    public IReadOnlyList<string> ClipNames => clips;
    public IReadOnlyList<FiredEvent> FiredEvents => fired;
    public string CurrentRig => rig >= 0 ? rigs[rig].Name : "";
    public string CurrentClip => player?.CurrentClip?.Name ?? "";
    public float ClipTime => player?.ClipTime ?? 0f;
    public float ClipLength => player?.CurrentClip?.Length ?? 0f;
    public bool IsPaused => paused;
    public float Speed => speed;
    public GameObject? Model => player?.GameObject;

    protected override void OnCreated()
    {
        foreach (var look in FighterLooks.All) rigs.Add((look.Name, look));
        foreach (var look in EnemyLooks.All) rigs.Add((look.Name, look));
        clips.AddRange(UnitClips.AllSets.SelectMany(s => s.Names).Distinct());
        SelectRig(0);
        SelectClip("Idle");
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
    }

    /// <summary>By name; an unknown name is logged and changes nothing.</summary>
    public void SelectRig(string name)
    {
        var i = rigs.FindIndex(r => r.Name == name);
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
    }

    public void NextClip() => SelectClip(clips[(clips.IndexOf(CurrentClip) + 1) % clips.Count]);
    public void PreviousClip() => SelectClip(clips[(clips.IndexOf(CurrentClip) - 1 + clips.Count) % clips.Count]);

    // ---- playback ----

    public void Play() { paused = false; Apply(); }
    public void Pause() { paused = true; Apply(); }
    public void TogglePause() { paused = !paused; Apply(); }

    /// <summary>Moves on by one 60 Hz frame of clip time and pauses there; events on the way fire.</summary>
    public void StepFrame()
    {
        Pause();
        player?.Step(FrameStep);
    }

    /// <summary>Shows the clip at <paramref name="seconds"/> and pauses; scrubbing fires no events.</summary>
    public void Scrub(float seconds)
    {
        Pause();
        player?.Seek(seconds);
    }

    /// <summary>Playback speed, clamped to 0..4.</summary>
    public void SetSpeed(float value)
    {
        speed = Math.Clamp(value, 0f, 4f);
        Apply();
    }

    public void ClearEvents() => fired.Clear();

    private void Apply()
    {
        if (player == null) return;
        player.Paused = paused;
        player.Speed = speed;
    }

    private void OnEvent(ClipPlayer source, AnimationEvent e)
    {
        if (source != player) return;
        fired.Add(new FiredEvent(source.CurrentClip?.Name ?? "", e.Time, e.HasArgument ? $"{e.Operation}({e.Argument})" : e.Operation));
        if (fired.Count > KeepEvents) fired.RemoveAt(0);
    }
}

using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.Animation;
using Fistfall.Engine.UI;

namespace Fistfall.Game.Scenery;

/// <summary>
/// The model showcase: one model of a list at a time, browsed with "&lt;&lt;" and "&gt;&gt;", its walk speed set by a
/// slider, the camera's anchor gliding to it, and its name on top.
/// </summary>
public sealed class SimpleAnimController : Component
{
    /// <summary>The model shown now.</summary>
    public GameObject? target;

    /// <summary>The shown model's state machine.</summary>
    public Animator? anim;

    /// <summary>The "speed" the shown model moves at, 0 … 1.</summary>
    public float speed;

    /// <summary>The models to browse.</summary>
    public List<GameObject> targets = new();

    /// <summary>Index in <see cref="targets"/> of the model shown now.</summary>
    public int currentTargetIdx;

    /// <summary>Follows the shown model; the camera hangs on it.</summary>
    public Transform? cameraAnchor;

    private readonly GuiStyle centred = new() { Align = TextAlign.MiddleCenter, FontSize = 22f };

    /// <summary>"&gt;&gt;": the next model, after the last the first.</summary>
    public void NextTarget()
    {
        if (targets.Count == 0) return;
        currentTargetIdx = currentTargetIdx + 1 >= targets.Count ? 0 : currentTargetIdx + 1;
        SelectTarget();
    }

    /// <summary>"&lt;&lt;": the previous model, before the first the last.</summary>
    public void PreviousTarget()
    {
        if (targets.Count == 0) return;
        currentTargetIdx = currentTargetIdx - 1 < 0 ? targets.Count - 1 : currentTargetIdx - 1;
        SelectTarget();
    }

    protected override void OnFirstFrame() => SelectTarget();

    private void SelectTarget()
    {
        if (targets.Count == 0) return;
        currentTargetIdx = Math.Clamp(currentTargetIdx, 0, targets.Count - 1);
        target = targets[currentTargetIdx];
        if (anim != null)
        {
            anim.SetFloat("speed", 0f);
            anim.SetInteger("randomint", 0);
        }
        anim = target.GetComponentInChildren<Animator>();
    }

    protected override void OnFrame()
    {
        if (anim != null)
        {
            anim.SetFloat("speed", speed);
            anim.SetInteger("randomint", World.Random.Range(0, 100));
        }
        if (cameraAnchor != null && target != null)
            cameraAnchor.Position = Vector3.Lerp(cameraAnchor.Position, target.Transform.Position, Math.Min(1f, 5f * Time.DeltaTime));
    }

    protected override void OnGui()
    {
        var w = Gui.ScreenWidth;
        var h = Gui.ScreenHeight;
        var half = w / 2;
        if (Gui.Button(new Rect(half - 50, h - 100, 50, 50), "<<")) PreviousTarget();
        if (Gui.Button(new Rect(half, h - 100, 50, 50), ">>")) NextTarget();
        Gui.BeginArea(new Rect(half - 50, h - 40, 100, 30));
        speed = Gui.HorizontalSlider(speed, 0f, 1f);
        Gui.EndArea();
        if (target != null) Gui.Label(new Rect(half - 100, 10, 200, 30), target.Name, centred);
    }
}

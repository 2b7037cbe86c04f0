using System.Collections;
using System.Numerics;
using Fistfall.Content.Rigs;
using Fistfall.Engine;
using Fistfall.Engine.Rendering;

namespace Fistfall.Content.Menus;

/// <summary>
/// Shoots every fighter's portrait from its rig, one fighter every few frames, far below the scene where no
/// window camera looks: the fighter in its ready stance, lit from the front, against its own backdrop.
/// Does nothing without a renderer (headless runs keep the painted portraits) and skips fighters already shot.
/// It outlives the splash until the last portrait is shot, then leaves.
/// </summary>
public sealed class PortraitStudio : Component
{
    private static readonly Vector3 StudioFloor = new(0f, -200f, 0f);

    /// <summary>Every fighter has been shot (or could not be, and keeps its painted portrait); at once without a renderer.</summary>
    public bool IsDone { get; private set; }

    protected override void OnFirstFrame()
    {
        if (World.RenderDevice == null)
        {
            IsDone = true;
            return;
        }
        // A player who skips the splash still gets the shot portraits: the studio works on in the next scene.
        World.KeepAcrossLoads(GameObject);
        RunRoutine(Shoot());
    }

    private IEnumerator Shoot()
    {
        var pixels = new byte[RgbImage.ByteCount(FighterPortraits.Size, FighterPortraits.Size)];
        yield return null; // the splash's own first picture comes first
        var started = Time.RealTime;
        var shot = 0;
        for (var n = 1; n <= FighterLooks.All.Count; n++)
        {
            if (FighterPortraits.IsRendered(n)) continue;
            var look = FighterLooks.All[n - 1];
            var set = new GameObject("Portrait " + look.Name);
            set.Transform.Position = StudioFloor;
            var model = UnitModels.Showcase(look, "ready");
            model.Transform.SetParent(set.Transform, keepWorld: false);
            model.Transform.LocalRotation = MathX.FromEulerDegrees(0f, 22f, 0f);
            var height = look.Body.Height;
            var eye = set.CreateChild("Camera", new Vector3(0.3f, height * 0.8f, 1.8f));
            eye.Transform.LookAt(StudioFloor + new Vector3(0f, height * 0.74f, 0f));
            // Disabled: it only draws when asked, never into the window.
            var camera = eye.AddComponent(new Camera { FieldOfView = 30f, Background = FighterPortraits.Backdrop(look) });
            camera.Enabled = false;
            World.Spawn(set);
            World.KeepAcrossLoads(set);
            yield return null; // the clip player takes its pose on the next frames
            yield return null;
            try
            {
                World.RenderDevice?.RenderToRgb24(camera, FighterPortraits.Size, FighterPortraits.Size, pixels);
                FighterPortraits.Keep(n, pixels, FighterPortraits.Size, FighterPortraits.Size);
                shot++;
            }
            catch (InvalidOperationException ex)
            {
                World.Log.Write($"The portrait of {look.Name} could not be rendered ({ex.Message}); the painted one stays.");
            }
            World.Destroy(set);
            yield return null;
        }
        if (shot > 0) World.Log.Write($"{PortraitsLine} {shot} fighters rendered in {(Time.RealTime - started) * 1000f:F0} ms");
        IsDone = true;
        World.Destroy(GameObject);
    }

    /// <summary>The start of the log line written when the portraits are shot.</summary>
    public const string PortraitsLine = "Portraits of";
}

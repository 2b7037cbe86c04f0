using System.Collections;
using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Units;

namespace Fistfall.Game.Level.Screens;

/// <summary>A frames-per-second readout, shown only when "GameSettings" asks for it.</summary>
public sealed class FPSCounter : Component
{
    /// <summary>Seconds of game time between readings.</summary>
    public float frequency = 0.5f;
    /// <summary>The readout; the counter's own text when not set.</summary>
    public UiText? text;

    /// <summary>The last reading, frames per real second.</summary>
    public int FramesPerSec { get; private set; }

    protected override void OnFirstFrame()
    {
        text = GetComponent<UiText>();
        var settings = World.Resources.Load<GameSettings>(GameSettings.ResourceName);
        if (settings is not { showFPSCounter: true })
        {
            World.Destroy(GameObject);
            return;
        }
        if (text != null) text.Enabled = true;
        StartRoutine(Count());
    }

    private IEnumerator Count()
    {
        while (true)
        {
            var frames = Time.FrameCount;
            var from = Time.RealTimeDouble;
            yield return new WaitSeconds(frequency);
            var seconds = Time.RealTimeDouble - from;
            FramesPerSec = seconds > 0 ? (int)Math.Round((Time.FrameCount - frames) / seconds) : 0;
            if (text != null) text.Text = "FPS:" + FramesPerSec;
        }
    }
}

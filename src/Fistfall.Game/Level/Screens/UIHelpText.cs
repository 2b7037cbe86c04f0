using System.Collections;
using System.Numerics;
using Fistfall.Engine;
using Fistfall.Engine.UI;
using Fistfall.Game.Units;
using Fistfall.Game.Utilities;

namespace Fistfall.Game.Level.Screens;

/// <summary>A panel naming the keys that slides up out of sight after a while; a touch-screen game never shows it.</summary>
public sealed class UIHelpText : Component
{
    /// <summary>Seconds shown before it slides away.</summary>
    public float MenuDisplayTime = 7f;
    /// <summary>Seconds the slide takes.</summary>
    public float LerpTime = 2f;
    /// <summary>The level's input manager: its touch-screen switch takes the panel away.</summary>
    public InputManager? inputmanager;
    /// <summary>The panel is removed once out of sight.</summary>
    public bool DestroyOnFinish = true;

    protected override void OnFirstFrame()
    {
        inputmanager = World.FindFirst<InputManager>();
        StartRoutine(HideRoutine(MenuDisplayTime));
    }

    protected override void OnFrame()
    {
        if (inputmanager is { UseTouchScreenInput: true }) World.Destroy(GameObject);
    }

    /// <summary>Waits <paramref name="delay"/> seconds of game time, then slides the panel up by its own height.</summary>
    public IEnumerator HideRoutine(float delay)
    {
        yield return new WaitSeconds(delay);
        var rect = GetComponent<UiRect>();
        if (rect == null) yield break;
        var start = rect.AnchoredPosition;
        // Screen y runs downwards: up is a smaller y.
        var end = start - new Vector2(0f, rect.SizeDelta.Y);
        var t = 0f;
        while (t < 1f)
        {
            rect.AnchoredPosition = Vector2.Lerp(start, end, MathUtilities.CoSinLerp(0f, 1f, t));
            t += Time.DeltaTime / LerpTime;
            yield return null;
        }
        if (DestroyOnFinish) World.Destroy(GameObject);
    }
}

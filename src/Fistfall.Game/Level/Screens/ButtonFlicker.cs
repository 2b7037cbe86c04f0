using System.Collections;
using Fistfall.Engine;
using Fistfall.Engine.UI;

namespace Fistfall.Game.Level.Screens;

/// <summary>Blinks a button's label for a moment after it was pressed, so the press reads.</summary>
public sealed class ButtonFlicker : Component
{
    /// <summary>The label that blinks.</summary>
    public UiText? buttonText;
    /// <summary>Blink rate, radians of the sine per second of game time.</summary>
    public float flickerSpeed = 40f;
    /// <summary>How long the label blinks, seconds.</summary>
    public float flickerDuration = 1f;

    /// <summary>Blinks the label for <see cref="flickerDuration"/>.</summary>
    public void StartButtonFlicker() => StartRoutine(ButtonFlickerCoroutine());

    /// <summary>The blink, as a routine: the label shows again when it ends.</summary>
    public IEnumerator ButtonFlickerCoroutine()
    {
        var t = 0f;
        while (t < flickerDuration)
        {
            if (buttonText != null) buttonText.Enabled = MathF.Sin(Time.GameTime * flickerSpeed) > 0f;
            t += Time.DeltaTime;
            yield return null;
        }
        if (buttonText != null) buttonText.Enabled = true;
    }

    protected override void OnDisabled()
    {
        if (buttonText != null) buttonText.Enabled = true;
    }
}

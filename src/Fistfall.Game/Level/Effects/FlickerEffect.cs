using System.Collections;
using Fistfall.Engine;
using Fistfall.Game.Utilities;

namespace Fistfall.Game.Level.Effects;

/// <summary>
/// Blinks an object's visible parts faster and faster before it goes, so remains and dropped things never just
/// pop out of the street.
/// </summary>
public sealed class FlickerEffect : Component, IKeepsCopies
{
    /// <summary>Seconds of game time before the blinking starts.</summary>
    public float pauzeBeforeStart = 1.3f;
    /// <summary>Blink rate at the start, in radians of the sine per second.</summary>
    public float flickerSpeedStart = 15f;
    /// <summary>Blink rate at the end, in radians of the sine per second.</summary>
    public float flickerSpeedEnd = 35f;
    /// <summary>Seconds the blinking lasts.</summary>
    public float Duration = 2f;
    /// <summary>Removes the object once the blinking is over.</summary>
    public bool DestroyOnFinish;
    /// <summary>The parts switched on and off; never the object carrying this component.</summary>
    public GameObject[] GFX = [];

    private Routine? flicker;
    private IEnumerator? flickerBody;
    private WaitSeconds? pause;
    // A copy of a woken effect carries these fields over: it makes its own.
    private GameObject? preparedOn;

    /// <inheritdoc/>
    /// <remarks>A prop's remains are woken mid-fight: their blinking is made with them, at set-up.</remarks>
    public void KeepCopies(World world)
    {
        if (preparedOn == GameObject) return;
        preparedOn = GameObject;
        flicker = KeptRoutine();
        flickerBody = FlickerCoroutine();
        pause = new WaitSeconds(pauzeBeforeStart);
    }

    protected override void OnFirstFrame()
    {
        KeepCopies(World);
        flicker = RestartRoutine(flicker, flickerBody ?? FlickerCoroutine());
        flickerBody = null;
    }

    /// <summary>The wait, the quickening blink, then everything hidden.</summary>
    public IEnumerator FlickerCoroutine()
    {
        // Made at set-up; a pause changed since then gets its own wait.
        yield return pause is { } p && p.Seconds == pauzeBeforeStart ? p : new WaitSeconds(pauzeBeforeStart);
        var t = 0f;
        while (t < 1f)
        {
            var speed = MathX.Lerp(flickerSpeedStart, flickerSpeedEnd, MathUtilities.Coserp(0f, 1f, t));
            Show(MathF.Sin(speed * Time.GameTime) > 0f);
            t += Time.DeltaTime / Duration;
            yield return null;
        }
        Show(false);
        if (DestroyOnFinish) World.Destroy(GameObject);
    }

    private void Show(bool on)
    {
        foreach (var part in GFX)
            if (part.Exists()) part.SetActive(on);
    }
}

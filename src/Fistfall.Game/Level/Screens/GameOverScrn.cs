using Fistfall.Engine;

using Fistfall.Engine.UI;
using Fistfall.Game.Level.Audio;
using Fistfall.Game.Level.Conditions;
using Fistfall.Game.Units;

namespace Fistfall.Game.Level.Screens;

/// <summary>
/// The fail screen's prompt: its colour cycles, and a punch or a kick restarts the level, with a sound, a blink
/// of the restart label and a fade to black first.
/// </summary>
public sealed class GameOverScrn : Component
{
    /// <summary>The prompt whose colour cycles.</summary>
    public UiText? text;
    /// <summary>The colours the prompt cycles through.</summary>
    public ColorGradient? ColorTransition;
    /// <summary>Colour cycle speed, half-cycles per second of game time.</summary>
    public float speed = 3.5f;
    /// <summary>The fader the restart goes dark through.</summary>
    public UIFader? fader;
    /// <summary>A restart has been asked for; further presses do nothing.</summary>
    public bool restartInProgress;

    protected override void OnEnabled() => InputManager.onCombatInputEvent += InputEvent;
    protected override void OnDisabled() => InputManager.onCombatInputEvent -= InputEvent;

    /// <summary>A punch or a kick restarts the level.</summary>
    public void InputEvent(INPUTACTION action)
    {
        if (action is INPUTACTION.PUNCH or INPUTACTION.KICK) RestartLevel();
    }

    /// <summary>Restarts the level once: a sound, the label blinks, a fade to black, then the load.</summary>
    public void RestartLevel()
    {
        if (restartInProgress) return;
        restartInProgress = true;
        GlobalAudioPlayer.PlaySFX("ButtonStart");
        if (GetComponentInChildren<ButtonFlicker>() is { } flicker) flicker.StartButtonFlicker();
        fader?.Fade(UIFader.FADE.FadeOut, 0.5f, 0.5f);
        CallLater(nameof(RestartScene), 1f);
    }

    /// <summary>
    /// Ends the request by restarting the level as the fail panel's restart button does. Loading nothing here
    /// would leave the fade-out's black over the panel with no way on.
    /// </summary>
    public void RestartScene()
    {
        restartInProgress = false;
        if (World.FindFirst<gameconditions>() is { } conditions) conditions.restart();
        else World.Scenes.ReloadCurrent();
    }

    protected override void OnFrame()
    {
        if (text == null || ColorTransition == null || !text.IsActiveAndEnabled) return;
        text.Color = ColorTransition.Evaluate(PingPong(Time.GameTime * speed, 1f));
    }

    private static float PingPong(float t, float length)
    {
        var m = t % (2f * length);
        return m <= length ? m : 2f * length - m;
    }
}
